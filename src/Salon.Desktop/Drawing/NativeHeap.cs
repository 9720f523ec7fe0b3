using System.Runtime.InteropServices;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Keeps the C heap small across bursts of rasterising (Linux, glibc): the SVG renderer runs on many worker
/// threads, and each would otherwise get a heap of its own that stays at its largest; and free heap memory is
/// handed back to the system after a burst. Large blocks (pictures being rasterised, the window library's textures)
/// are mapped on their own and unmapped when freed; the C library would otherwise raise that limit as soon as one
/// is freed, and later pictures would come from the heap and leave it fragmented and growing with every resize.
/// </summary>
public static partial class NativeHeap
{
    private const int ArenaMax = -8;  // mallopt parameters
    private const int MmapThreshold = -3;
    private const int LargeBlock = 256 * 1024;
    private static bool _glibc = OperatingSystem.IsLinux();

    public static void Configure()
    {
        if (!_glibc) return;
        try
        {
            _ = mallopt(ArenaMax, 4);
            _ = mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _glibc = false;
        }
    }

    /// <summary>
    /// After a burst of rasterising: the pixel buffers are collected, and free C heap goes back to the system. With
    /// <paramref name="release"/> (once a scene has settled) the collection is a full compacting one that hands the
    /// collector's free memory back too: it keeps about 20 MB otherwise, for a heap of 2-3 MB. It blocks for a few
    /// milliseconds, so it waits until the scene has settled (<see cref="HandBackSchedule"/>).
    /// </summary>
    public static void Trim(bool release = false)
    {
        if (release) GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        else GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        if (!_glibc) return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _glibc = false;
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
