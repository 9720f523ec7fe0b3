using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Salon.Engine.Services;

/// <summary>
/// How the game touches files that others may have planted things beside: it reads only plain files (never through a
/// link, never a pipe or a device, which would hang it), and writes a file whole or not at all, through a new
/// temporary file beside it that is renamed into place, so that a link or a pipe at the name is replaced, never
/// written through, and a crash or a full disk leaves no half file under the name.
/// </summary>
public static partial class SafeFiles
{
    public const string TemporarySuffix = ".part";

    /// <summary>What stands at the path itself; a link is not followed.</summary>
    public static EntryKind KindAt(string path)
    {
        if (Posix.Available) return Posix.KindAt(path);
        var info = new FileInfo(path);
        if (info.LinkTarget != null) return EntryKind.Link;
        if (Directory.Exists(path)) return EntryKind.Folder;
        return info.Exists ? EntryKind.File : EntryKind.Missing;
    }

    /// <summary>
    /// Opens a plain file to read. <see cref="InvalidDataException"/> says why what stands there is refused (a link, a
    /// folder, a pipe or a device); IO exceptions say why it cannot be opened.
    /// </summary>
    public static FileStream OpenToRead(string path)
    {
        if (Posix.Available) return new FileStream(Posix.OpenPlainFile(path, Posix.ReadOnly), FileAccess.Read, bufferSize: 0);
        var kind = KindAt(path);
        if (kind != EntryKind.File) throw new InvalidDataException(Describe(kind));
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
    }

    /// <summary>The same as <see cref="OpenToRead"/>, as a bare handle for <see cref="RandomAccess"/>: the cheapest way to read a few bytes.</summary>
    public static Microsoft.Win32.SafeHandles.SafeFileHandle OpenHandleToRead(string path)
    {
        if (Posix.Available) return Posix.OpenPlainFile(path, Posix.ReadOnly);
        var kind = KindAt(path);
        if (kind != EntryKind.File) throw new InvalidDataException(Describe(kind));
        return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
    }

    /// <summary>
    /// Opens a plain file, made when missing, and takes its lock, held until what this gives is disposed (or the
    /// process ends); null when another process holds it. <see cref="InvalidDataException"/> when what stands there
    /// is no plain file; IO exceptions when it cannot be opened.
    /// </summary>
    public static IDisposable? TakeLock(string path)
    {
        if (Posix.Available)
        {
            var handle = Posix.OpenPlainFile(path, Posix.ReadWrite | Posix.Create, 0b110_100_100);
            if (Posix.TryLock(handle)) return handle;
            handle.Dispose();
            return null;
        }
        var kind = KindAt(path);
        if (kind is not (EntryKind.Missing or EntryKind.File)) throw new InvalidDataException(Describe(kind));
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    /// <summary>"it is a link", "it is a folder"...: why an entry of this kind is not read.</summary>
    public static string Describe(EntryKind kind) => kind switch
    {
        EntryKind.Missing => "there is no such file",
        EntryKind.Folder => "it is a folder",
        EntryKind.Link => "it is a link",
        EntryKind.Other => "it is not a plain file",
        _ => "it is a plain file",
    };

    /// <summary>
    /// Replaces whatever stands at the path (nothing, a file, a link, a pipe) with a file of these bytes, whole, and
    /// flushed to disk; throws what the file system throws, and then nothing of the write is left.
    /// </summary>
    public static void WriteWhole(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = WriteTemporary(path, bytes);
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Writes the bytes to a new file beside <paramref name="path"/> (".name.random.part", made new, so nothing that
    /// stands there is written through), flushed to disk, and gives its path; a failed write leaves nothing.
    /// </summary>
    public static string WriteTemporary(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var temporary = Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}{TemporarySuffix}");
        try
        {
            using var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        return temporary;
    }

    /// <summary>
    /// Moves a file into the folder under the first of "stem.ext", "stem-2.ext", "stem-3.ext"... at which nothing
    /// stands (not even a link that points nowhere), never over anything; gives the name it took.
    /// </summary>
    public static string MoveToFreeName(string file, string folder, string stem, string extension)
    {
        for (var n = 1; ; n++)
        {
            var target = Path.Combine(folder, n == 1 ? stem + extension : $"{stem}-{n}{extension}");
            if (KindAt(target) != EntryKind.Missing) continue;
            try
            {
                File.Move(file, target, overwrite: false);
                return target;
            }
            catch (IOException) when (KindAt(target) != EntryKind.Missing && n < 1000)
            {
                // Taken in the meantime: the next name.
            }
        }
    }

    /// <summary>Whether a name is one of the temporary files of <see cref="WriteTemporary"/>.</summary>
    public static bool IsTemporary(string name) => TemporaryName().IsMatch(name);

    /// <summary>
    /// Removes the temporary files that writes cut short (the game killed, the machine off) left in the folder, and
    /// gives their names. Only files and links of that name go; a folder of that name stays.
    /// </summary>
    public static IReadOnlyList<string> RemoveLeftovers(string folder)
    {
        var removed = new List<string>();
        if (KindAt(folder) != EntryKind.Folder) return removed;
        try
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(folder, "*" + TemporarySuffix))
            {
                if (!IsTemporary(Path.GetFileName(entry)) || KindAt(entry) is EntryKind.Folder or EntryKind.Missing) continue;
                if (TryDelete(entry)) removed.Add(entry);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its leftovers; they are hidden and harm nothing.
        }
        return removed;
    }

    /// <summary>Makes a rename in the folder last through a power cut (Unix; elsewhere the file system sees to it).</summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var fd = open(folder, 0);
        if (fd < 0) return;
        _ = fsync(fd);
        _ = close(fd);
    }

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"\A\..+\.[0-9a-f]{32}\.part\z")]
    private static partial Regex TemporaryName();

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
