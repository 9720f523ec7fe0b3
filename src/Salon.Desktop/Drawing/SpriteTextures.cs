using Salon.Engine.Assets;
using Salon.Engine.Rendering;

namespace Salon.Desktop.Drawing;

/// <summary>
/// The textures of the sprites on screen, rasterised at the scale the window needs and packed into the atlas.
/// Each scene packs its own sprites; a large change of scale (resize, fullscreen) rasterises them again.
/// </summary>
public sealed class SpriteTextures(ResourceLibrary? library) : IDisposable
{
    private const float MaxTextureSide = 4096f;
    private readonly TextureAtlas _atlas = new();
    private readonly HashSet<string> _unreadable = new(StringComparer.Ordinal);
    private object? _scene;

    /// <summary>Screen pixels per art pixel that the atlas was rasterised for.</summary>
    public float Scale { get; private set; }

    public TextureAtlas Atlas => _atlas;

    public void BeginFrame(float wantedScale, object? scene)
    {
        var ratio = Scale > 0 ? wantedScale / Scale : 0f;
        if (ratio is > 0.8f and < 1.25f && ReferenceEquals(scene, _scene)) return;
        _atlas.Clear();
        Scale = wantedScale;
        _scene = scene;
    }

    /// <summary>The sprite's place in the atlas, rasterising it on first use; null when it cannot be drawn.</summary>
    public AtlasRegion? Region(Sprite sprite)
    {
        if (sprite.BackendData is AtlasRegion r && r.Generation == _atlas.Generation) return r.Failed ? null : r;
        var region = Rasterize(sprite);
        sprite.BackendData = region;
        return region.Failed ? null : region;
    }

    private AtlasRegion Rasterize(Sprite sprite)
    {
        var file = library?.FileOf(sprite);
        if (file is null || _unreadable.Contains(file)) return AtlasRegion.Failure(_atlas.Generation);
        var size = sprite.PixelSize;
        var scale = MathF.Min(Scale, MaxTextureSide / MathF.Max(size.X, size.Y));
        try
        {
            return _atlas.Add(SvgRasterizer.Rasterize(file, size.X, size.Y, scale));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _unreadable.Add(file);
            library!.ReportUnreadable(sprite, e.Message);
            return AtlasRegion.Failure(_atlas.Generation);
        }
    }

    public void Dispose() => _atlas.Dispose();
}
