/*
 * Appends entries of both levels to one list in arrival order, which the per-level views filter.
 */
namespace Salon.Engine.Logging;

/// <summary>Keeps every line, for tests to read.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Line)> _lines = new();

    /// <summary>
    /// A live view: later writes and Clear show through it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Line)> Lines => _lines;

    /// <summary>
    /// Filtered afresh on each enumeration; a write midway makes it throw.
    /// </summary>
    public IEnumerable<string> Debug => _lines.Where(l => l.Level == LogLevel.Debug).Select(l => l.Line);

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    public void Write(LogLevel level, string line) => _lines.Add((level, line));

    public void Clear() => _lines.Clear();
}
