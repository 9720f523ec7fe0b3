using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Salon.Engine.Logging;

namespace Salon.Desktop.Hosting;

/// <summary>
/// Once the window is open, Raylib's own messages go into the game's log instead of the console: its warnings as debug lines, its errors
/// as errors, and nothing below a warning.
/// </summary>
public static unsafe class RaylibLog
{
    private static Log? _log;

    public static void Install(Log log)
    {
        _log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        if (_log is not { } log || level < (int)TraceLogLevel.Warning) return;
        try
        {
            var text = Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            if (level >= (int)TraceLogLevel.Error) log.Error($"Window library: {text}");
            else log.Debug($"Window library: {text}");
        }
        catch (Exception)
        {
            // An exception must not escape into the native caller; a lost line is the lesser harm.
        }
    }
}
