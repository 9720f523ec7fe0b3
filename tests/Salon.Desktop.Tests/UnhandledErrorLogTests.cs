/*
 * Gives UnhandledErrorLog a real exception and reads back, through a memory sink, the separate
 * error lines it wrote.
 */
using Salon.Desktop.Hosting;
using Salon.Engine.Logging;

namespace Salon.Desktop.Tests;

public class UnhandledErrorLogTests
{
    [Fact]
    public void An_error_nothing_caught_goes_to_the_log_one_line_of_its_report_at_a_time()
    {
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory);
        // Thrown and caught, not just constructed, because an exception has no stack trace until
        // it is thrown.
        Exception error;
        try
        {
            throw new InvalidOperationException("the atlas is full");
        }
        catch (InvalidOperationException e)
        {
            error = e;
        }

        UnhandledErrorLog.Write(log, error);

        var lines = memory.Errors.ToList();
        Assert.Equal("The game stopped on an error nothing caught: System.InvalidOperationException: the atlas is full", lines[0]);
        // The trace must name this method, in a line of its own after the message.
        Assert.Contains(lines.Skip(1), l => l.StartsWith("  at ") && l.Contains(nameof(An_error_nothing_caught_goes_to_the_log_one_line_of_its_report_at_a_time)));
    }
}
