namespace Salon.Desktop.Drawing;

/// <summary>
/// When the textures hand memory back (<see cref="NativeHeap.Trim"/>). A collection pauses the whole game, so it
/// never comes in the frames right after a scene change or a resize, which carry the most work already (the first
/// <see cref="QuietFrames"/>), nor while art is still rasterising: after a burst of new art
/// (<see cref="AfterBytes"/>) the pixel buffers are collected; once a scene has settled, the collector's free memory
/// is handed back too (the full, compacting collection), and so again after every later burst of at least
/// <see cref="ReleaseAfterBytes"/> (the next scenes' art got ready near a scene's end, the photo studio's art after its
/// loading sheet, a resize): without that, the collector kept 8-20 MB of free memory from such a burst for as long as
/// the scene showed.
/// </summary>
public sealed class HandBackSchedule
{
    public enum HandBack { None, Collect, Release }

    public const int QuietFrames = 90;

    public const long AfterBytes = 32L << 20;

    public const long ReleaseAfterBytes = 1L << 20;

    private int _sinceChange = QuietFrames;
    private long _newBytes;
    private bool _releaseDue;
    private bool _released;
    private long _sinceRelease;

    /// <summary>A scene was entered, or the window's scale changed: the next frames carry the change's work.</summary>
    public void Changed() => _sinceChange = 0;

    /// <summary>New art was uploaded.</summary>
    public void Arrived(long bytes)
    {
        _newBytes += bytes;
        _sinceRelease += bytes;
    }

    /// <summary>The scene has settled and its unused art was given back: memory is handed back whole once it may be.</summary>
    public void Settled() => (_newBytes, _releaseDue) = (AfterBytes, true);

    /// <summary>What this frame does; called once a frame.</summary>
    public HandBack Next(bool artComing)
    {
        if (_sinceChange < QuietFrames) _sinceChange++;
        if (artComing || _sinceChange < QuietFrames) return HandBack.None;
        if (_releaseDue || (_released && _sinceRelease >= ReleaseAfterBytes))
        {
            (_newBytes, _sinceRelease, _releaseDue, _released) = (0, 0, false, true);
            return HandBack.Release;
        }
        if (_newBytes < AfterBytes) return HandBack.None;
        _newBytes = 0;
        return HandBack.Collect;
    }
}
