namespace Salon.Desktop.Audio;

/// <summary>
/// The sound's level while the window is away and back: when it loses focus the sound fades out over
/// <see cref="FadeOutSeconds"/>, and once silent the sounds are held where they are; when it comes back they go on
/// from there and fade in over <see cref="FadeInSeconds"/>.
/// </summary>
public sealed class FocusFade
{
    public const float FadeOutSeconds = 0.6f;
    public const float FadeInSeconds = 0.3f;

    /// <summary>From 0 (silent) to 1 (as the game sets it).</summary>
    public float Level { get; private set; } = 1f;

    /// <summary>The sound has faded out while the window is away: the sounds wait, paused.</summary>
    public bool Held { get; private set; }

    /// <summary>Moves the level on by the real time that passed, towards silence while <paramref name="away"/>.</summary>
    public void Step(float seconds, bool away)
    {
        seconds = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        if (away)
        {
            Level = Math.Max(0f, Level - seconds / FadeOutSeconds);
            Held = Level == 0f;
        }
        else
        {
            Held = false;
            Level = Math.Min(1f, Level + seconds / FadeInSeconds);
        }
    }
}
