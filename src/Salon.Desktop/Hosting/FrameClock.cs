namespace Salon.Desktop.Hosting;

/// <summary>
/// Turns the window's measured frame times into game frame steps: at most <see cref="MaxDelta"/> (a stall does
/// not throw the game far ahead), no step while the game is paused, and one ordinary step on return. A development
/// run may play faster than the real clock: each measured time times <paramref name="speed"/>, under the same cap, so
/// a slow machine slows the game down rather than letting it jump.
/// </summary>
public sealed class FrameClock(float speed = 1f)
{
    public const float MaxDelta = 0.1f;
    public const float ResumeDelta = 1f / 60f;

    private bool _paused;

    /// <summary>The step for this frame, or null when the game waits.</summary>
    public float? Next(float measured, bool running)
    {
        if (!running)
        {
            _paused = true;
            return null;
        }
        if (_paused)
        {
            _paused = false;
            return ResumeDelta;
        }
        return float.IsFinite(measured) ? Math.Clamp(measured * speed, 0f, MaxDelta) : ResumeDelta;
    }

    public bool Paused => _paused;
}
