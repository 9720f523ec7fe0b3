using Raylib_cs;

namespace Salon.Desktop.Drawing;

/// <summary>Where a sprite's pixels sit: a texture and a rectangle on it, for one atlas generation.</summary>
public sealed class AtlasRegion(Texture2D texture, Rectangle source, int generation)
{
    public Texture2D Texture { get; } = texture;

    public Rectangle Source { get; } = source;

    public int Generation { get; } = generation;

    /// <summary>The sprite could not be rasterised; it draws nothing and is not tried again.</summary>
    public bool Failed { get; init; }

    public static AtlasRegion Failure(int generation) => new(default, default, generation) { Failed = true };
}
