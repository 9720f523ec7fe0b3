using Salon.Engine.Core;

namespace Salon.Game.Services;

/// <summary>
/// Runs a full-screen stand-in ad: the close button ends it early; a rewarded video also ends by itself once
/// it has played for its length, and then counts as watched.
/// </summary>
public sealed class FullScreenAdPlaceholder : Component
{
    private Action<bool>? _ended;

    /// <summary>Starts the ad; <paramref name="ended"/> hears once, true when it played to its end.</summary>
    public void Begin(float playSeconds, Action<bool> ended)
    {
        _ended = ended;
        if (playSeconds > 0f) Invoke(nameof(PlayedToEnd), playSeconds);
    }

    public void PlayedToEnd() => End(true);

    public void Close() => End(false);

    private void End(bool watched)
    {
        var ended = _ended;
        if (ended == null) return;
        _ended = null;
        CancelInvoke();
        World.Remove(Object.Root);
        ended(watched);
    }
}
