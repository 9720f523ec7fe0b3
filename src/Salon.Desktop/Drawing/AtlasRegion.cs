using Raylib_cs;

namespace Salon.Desktop.Drawing;

/// <summary>Where a sprite's pixels sit: a texture, a rectangle on it, and where that rectangle sits in the sprite.</summary>
public sealed class AtlasRegion(Texture2D texture, Rectangle source, AtlasPage? page, TrimFrame frame)
{
    public Texture2D Texture { get; } = texture;

    public Rectangle Source { get; } = source;

    /// <summary>The atlas texture the region is on.</summary>
    public AtlasPage? Page { get; } = page;

    /// <summary>The part of the sprite the pixels show: the rest of it is clear and is not drawn.</summary>
    public TrimFrame Frame { get; } = frame;
}
