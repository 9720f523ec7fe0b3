using System.Buffers.Binary;
using System.Globalization;
using System.IO.Enumeration;
using System.Numerics;
using System.Text.RegularExpressions;
using Salon.Engine.Assets;
using Salon.Engine.Logging;
using Salon.Engine.Rendering;
using Salon.Engine.Services;
using SkiaSharp;

namespace Salon.Desktop.Services;

/// <summary>
/// The gallery's photos, read from the game's folder in Pictures: the plain files named like the game's photos
/// ("yyyy-MM-dd-HHmmss.png", or "-2" and so on after the time), newest first. Listing reads only each file's PNG
/// header, once while the file stays the same: links, pipes, devices and folders are never opened, and a picture
/// larger than the game's own photos by far (<see cref="MaxSide"/>, <see cref="MaxPixels"/>) is left out, so the list
/// comes at once whatever the folder holds (headers read side by side; a folder unchanged since the last look is not
/// listed again). Whether a photo decodes whole is found out in the background, only for
/// the photos the gallery asks about (<see cref="IsWhole"/>). Photos are shown
/// <see cref="ShownWidth"/> art pixels wide, whatever their own size. Removing a photo also removes the capture in the
/// data folder it was copied from, and for a photo of the studio the screen captured with it.
/// </summary>
public sealed partial class PicturesAlbum(string folder, ResourceLibrary? library, Log log, string? dataFolder = null) : IPhotoAlbum
{
    public const float ShownWidth = 800f;

    /// <summary>The game's photos are the window's pictures, and the window is no larger than the screen.</summary>
    public const int MaxSide = 8192;

    /// <summary>Twice a 4K screen's pixels.</summary>
    public const long MaxPixels = 2L * 3840 * 2160;

    private readonly Dictionary<string, Seen> _seen = new(StringComparer.Ordinal);
    private (DateTime FolderWritten, DateTime ListedAt, AlbumPhoto[] Photos)? _listing;

    private sealed record Seen(long Length, DateTime Written, AlbumPhoto? Photo)
    {
        public Task<bool>? Decoding { get; set; }
    }

    public string Folder { get; } = folder;

    public IReadOnlyList<AlbumPhoto> Photos()
    {
        if (SafeFiles.KindAt(Folder) is not (EntryKind.Folder or EntryKind.Link) || !Directory.Exists(Folder)) return [];
        try
        {
            // A folder whose entries have not changed since the last look lists the same photos; a change within a
            // few seconds of that look might not show in a coarse folder time, so such a look is not trusted.
            var folderWritten = Directory.GetLastWriteTimeUtc(Folder);
            if (_listing is var (written, listedAt, photos) && written == folderWritten && listedAt - written > TimeSpan.FromSeconds(3)) return photos;
            var now = DateTime.UtcNow;
            var named = new List<(Entry Entry, DateTime Taken, int Number)>();
            foreach (var entry in Entries())
                if (PhotoFileName().Match(entry.Name) is { Success: true } name &&
                    PhotoName.TryReadTime(name.Groups["time"].Value, out var taken))
                    named.Add((entry, taken, name.Groups["n"].Success ? int.Parse(name.Groups["n"].ValueSpan, CultureInfo.InvariantCulture) : 1));
            LookAtNew(named.ConvertAll(n => n.Entry));
            var found = new List<(DateTime Taken, int Number, AlbumPhoto Photo)>();
            foreach (var (entry, taken, number) in named)
                if (_seen[entry.File].Photo is { } photo) found.Add((taken, number, photo));
            found.Sort((a, b) => b.Taken != a.Taken ? b.Taken.CompareTo(a.Taken) : b.Number.CompareTo(a.Number));
            var listed = found.ConvertAll(p => p.Photo).ToArray();
            _listing = (folderWritten, now, listed);
            return listed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The photos in {Folder} cannot be read: {e.Message}");
            return [];
        }
    }

    private readonly record struct Entry(string File, string Name, long Length, DateTime Written, bool Linked);

    /// <summary>The folder's ".png" entries that are not folders, with what the listing tells of each, in one pass.</summary>
    private FileSystemEnumerable<Entry> Entries() =>
        new(Folder, static (ref FileSystemEntry e) => new Entry(e.ToFullPath(), e.FileName.ToString(), e.Length, e.LastWriteTimeUtc.UtcDateTime,
            (e.Attributes & FileAttributes.ReparsePoint) != 0), new EnumerationOptions { IgnoreInaccessible = true })
        {
            ShouldIncludePredicate = static (ref FileSystemEntry e) => !e.IsDirectory && e.FileName.EndsWith(".png", StringComparison.Ordinal),
        };

    /// <summary>Null while the photo is being decoded in the background (asking starts it), then whether it decoded whole.</summary>
    public bool? IsWhole(AlbumPhoto photo)
    {
        var file = photo.Picture.Path;
        if (!_seen.TryGetValue(file, out var seen) || seen.Photo != photo) return false;
        seen.Decoding ??= Task.Run(() => DecodesWhole(file));
        if (!seen.Decoding.IsCompleted) return null;
        var whole = seen.Decoding.Result;
        if (!whole && seen.Photo != null) log.Debug($"Photo {file} is skipped: it is not a picture that can be shown");
        return whole;
    }

    public bool Remove(AlbumPhoto photo)
    {
        var file = photo.Picture.Path;
        if (Path.GetDirectoryName(Path.GetFullPath(file)) != Path.GetFullPath(Folder))
        {
            log.Error($"The photo {file} is not in {Folder}: it is not removed");
            return false;
        }
        try
        {
            var captures = CapturesOf(file);
            File.Delete(file);
            _seen.Remove(file);
            _listing = null;
            log.Debug($"Photo removed: {file}");
            foreach (var capture in captures)
            {
                File.Delete(capture);
                log.Debug($"Its capture in the data folder is removed too: {capture}");
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The photo {file} could not be removed: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The captures in the data folder that the photo was copied from: the file of its time there, when it holds the
    /// same picture (a later capture of the same second replaced the earlier one's, and belongs to the later copy).
    /// A photo of the studio was copied from its file in the data folder's photos (<see cref="PhotoName.KeptFolder"/>),
    /// and the screen captured with it, of the same time, goes with it.
    /// </summary>
    private List<string> CapturesOf(string photoFile)
    {
        if (dataFolder is null || PhotoFileName().Match(Path.GetFileName(photoFile)) is not { Success: true } name) return [];
        var screen = Path.Combine(dataFolder, name.Groups["time"].Value + ".png");
        if (SameFile(photoFile, Path.Combine(dataFolder, PhotoName.KeptFolder, name.Groups["time"].Value + ".png")) is { } kept)
            return SafeFiles.KindAt(screen) == EntryKind.File ? [kept, screen] : [kept];
        return SameFile(photoFile, screen) is { } capture ? [capture] : [];
    }

    /// <summary>The capture, when it is a plain file that holds the same picture as the photo.</summary>
    private string? SameFile(string photoFile, string capture)
    {
        if (SafeFiles.KindAt(capture) != EntryKind.File) return null;
        try
        {
            var photo = new FileInfo(photoFile);
            var kept = new FileInfo(capture);
            if (photo.Length != kept.Length || photo.Length > PicturesShareService.MaxPhotoBytes) return null;
            using var a = SafeFiles.OpenToRead(photoFile);
            using var b = SafeFiles.OpenToRead(capture);
            return SameBytes(a, b) ? capture : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Debug($"The capture {capture} is kept: {e.Message}");
            return null;
        }
    }

    private static bool SameBytes(Stream a, Stream b)
    {
        var x = new byte[64 * 1024];
        var y = new byte[x.Length];
        while (true)
        {
            var n = a.ReadAtLeast(x, x.Length, throwOnEndOfStream: false);
            if (b.ReadAtLeast(y, y.Length, throwOnEndOfStream: false) != n) return false;
            if (n == 0) return true;
            if (!x.AsSpan(0, n).SequenceEqual(y.AsSpan(0, n))) return false;
        }
    }

    /// <summary>
    /// Reads the headers of the files not seen yet, or changed since (side by side: a folder of thousands of photos is
    /// listed at once), and keeps a photo for each one that is a picture the game could have taken.
    /// </summary>
    private void LookAtNew(List<Entry> entries)
    {
        var fresh = entries.FindAll(e => !_seen.TryGetValue(e.File, out var seen) || seen.Length != e.Length || seen.Written != e.Written);
        var headers = new (Vector2? Size, string Problem)[fresh.Count];
        Parallel.For(0, fresh.Count, i => headers[i] = fresh[i].Linked ? (null, SafeFiles.Describe(EntryKind.Link)) : HeaderSize(fresh[i].File));
        for (var i = 0; i < fresh.Count; i++)
        {
            var file = fresh[i].File;
            AlbumPhoto? photo = null;
            if (headers[i].Size is { } size)
            {
                var shown = new Vector2(ShownWidth, ShownWidth * size.Y / size.X);
                var picture = library?.OutsidePicture(file, shown) ?? new Sprite(file, shown);
                photo = new AlbumPhoto(Path.GetFileNameWithoutExtension(file), picture);
            }
            else log.Debug($"Photo {file} is skipped: {headers[i].Problem}");
            _seen[file] = new Seen(fresh[i].Length, fresh[i].Written, photo);
        }
    }

    /// <summary>The picture's size from its PNG header, or why it is not one the gallery shows. Only a plain file is opened.</summary>
    private static (Vector2? Size, string Problem) HeaderSize(string file)
    {
        Span<byte> header = stackalloc byte[24];
        try
        {
            using var handle = SafeFiles.OpenHandleToRead(file);
            if (RandomAccess.Read(handle, header, 0) < header.Length) return (null, "it is too short to be a picture");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return (null, e.Message);
        }
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        if (!header[..16].SequenceEqual(signature)) return (null, "it is not a PNG picture");
        var width = BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(header[20..]);
        if (width == 0 || height == 0) return (null, "its picture is empty");
        if (width > MaxSide || height > MaxSide || (long)width * height > MaxPixels)
            return (null, $"its picture ({width}x{height}) is far larger than the game's photos");
        return (new Vector2(width, height), "");
    }

    /// <summary>Whether the whole picture decodes (it is no larger than the header check lets through).</summary>
    private static bool DecodesWhole(string file)
    {
        try
        {
            using var stream = SafeFiles.OpenToRead(file);
            using var codec = SKCodec.Create(stream);
            if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Png) return false;
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (info.Width <= 0 || info.Height <= 0 || info.Width > MaxSide || info.Height > MaxSide || (long)info.Width * info.Height > MaxPixels)
                return false;
            using var bitmap = new SKBitmap(info);
            return codec.GetPixels(info, bitmap.GetPixels()) == SKCodecResult.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"\A(?<time>[0-9]{4}-[0-9]{2}-[0-9]{2}-[0-9]{6})(-(?<n>[2-9]|[1-9][0-9]{1,5}))?\.png\z")]
    private static partial Regex PhotoFileName();
}
