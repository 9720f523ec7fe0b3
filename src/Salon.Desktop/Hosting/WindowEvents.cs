using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Salon.Desktop.Hosting;

/// <summary>One press or release of the left mouse button, where the pointer was at that moment.</summary>
public readonly record struct ButtonEvent(bool Down, Vector2 Position);

/// <summary>One key going down, with whether Alt was held with it.</summary>
public readonly record struct KeyEvent(KeyboardKey Key, bool Alt);

/// <summary>
/// Every mouse button and key event the window sees, in order. Raylib keeps only each button's state at the end
/// of a frame, so a press and release that arrive between two frames (a touchpad's tap, a child's quick tap)
/// vanish; these events come from the window library's own callbacks, which are chained in front of Raylib's so
/// that Raylib keeps working. The window library is built into Raylib and keeps those functions to itself: they
/// are found in the loaded library's symbol table (Linux). Where they cannot be found, <see cref="Installed"/> is
/// false and the caller reads Raylib's per-frame state instead.
/// </summary>
public static unsafe class WindowEvents
{
    private const int LeftButton = 0, Press = 1, Release = 0, AltMod = 0x0004;

    private static readonly List<ButtonEvent> Buttons = new();
    private static readonly List<KeyEvent> Keys = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibButton;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> _raylibKey;

    public static bool Installed { get; private set; }

    /// <summary>Chains the callbacks into the open window; returns why not when it cannot.</summary>
    public static string? Install()
    {
        if (Installed) return null;
        if (!OperatingSystem.IsLinux()) return "the window library's callbacks are only looked up on Linux";
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var init = NativeLibrary.GetExport(library, "InitWindow");
            if (MappedFile(init) is not { } file) return "the loaded Raylib library was not found";
            var names = new HashSet<string>(StringComparer.Ordinal)
                { "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback" };
            var symbols = ElfSymbols.Find(file, names);
            if (symbols.Count != names.Count) return "the window library's functions are not in Raylib's symbol table";
            var loadBase = (nint)init - (nint)symbols["InitWindow"];
            var current = (delegate* unmanaged[Cdecl]<IntPtr>)(loadBase + (nint)symbols["glfwGetCurrentContext"]);
            var setButton = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, IntPtr>)
                (loadBase + (nint)symbols["glfwSetMouseButtonCallback"]);
            var setKey = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>, IntPtr>)
                (loadBase + (nint)symbols["glfwSetKeyCallback"]);
            var window = current();
            if (window == IntPtr.Zero) return "no window is open";
            _raylibButton = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setButton(window, &OnButton);
            _raylibKey = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)setKey(window, &OnKey);
            Installed = true;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>The left button's presses and releases since the last call, oldest first.</summary>
    public static void TakeButtons(List<ButtonEvent> into)
    {
        into.AddRange(Buttons);
        Buttons.Clear();
    }

    /// <summary>The keys pressed since the last call, oldest first.</summary>
    public static void TakeKeys(List<KeyEvent> into)
    {
        into.AddRange(Keys);
        Keys.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (_raylibButton != null) _raylibButton(window, button, action, mods);
        // Raylib has just taken the event in, so the pointer position it reports is the one at the press.
        if (button == LeftButton && action is Press or Release) Buttons.Add(new ButtonEvent(action == Press, Raylib.GetMousePosition()));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        if (_raylibKey != null) _raylibKey(window, key, scancode, action, mods);
        if (action == Press && key > 0) Keys.Add(new KeyEvent((KeyboardKey)key, (mods & AltMod) != 0));
    }

    /// <summary>The file mapped at an address of this process.</summary>
    private static string? MappedFile(IntPtr address)
    {
        var a = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset dev inode path"
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6) continue;
            var range = parts[0].Split('-');
            var start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (a >= start && a < end) return parts[5].Trim();
        }
        return null;
    }
}
