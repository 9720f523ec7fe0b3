namespace Salon.Engine.Logging;

/// <summary>Debug lines to the standard output, errors to the standard error ("error: ..."); a console that cannot be written is passed over.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        try
        {
            if (level == LogLevel.Error) Console.Error.WriteLine($"error: {line}");
            else Console.WriteLine(line);
        }
        catch (IOException)
        {
            // The console is the last place a line can go.
        }
    }
}
