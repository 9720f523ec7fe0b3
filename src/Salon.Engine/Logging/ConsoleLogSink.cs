namespace Salon.Engine.Logging;

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Error) Console.Error.WriteLine($"error: {line}");
        else Console.WriteLine(line);
    }
}
