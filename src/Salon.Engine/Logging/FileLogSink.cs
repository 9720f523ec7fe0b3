using System.Globalization;

namespace Salon.Engine.Logging;

/// <summary>
/// Writes each line to a file as it happens, stamped with the seconds since the game started
/// ("12.345 debug: ..." or "12.345 error: ..."), flushed at once. A file that stops taking lines (a full disk)
/// is reported once on the console, and the game goes on without it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly Func<TimeSpan> _sinceStart;
    private StreamWriter? _writer;

    /// <summary>Opens (and empties) the file; throws what the file system throws when it cannot.</summary>
    public FileLogSink(string path, Func<TimeSpan> sinceStart)
    {
        Path = path;
        _sinceStart = sinceStart;
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Unbuffered below the writer: a line that cannot be written is not tried again at every later line.
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        _writer = new StreamWriter(stream) { AutoFlush = true };
    }

    /// <summary>
    /// Opens the file after keeping the one there as "name.1.ext" (salon.log becomes salon.1.log), so that the
    /// log of a run that ended badly is still there after the next start.
    /// </summary>
    public static FileLogSink KeepingPrevious(string path, Func<TimeSpan> sinceStart)
    {
        if (File.Exists(path)) File.Move(path, PreviousOf(path), overwrite: true);
        return new FileLogSink(path, sinceStart);
    }

    /// <summary>Where <see cref="KeepingPrevious"/> keeps the previous run's file.</summary>
    public static string PreviousOf(string path) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? "",
            System.IO.Path.GetFileNameWithoutExtension(path) + ".1" + System.IO.Path.GetExtension(path));

    public string Path { get; }

    public void Write(LogLevel level, string line)
    {
        if (_writer is null) return;
        var stamp = _sinceStart().TotalSeconds.ToString("0.000", CultureInfo.InvariantCulture);
        try
        {
            _writer.WriteLine($"{stamp} {(level == LogLevel.Error ? "error" : "debug")}: {line}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Close();
            try
            {
                Console.Error.WriteLine($"salon: the log file {LogText.OneLine(Path)} cannot be written ({e.Message}); the game goes on without it");
            }
            catch (IOException)
            {
                // Nowhere left to say it.
            }
        }
    }

    public void Dispose() => Close();

    private void Close()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What could not be written is gone either way.
        }
        _writer = null;
    }
}
