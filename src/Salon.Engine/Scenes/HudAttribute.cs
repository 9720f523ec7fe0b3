using Salon.Engine.Core;

namespace Salon.Engine.Scenes;

/// <summary>
/// The component's object and everything under it, in the template that holds it, is the hud that stands around
/// the play in every scene that places the template. The scene check keeps what takes the pointer in a scene off the
/// hud's pictures, and keeps the hud's panel (its inactive children, shown when it opens) off what takes the
/// pointer, unless the open panel holds a shade that takes the pointer over the whole view and so every tap meant for the
/// scene until the panel closes.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class HudAttribute : Attribute;


/// <summary>
/// A component that shows objects one after another, never two of them together: the scene check judges each as
/// shown, even one the file starts hidden, but not against each other.
/// </summary>
public interface IShowsInTurn
{
    IEnumerable<SceneObject?> InTurn { get; }
}
