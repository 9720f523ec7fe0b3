using System.Runtime.InteropServices;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Keeps the C heap small across bursts of rasterising (Linux, glibc): the SVG renderer runs on many worker
/// threads, and each would otherwise get a heap of its own that stays at its largest; and free heap memory is
/// handed back to the system after a burst.
/// </summary>
public static partial class NativeHeap
{
    private const int ArenaMax = -8;  // a mallopt parameter
    private static bool _glibc = OperatingSystem.IsLinux();

    public static void Configure()
    {
        if (!_glibc) return;
        try
        {
            mallopt(ArenaMax, 4);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _glibc = false;
        }
    }

    /// <summary>After a burst of rasterising: the collector may run, and free C heap goes back to the system.</summary>
    public static void Trim()
    {
        GC.Collect(2, GCCollectionMode.Optimized, blocking: false);
        if (!_glibc) return;
        try
        {
            malloc_trim(0);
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
