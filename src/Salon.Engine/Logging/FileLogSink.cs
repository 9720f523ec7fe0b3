namespace Salon.Engine.Logging;

/// <summary>Writes each line to a file as it happens ("debug: ..." or "error: ..."), flushed at once.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public void Write(LogLevel level, string line) =>
        _writer.WriteLine(level == LogLevel.Error ? $"error: {line}" : $"debug: {line}");

    public void Dispose() => _writer.Dispose();
}
