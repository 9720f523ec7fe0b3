using System.Runtime.InteropServices;

namespace Salon.Desktop.Tests;

/// <summary>A top-level window and where its top-left corner is on the screen.</summary>
public sealed record ScreenWindow(int Left, int Top, IntPtr Handle);

/// <summary>
/// A second client of the X display that finds the game's window and sends it the pointer as a real device
/// would (the XTEST extension): a tap is a press and a release flushed together, so no frame can fall between them.
/// </summary>
public sealed partial class FakeInput : IDisposable
{
    private readonly IntPtr _display;

    private FakeInput(IntPtr display) => _display = display;

    /// <summary>Null when the display or the XTEST library is not there.</summary>
    public static FakeInput? Open(string display)
    {
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero) return null;
            if (!XTestQueryExtension(handle, out _, out _, out _, out _))
            {
                XCloseDisplay(handle);
                return null;
            }
            return new FakeInput(handle);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The top-left corner, in screen pixels, of the viewable window with this title; null if there is none yet.</summary>
    public ScreenWindow? FindWindow(string title)
    {
        var root = XDefaultRootWindow(_display);
        if (XQueryTree(_display, root, out _, out _, out var children, out var count) == 0) return null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var window = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(_display, window, out var name) == 0 || name == IntPtr.Zero) continue;
                var text = Marshal.PtrToStringUTF8(name);
                XFree(name);
                if (text != title) continue;
                var attributes = new byte[256];  // XWindowAttributes: map_state is an int at byte 92 on 64-bit
                XGetWindowAttributes(_display, window, attributes);
                if (BitConverter.ToInt32(attributes, 92) != IsViewable) continue;
                XTranslateCoordinates(_display, window, root, 0, 0, out var x, out var y, out _);
                return new ScreenWindow(x, y, window);
            }
            return null;
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
    }

    public void Focus(IntPtr window)
    {
        XSetInputFocus(_display, window, RevertToParent, 0);
        XFlush(_display);
    }

    /// <summary>Moves the pointer to a screen point and taps there: press and release sent in one go.</summary>
    public void Tap(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XFlush(_display);
        XSync(_display, false);
        XTestFakeButtonEvent(_display, 1, true, 0);
        XTestFakeButtonEvent(_display, 1, false, 0);
        XFlush(_display);
        XSync(_display, false);
    }

    public void Dispose() => XCloseDisplay(_display);

    private const int IsViewable = 2, RevertToParent = 2;

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XFetchName(IntPtr display, IntPtr window, out IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowAttributes(IntPtr display, IntPtr window, [Out] byte[] attributes);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTranslateCoordinates(IntPtr display, IntPtr from, IntPtr to, int x, int y, out int toX, out int toY, out IntPtr child);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(IntPtr display, IntPtr window, int revertTo, nint time);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport("libXtst.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool press, nint delay);
}
