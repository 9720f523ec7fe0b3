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

/// <summary>
/// A component that shows objects the file starts hidden one by one as play goes on, each staying once shown (the
/// tabs of the steps reached so far): the scene check judges each as shown, against everything.
/// </summary>
public interface IShowsInTime
{
    IEnumerable<SceneObject?> Shown { get; }
}

/// <summary>
/// A component that lays out choices that take the pointer under an object while the game runs (a board of colour
/// swatches): the scene check, which sees only the file, takes the pictures under that object, its board, as where
/// those choices take the pointer.
/// </summary>
public interface ILaysOutChoices
{
    IEnumerable<SceneObject?> Boards { get; }
}

/// <summary>
/// A component that shows, step by step, child n of each of its objects together (a step's tools in the world and
/// its bar in the UI): the scene check judges what lies under different steps as never shown together.
/// </summary>
public interface IShowsInStep
{
    IEnumerable<SceneObject?> InStep { get; }
}
