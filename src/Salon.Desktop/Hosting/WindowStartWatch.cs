using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Raylib_cs;
using Salon.Engine.Logging;

namespace Salon.Desktop.Hosting;

/// <summary>
/// Watches the window library's messages while the window opens. When the library cannot reach the display or
/// make a drawing context it says so and then goes on into its first drawing call, where it crashes; so a start
/// that failed is written to the log here and the process ends with status 1 before that call. Every warning
/// seen on the way goes to the log as well.
/// </summary>
public static unsafe partial class WindowStartWatch
{
    /// <summary>The library's own lines that mean the window did not open.</summary>
    private static readonly string[] FailedStartLines =
    [
        "Failed to initialize GLFW",
        "Failed to initialize Window",
        "Failed to get primary monitor",
        "Failed to initialize Platform",
        "Cannot load OpenGL extensions",
    ];

    /// <summary>
    /// The windowing layer's error codes that leave no window or no drawing context (out of memory, API,
    /// version, format or platform unavailable, no context). Its platform errors mostly do not: a server without
    /// gamma ramps says so at every start, so of those only failures to open or create count.
    /// </summary>
    private static readonly int[] FatalErrorCodes = [65541, 65542, 65543, 65545, 65546, 65550];

    private const int PlatformError = 65544;

    private static Log? _log;

    /// <summary>Whether a line of the window library's says that the window did not open.</summary>
    public static bool IsFailedStart(string line)
    {
        if (FailedStartLines.Any(l => line.Contains(l, StringComparison.Ordinal))) return true;
        if (ErrorLine().Match(line) is not { Success: true } error) return false;
        var code = int.Parse(error.Groups[1].Value, CultureInfo.InvariantCulture);
        var description = error.Groups[2].Value;
        return FatalErrorCodes.Contains(code) ||
               (code == PlatformError && (description.Contains("Failed to open", StringComparison.Ordinal) ||
                                          description.Contains("Failed to create", StringComparison.Ordinal)));
    }

    [GeneratedRegex(@"GLFW: Error: (\d+) Description: (.*)")]
    private static partial Regex ErrorLine();

    /// <summary>Runs <paramref name="open"/> with the watch on; it does not return when the window failed to open.</summary>
    public static void Run(Log log, Action open)
    {
        _log = log;
        Raylib.SetTraceLogCallback(&OnMessage);
        try
        {
            open();
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
            _log = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning) return;
        var line = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        if (!IsFailedStart(line))
        {
            _log?.Debug($"Window library: {line}");
            return;
        }
        _log?.Error($"The game window could not be opened: the window library says \"{line}\"; --headless runs without one");
        Environment.Exit(1);
    }
}
