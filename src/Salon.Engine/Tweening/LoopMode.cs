namespace Salon.Engine.Tweening;

/// <summary>
/// How a tween goes on after reaching its target: not at all, again from the start, or back and forth. Both
/// loops run until they are stopped or their object is removed, and never send a completion message.
/// </summary>
public enum LoopMode
{
    None,
    Loop,
    PingPong,
}
