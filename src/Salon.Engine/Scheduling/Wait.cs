namespace Salon.Engine.Scheduling;

/// <summary>
/// What a routine may yield. Yielding null is the same as <see cref="NextFrame"/>; yielding another routine or
/// an <see cref="System.Collections.IEnumerator"/> waits until it has finished.
/// </summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Resume at the next frame's processing point.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Resume in this frame after drawing, when the finished frame can be read.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resume at the first processing point at which this many seconds of game time have passed.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    internal sealed class NextFrameWait : Wait { }

    internal sealed class EndOfFrameWait : Wait { }

    internal sealed class SecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }
}
