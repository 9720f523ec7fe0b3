using System.Text;
using System.Text.Json;

namespace Salon.Engine.Services;

/// <summary>
/// The preferences file's format: one JSON object of whole numbers, <c>{ "coin": 12 }</c>, written in full each
/// time through a temporary file that is flushed to disk and then renamed over the old one, the folder flushed
/// after it, so that a crash leaves either the old file or the new one, never half of either.
/// </summary>
public static class PreferencesFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// The values in a file's bytes, and a reason for each entry that is not a whole number (those are left out);
    /// a <see cref="FormatException"/> says why the file as a whole cannot be read.
    /// </summary>
    public static (Dictionary<string, int> Values, IReadOnlyList<string> Unreadable) Parse(ReadOnlyMemory<byte> bytes)
    {
        var span = bytes.Span;
        if (span.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        // Broken UTF-8 inside a key name passes the parse and fails only when the name is read.
        if (!System.Text.Unicode.Utf8.IsValid(bytes.Span)) throw new FormatException("not UTF-8 text");
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not JSON: {e.Message}", e);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException($"expected an object, found {document.RootElement.ValueKind}");
            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            var unreadable = new List<string>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var value)) values[property.Name] = value;
                else unreadable.Add($"'{property.Name}' is not a whole number: {Shortened(property.Value.GetRawText())}");
            }
            return (values, unreadable);
        }
    }

    public static byte[] Format(IReadOnlyDictionary<string, int> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal)) writer.WriteNumber(key, values[key]);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Replaces the file with these values, atomically; throws what the file system throws. The temporary file is
    /// made new: whatever stands in its place (a crash's leftover, a link planted there) is removed, never
    /// written through.
    /// </summary>
    public static void Write(string path, IReadOnlyDictionary<string, int> values)
    {
        var bytes = Format(values);
        var temporary = path + TemporarySuffix;
        try
        {
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        SafeFiles.FlushFolder(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
    }

    private static string Shortened(string text) => text.Length <= 40 ? text : text[..40] + "...";

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write replaces it, and a reader never looks at it.
        }
    }
}
