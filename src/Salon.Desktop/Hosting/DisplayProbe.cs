using System.Runtime.InteropServices;

namespace Salon.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library crashes the process when the X display
/// cannot be reached, so the display is tried first, a few times over; elsewhere the answer is yes. The
/// connection that answered is held while the window opens: an X server resets when its last client leaves,
/// and a window library connecting during that reset fails.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Tries before giving up on a display that does not answer, and the wait before the first retry.</summary>
    public const int Attempts = 5;

    private static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// A held connection to the display (dispose it once the window is open), or null with the reason no window
    /// can be opened in <paramref name="problem"/>. Off Linux, or on Wayland, nothing is held and there is no problem.
    /// </summary>
    public static IDisposable? Hold(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return NoHold.Instance;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wait = FirstRetry;
        for (var attempt = 1; ; attempt++)
        {
            if (Connect(display, out problem) is { } held) return held;
            if (attempt == Attempts || string.IsNullOrEmpty(display) || problem!.StartsWith("the X library", StringComparison.Ordinal)) return null;
            Thread.Sleep(wait);
            wait *= 2;
        }
    }

    /// <summary>Null when the X display answers, else the reason it does not.</summary>
    public static string? XProblem(string? display)
    {
        using var held = Connect(display, out var problem);
        return problem;
    }

    private static XConnection? Connect(string? display, out string? problem)
    {
        problem = null;
        if (string.IsNullOrEmpty(display))
        {
            problem = "no display (DISPLAY is not set)";
            return null;
        }
        try
        {
            var handle = XOpenDisplay(display);
            if (handle != IntPtr.Zero) return new XConnection(handle);
            problem = $"the X display {display} does not answer";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"the X library is not installed ({e.Message})";
        }
        return null;
    }

    /// <summary>
    /// The size of the X screen a held connection reaches (every monitor together), the most a window can show;
    /// null where that is not known before the window opens (off X).
    /// </summary>
    public static (int Width, int Height)? ScreenSize(IDisposable? held)
    {
        if (held is not XConnection x) return null;
        var screen = XDefaultScreen(x.Handle);
        var (width, height) = (XDisplayWidth(x.Handle, screen), XDisplayHeight(x.Handle, screen));
        return width > 0 && height > 0 ? (width, height) : null;
    }

    private sealed class XConnection(IntPtr handle) : IDisposable
    {
        public IntPtr Handle => handle;

        public void Dispose() => _ = XCloseDisplay(handle);
    }

    private sealed class NoHold : IDisposable
    {
        public static readonly NoHold Instance = new();

        public void Dispose()
        {
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);
}
