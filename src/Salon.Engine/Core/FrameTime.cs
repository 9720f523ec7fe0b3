namespace Salon.Engine.Core;

/// <summary>Game time, advanced by the host once a frame. Nothing in the engine reads the wall clock.</summary>
public sealed class FrameTime
{
    /// <summary>Tolerance for comparing accumulated times, so that 30 frames of 1/60 s count as 0.5 s.</summary>
    public const double Epsilon = 1e-6;

    /// <summary>Seconds between physics steps (50 a second).</summary>
    public float FixedDelta { get; set; } = 0.02f;

    /// <summary>Seconds that the current frame advances game time by.</summary>
    public float Delta { get; private set; }

    /// <summary>Seconds of game time since the world started, at the current frame.</summary>
    public double Now { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(float delta)
    {
        Delta = delta;
        Now += delta;
        FrameCount++;
    }
}
