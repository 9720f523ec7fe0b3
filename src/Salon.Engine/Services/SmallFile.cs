namespace Salon.Engine.Services;

/// <summary>
/// Reads a file the game keeps its own small data in (preferences, settings), refusing anything that is not a
/// plain file of at most <see cref="MaxBytes"/>: a link to a device or an endless file would hang the game or
/// fill its memory. A file of no length is not opened at all, so a device or a pipe in its place reads as empty.
/// </summary>
public static class SmallFile
{
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>The file's bytes; <see cref="InvalidDataException"/> says why they are refused, IO exceptions why they cannot be read.</summary>
    public static byte[] Read(string path)
    {
        var target = File.ResolveLinkTarget(path, returnFinalTarget: true) ?? new FileInfo(path);
        if (target is not FileInfo { Exists: true } file) throw new InvalidDataException("it is not a file");
        if (file.Length > MaxBytes) throw new InvalidDataException($"it is larger than {MaxBytes / (1024 * 1024)} MB");
        if (file.Length == 0) return [];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        var bytes = new byte[file.Length + 1];
        var read = 0;
        while (read < bytes.Length && stream.Read(bytes, read, bytes.Length - read) is var n and > 0) read += n;
        // A file that grows while it is read, or says it is shorter than it is, is no file of ours.
        if (read > file.Length) throw new InvalidDataException("it keeps growing as it is read");
        return bytes[..read];
    }
}
