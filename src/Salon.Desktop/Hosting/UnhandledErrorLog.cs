using Salon.Engine.Logging;

namespace Salon.Desktop.Hosting;

/// <summary>
/// Writes an error that nothing caught to the game's log before the process ends, one line of its report at a
/// time, so that the log a parent sends us says how the game stopped. Disposing stops it.
/// </summary>
public sealed class UnhandledErrorLog : IDisposable
{
    private readonly Log _log;

    public UnhandledErrorLog(Log log)
    {
        _log = log;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    /// <summary>The error's report, the first line saying that the game stopped on it.</summary>
    public static void Write(Log log, object error)
    {
        var lines = (error.ToString() ?? error.GetType().Name).Split('\n');
        log.Error($"The game stopped on an error nothing caught: {lines[0].TrimEnd('\r')}");
        foreach (var line in lines.Skip(1)) log.Error($"  {line.Trim()}");
    }

    private void OnUnhandled(object? sender, UnhandledExceptionEventArgs e) => Write(_log, e.ExceptionObject);

    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
}
