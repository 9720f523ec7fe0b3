namespace Salon.Engine.Logging;

public enum LogLevel
{
    Debug,
    Error,
}

/// <summary>Somewhere log lines go as they happen.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
