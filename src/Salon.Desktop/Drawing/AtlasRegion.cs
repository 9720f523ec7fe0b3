using Raylib_cs;

namespace Salon.Desktop.Drawing;

/// <summary>Where a sprite's pixels sit: a texture and a rectangle on it.</summary>
public sealed class AtlasRegion(Texture2D texture, Rectangle source, AtlasPage? page)
{
    public Texture2D Texture { get; } = texture;

    public Rectangle Source { get; } = source;

    /// <summary>The atlas texture the region is on.</summary>
    public AtlasPage? Page { get; } = page;
}
