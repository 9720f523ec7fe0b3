using Salon.Engine.Rendering;

namespace Salon.Desktop.Drawing;

/// <summary>One sprite's art for one use: the region it is drawn from, and a sharper or smaller one on its way.</summary>
public sealed class SpriteArt(Sprite sprite, ArtUse use, string? file)
{
    public Sprite Sprite { get; } = sprite;

    public ArtUse Use { get; } = use;

    /// <summary>The SVG or PNG file; null when the sprite has none.</summary>
    public string? File { get; } = file;

    public AtlasRegion? Region { get; set; }

    /// <summary>The scale <see cref="Region"/> was rasterised at.</summary>
    public float Scale { get; set; }

    /// <summary>A rasterisation running in the background, and its scale.</summary>
    public Task<RgbaPicture>? Coming { get; set; }

    public float ComingScale { get; set; }

    /// <summary>The last scene (by its count) that drew this art.</summary>
    public int LastScene { get; set; }

    /// <summary>The indices of the scenes ahead this art has been got ready for since the last scene change.</summary>
    public HashSet<int> PreparedFor { get; } = new();

    /// <summary>Waiting to be rasterised for a scene ahead.</summary>
    public bool Queued { get; set; }

    public bool Failed { get; set; }

    /// <summary>A picture from outside the game's art (a photo): drawn once it is ready, never waited for.</summary>
    public bool Outside { get; init; }
}
