using System.Runtime.InteropServices;

namespace Salon.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library crashes the process when the X display
/// cannot be reached, so the display is tried first; elsewhere the answer is yes.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a window can be opened, else the reason it cannot.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return XProblem(Environment.GetEnvironmentVariable("DISPLAY"));
    }

    /// <summary>Null when the X display answers, else the reason it does not.</summary>
    public static string? XProblem(string? display)
    {
        if (string.IsNullOrEmpty(display)) return "no display (DISPLAY is not set)";
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero) return $"the X display {display} does not answer";
            XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X library is not installed ({e.Message})";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
