namespace Salon.Engine.Logging;

/// <summary>
/// The debug log and the error log, fanned out to every sink, one line per entry (<see cref="LogText.OneLine"/>).
/// Logging never throws: a sink that fails is the sink's own business (see <see cref="FileLogSink"/>), and one
/// that throws anyway is dropped. Lines may come from any thread (a scene built ahead in the background), one at a time.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();

    public void AddSink(ILogSink sink)
    {
        lock (_sinks) _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_sinks) _sinks.Remove(sink);
    }

    public void Debug(string line) => Write(LogLevel.Debug, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    private void Write(LogLevel level, string line)
    {
        line = LogText.OneLine(line);
        lock (_sinks)
        {
            for (var i = 0; i < _sinks.Count; i++)
            {
                try
                {
                    _sinks[i].Write(level, line);
                }
                catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException)
                {
                    _sinks.RemoveAt(i--);
                }
            }
        }
    }
}
