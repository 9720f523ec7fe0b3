namespace Salon.Desktop.Drawing;

/// <summary>What memory to hand back after this frame: nothing, the C heap's free memory, or the collector's too.</summary>
public enum HeapTrim
{
    None,
    Trim,
    Release,
}

/// <summary>
/// When the window hands memory back after rasterising (<see cref="NativeHeap.Trim"/>): never while art is still
/// rasterising; a plain trim after every <see cref="TrimAfterBytes"/> of new art; and a release, the full compacting
/// collection that gives the collector's free memory back, once the scene has settled and again after each later
/// burst of at least <see cref="ReleaseAfterBytes"/> of new art (the next scenes' art got ready near a scene's end, the
/// photo studio's art, a resize), never before <see cref="ReleaseFrames"/> frames into the scene. Without the later
/// releases, the collector kept 8-20 MB of free memory from such a burst for as long as the scene showed.
/// </summary>
public sealed class HeapTrims
{
    /// <summary>Frames into a scene before a release, well after its change.</summary>
    public const int ReleaseFrames = 90;

    public const long TrimAfterBytes = 32L << 20;

    public const long ReleaseAfterBytes = 1L << 20;

    private long _sinceTrim;
    private long _sinceRelease;
    private bool _releaseDue;

    /// <summary>A picture of that many bytes has been rasterised.</summary>
    public void Rasterised(long bytes)
    {
        _sinceTrim += bytes;
        _sinceRelease += bytes;
    }

    /// <summary>The scene has settled and given back what it does not hold: trim at once, release when it is time.</summary>
    public void SceneSettled()
    {
        _sinceTrim = TrimAfterBytes;
        _releaseDue = true;
    }

    /// <summary>What to hand back now, this many frames into the scene.</summary>
    public HeapTrim Next(int framesInScene, bool rasterising)
    {
        if (rasterising) return HeapTrim.None;
        if (framesInScene >= ReleaseFrames && (_releaseDue || _sinceRelease >= ReleaseAfterBytes))
        {
            (_sinceTrim, _sinceRelease, _releaseDue) = (0, 0, false);
            return HeapTrim.Release;
        }
        if (_sinceTrim < TrimAfterBytes) return HeapTrim.None;
        _sinceTrim = 0;
        return HeapTrim.Trim;
    }
}
