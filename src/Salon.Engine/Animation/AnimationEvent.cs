using Salon.Engine.Scenes;

namespace Salon.Engine.Animation;

/// <summary>A method invoked by name on the animator's object when the clip passes <see cref="Time"/>.</summary>
[SendsByName(nameof(Method))]
public sealed class AnimationEvent
{
    public float Time;

    public string Method = "";

    /// <summary>Sent with the message when set (a number or a text); otherwise the message has no argument.</summary>
    public object? Argument;
}
