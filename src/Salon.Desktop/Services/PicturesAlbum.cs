using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Salon.Engine.Assets;
using Salon.Engine.Logging;
using Salon.Engine.Rendering;
using Salon.Engine.Services;
using Salon.Game.Scenes;
using SkiaSharp;

namespace Salon.Desktop.Services;

/// <summary>
/// The gallery's photos, read from the game's folder in Pictures: the files named like the game's photos
/// ("yyyy-MM-dd-HHmmss.png", or "-2" and so on after the time), newest first. A file that does not decode as a whole
/// picture is skipped, and so is anything else in the folder; each file is looked at once for as long as it stays the
/// same. Photos are shown <see cref="ShownWidth"/> art pixels wide, whatever their own size. <see cref="Prepare"/>
/// decodes new files in the background, so that the gallery opens without a stall.
/// </summary>
public sealed partial class PicturesAlbum(string folder, ResourceLibrary? library, Log log) : IPhotoAlbum
{
    public const float ShownWidth = 800f;

    private readonly Dictionary<string, (long Length, DateTime Written, AlbumPhoto? Photo)> _seen = new(StringComparer.Ordinal);

    /// <summary>What decoding each file found (its size, or null), filled in the background too.</summary>
    private readonly ConcurrentDictionary<string, (long Length, DateTime Written, Vector2? Size)> _decoded = new(StringComparer.Ordinal);

    public string Folder { get; } = folder;

    public IReadOnlyList<AlbumPhoto> Photos()
    {
        if (!Directory.Exists(Folder)) return [];
        try
        {
            var found = new List<(DateTime Taken, int Number, AlbumPhoto Photo)>();
            foreach (var file in Directory.EnumerateFiles(Folder, "*.png"))
                if (PhotoName().Match(Path.GetFileName(file)) is { Success: true } name &&
                    DateTime.TryParseExact(name.Groups["time"].Value, SS.NameFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var taken) &&
                    Look(file) is { } photo)
                    found.Add((taken, name.Groups["n"].Success ? int.Parse(name.Groups["n"].Value, CultureInfo.InvariantCulture) : 1, photo));
            return found.OrderByDescending(p => p.Taken).ThenByDescending(p => p.Number).Select(p => p.Photo).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The photos in {Folder} cannot be read: {e.Message}");
            return [];
        }
    }

    public void Prepare()
    {
        if (!Directory.Exists(Folder)) return;
        _ = Task.Run(() =>
        {
            try
            {
                foreach (var file in Directory.EnumerateFiles(Folder, "*.png"))
                    if (PhotoName().IsMatch(Path.GetFileName(file))) SizeOf(new FileInfo(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The gallery looks again when it opens, and says then what went wrong.
            }
        });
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
            File.Delete(file);
            _seen.Remove(file);
            _decoded.TryRemove(Path.GetFullPath(file), out _);
            log.Debug($"Photo removed: {file}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The photo {file} could not be removed: {e.Message}");
            return false;
        }
    }

    /// <summary>The photo in the file, or null when it is not a whole picture; the answer is kept while the file stays the same.</summary>
    private AlbumPhoto? Look(string file)
    {
        var info = new FileInfo(file);
        if (_seen.TryGetValue(file, out var seen) && seen.Length == info.Length && seen.Written == info.LastWriteTimeUtc) return seen.Photo;
        AlbumPhoto? photo = null;
        if (SizeOf(info) is { } size)
        {
            var shown = new Vector2(ShownWidth, ShownWidth * size.Y / size.X);
            var picture = library?.OutsidePicture(file, shown) ?? new Sprite(file, shown);
            photo = new AlbumPhoto(Path.GetFileNameWithoutExtension(file), picture);
        }
        else log.Debug($"Photo {file} is skipped: it is not a picture that can be shown");
        _seen[file] = (info.Length, info.LastWriteTimeUtc, photo);
        return photo;
    }

    /// <summary>The picture's size when the whole file decodes, else null; decoded once while the file stays the same.</summary>
    private Vector2? SizeOf(FileInfo info)
    {
        var (length, written) = (info.Length, info.LastWriteTimeUtc);
        if (_decoded.TryGetValue(info.FullName, out var known) && known.Length == length && known.Written == written) return known.Size;
        var size = Decodes(info.FullName);
        _decoded[info.FullName] = (length, written, size);
        return size;
    }

    /// <summary>The picture's size when the whole file decodes, else null.</summary>
    private static Vector2? Decodes(string file)
    {
        try
        {
            using var codec = SKCodec.Create(file);
            if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Png) return null;
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (info.Width <= 0 || info.Height <= 0 || (long)info.Width * info.Height > 64L * 1024 * 1024) return null;
            using var bitmap = new SKBitmap(info);
            return codec.GetPixels(info, bitmap.GetPixels()) == SKCodecResult.Success ? new Vector2(info.Width, info.Height) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    [GeneratedRegex(@"^(?<time>\d{4}-\d{2}-\d{2}-\d{6})(-(?<n>[2-9]|[1-9]\d{1,5}))?\.png$")]
    private static partial Regex PhotoName();
}
