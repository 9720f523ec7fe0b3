namespace Salon.Engine.Logging;

/// <summary>
/// Errors to the standard error ("error: ..."); debug lines to the standard output only when the sink is
/// <paramref name="verbose"/>, so that a player's console stays quiet. A console that cannot be written is passed over.
/// </summary>
public sealed class ConsoleLogSink(bool verbose = true) : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        try
        {
            if (level == LogLevel.Error) Console.Error.WriteLine($"error: {line}");
            else if (verbose) Console.WriteLine(line);
        }
        catch (IOException)
        {
            // The console is the last place a line can go.
        }
    }
}
