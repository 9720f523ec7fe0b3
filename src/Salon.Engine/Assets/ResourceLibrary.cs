using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Logging;
using Salon.Engine.Rendering;

namespace Salon.Engine.Assets;

/// <summary>
/// Sprites and sounds under a Resources folder, by resource path "folder/name": a sprite is name.svg or name.png,
/// a sound name.wav or name.ogg. Only sizes and lengths are read here (from the headers; a WAV is checked whole,
/// <see cref="WavFile"/>); a backend loads the pixels and samples from <see cref="FileOf(Sprite)"/>. A path that names nothing, or a file whose header cannot be read,
/// yields null and is logged once. It may be asked from any thread (a scene built ahead in the background): each
/// path has one sprite and one clip however many ask for it at once.
/// </summary>
public sealed class ResourceLibrary : IAssetLibrary
{
    private static readonly string[] SpriteExtensions = [".svg", ".png"];
    private static readonly string[] ClipExtensions = [".wav", ".ogg"];

    private readonly Log _log;
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<object, string> _files = new(ReferenceEqualityComparer.Instance);

    public ResourceLibrary(string root, Log log)
    {
        Root = Path.GetFullPath(root);
        _log = log;
    }

    /// <summary>The Resources folder.</summary>
    public string Root { get; }

    public Sprite? Sprite(string path)
    {
        lock (_files)
            if (_sprites.TryGetValue(path, out var cached)) return cached;
        Sprite? sprite = null;
        string? found = null;
        if (Find(path, SpriteExtensions, "sprite") is { } file)
        {
            try
            {
                var size = file.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? ImageHeaders.SvgSize(file) : ImageHeaders.PngSize(file);
                (sprite, found) = (new Sprite(path, size), file);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or System.Xml.XmlException or UnauthorizedAccessException)
            {
                _log.Error($"Sprite '{path}' cannot be read from {file}: {e.Message}");
            }
        }
        lock (_files)
        {
            // Another thread may have read the same path meanwhile: the first one read stays the path's sprite.
            if (_sprites.TryGetValue(path, out var first)) return first;
            if (sprite != null) _files[sprite] = found!;
            _sprites[path] = sprite;
            return sprite;
        }
    }

    public AudioClip? Clip(string path)
    {
        lock (_files)
            if (_clips.TryGetValue(path, out var cached)) return cached;
        AudioClip? clip = null;
        string? found = null;
        if (Find(path, ClipExtensions, "sound") is { } file)
        {
            try
            {
                var length = file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? SoundHeaders.WavLength(file) : SoundHeaders.OggLength(file);
                (clip, found) = (new AudioClip(path, length), file);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                _log.Error($"Sound '{path}' cannot be read from {file}: {e.Message}");
            }
        }
        lock (_files)
        {
            if (_clips.TryGetValue(path, out var first)) return first;
            if (clip != null) _files[clip] = found!;
            _clips[path] = clip;
            return clip;
        }
    }

    /// <summary>
    /// A sprite drawn from a picture outside the Resources folder (a saved photo), shown at <paramref name="artSize"/>
    /// art pixels whatever the picture's own size. The caller has checked the file.
    /// </summary>
    public Sprite OutsidePicture(string file, Vector2 artSize)
    {
        var sprite = new Sprite(file, artSize);
        lock (_files) _files[sprite] = file;
        return sprite;
    }

    /// <summary>The file a sprite of this library was read from; null for a sprite made elsewhere.</summary>
    public string? FileOf(Sprite sprite)
    {
        lock (_files) return _files.GetValueOrDefault(sprite);
    }

    /// <summary>The file a clip of this library was read from; null for a clip made elsewhere.</summary>
    public string? FileOf(AudioClip clip)
    {
        lock (_files) return _files.GetValueOrDefault(clip);
    }

    /// <summary>Reports that a sprite's file, whose header was read, cannot be drawn after all: it counts as missing.</summary>
    public void ReportUnreadable(Sprite sprite, string reason) =>
        _log.Error($"Sprite '{sprite.Path}' cannot be read from {FileOf(sprite)}: {reason}");

    /// <summary>Reports that a clip's file, whose header was read, cannot be played after all: it counts as missing.</summary>
    public void ReportUnreadable(AudioClip clip, string reason) =>
        _log.Error($"Sound '{clip.Path}' cannot be read from {FileOf(clip)}: {reason}");

    private string? Find(string path, string[] extensions, string kind)
    {
        if (IsSafe(path))
        {
            foreach (var ext in extensions)
            {
                var file = Path.Combine(Root, path + ext);
                if (File.Exists(file)) return file;
            }
        }
        _log.Debug($"No {kind} at resource path '{path}'");
        return null;
    }

    // A resource path stays inside the Resources folder.
    private static bool IsSafe(string path) =>
        path.Length > 0 && !path.StartsWith('/') && !path.Contains('\\') && !path.Contains(':') &&
        !path.Split('/').Any(part => part is "" or "." or "..");
}
