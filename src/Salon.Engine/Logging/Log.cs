namespace Salon.Engine.Logging;

/// <summary>The debug log and the error log, fanned out to every sink.</summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Debug(string line) => Write(LogLevel.Debug, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    private void Write(LogLevel level, string line)
    {
        foreach (var sink in _sinks) sink.Write(level, line);
    }
}
