/*
 * Checks that a log keeps each entry on one line, stamps file lines with the running time, sets
 * the last run's file aside, and survives sinks that fail. Log hands each line to its sinks, and a
 * MemoryLogSink shows what arrived; the file tests write through FileLogSink and read the file
 * back after the sink is disposed.
 */
using Salon.Engine.Logging;

namespace Salon.Engine.Tests.Logging;

public sealed class LogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each has its own directory, which Dispose
    /// deletes with its contents.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-log").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// A fixed clock makes the stamps predictable: 12.3456 is rounded to 12.346, not cut to 12.345.
    /// </summary>
    private static TimeSpan At12() => TimeSpan.FromSeconds(12.3456);

    /// <summary>
    /// Control characters and line separators come out as visible escapes, so a carriage return
    /// becomes a backslash and an r, while the accented letter stays as it is.
    /// </summary>
    [Theory]
    [InlineData("store https://example.com/\nerror: forged", "store https://example.com/\\nerror: forged")]
    [InlineData("a\r\nb\tc", "a\\r\\nb\\tc")]
    [InlineData("bell\u0007 esc\u001b[31m del\u007f", "bell\\u0007 esc\\u001b[31m del\\u007f")]
    [InlineData("line\u2028separator\u0085", "line\\u2028separator\\u0085")]
    [InlineData("plain é text", "plain é text")]
    public void A_value_in_a_log_line_cannot_start_a_line_of_its_own(string line, string written)
    {
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory);
        log.Error(line);
        Assert.Equal([written], memory.Errors);
    }

    [Fact]
    public void Each_line_in_the_file_is_stamped_with_the_seconds_since_the_start()
    {
        var path = Path.Combine(_dir, "salon.log");
        using (var sink = new FileLogSink(path, At12))
        {
            sink.Write(LogLevel.Debug, "first time");
            sink.Write(LogLevel.Error, "no sound");
        }
        Assert.Equal(["12.346 debug: first time", "12.346 error: no sound"], File.ReadAllLines(path));
    }

    [Fact]
    public void The_previous_run_s_log_is_kept_beside_the_new_one()
    {
        var path = Path.Combine(_dir, "salon.log");
        File.WriteAllText(path, "the run that crashed\n");
        // With both files present, the last run's log has to replace the older one: a single
        // earlier run is kept.
        File.WriteAllText(FileLogSink.PreviousOf(path), "an older run\n");

        using (var sink = FileLogSink.KeepingPrevious(path, At12)) sink.Write(LogLevel.Debug, "started again");

        Assert.Equal(Path.Combine(_dir, "salon.1.log"), FileLogSink.PreviousOf(path));
        Assert.Equal(["the run that crashed"], File.ReadAllLines(FileLogSink.PreviousOf(path)));
        Assert.Equal(["12.346 debug: started again"], File.ReadAllLines(path));
    }

    [SkippableFact]
    public void A_log_on_a_full_disk_takes_no_more_lines_and_never_throws()
    {
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full to fill");
        var log = new Log();
        var memory = new MemoryLogSink();
        // On Linux, writes to this device fail as if the disk were full. The sink is added ahead
        // of the memory sink, so its failure comes before the other sink's turn.
        var full = new FileLogSink("/dev/full", At12);
        log.AddSink(full);
        log.AddSink(memory);

        for (var i = 0; i < 3; i++) log.Error($"error {i}");
        // Closing the sink must not throw either, even if unwritten text is still held.
        full.Dispose();

        Assert.Equal(["error 0", "error 1", "error 2"], memory.Errors);
    }

    [Fact]
    public void A_sink_that_throws_is_dropped_and_the_others_go_on()
    {
        var log = new Log();
        var memory = new MemoryLogSink();
        // Added first, so the memory sink gets its lines only if Log catches the exception.
        log.AddSink(new ThrowingSink());
        log.AddSink(memory);
        log.Debug("one");
        log.Debug("two");
        Assert.Equal(["one", "two"], memory.Debug);
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string line) => throw new IOException("gone");
    }
}
