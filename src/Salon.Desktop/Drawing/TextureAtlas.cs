using Raylib_cs;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Sprite pictures packed onto 2048x2048 textures, so that a scene draws from few textures: with the software
/// renderer a texture switch costs about as much as ten sprites. A picture too large for a page gets a texture
/// of its own.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;

    private readonly List<(Texture2D Texture, ShelfPacker Packer)> _pages = new();
    private readonly List<Texture2D> _singles = new();

    public int Generation { get; private set; }

    public int PageCount => _pages.Count;

    public int TextureCount => _pages.Count + _singles.Count;

    public unsafe AtlasRegion Add(RgbaPicture picture)
    {
        var (w, h) = (picture.Width, picture.Height);
        if (w + 2 > PageSize || h + 2 > PageSize) return Single(picture);
        foreach (var (texture, packer) in _pages)
            if (packer.Place(w, h) is { } spot) return Upload(texture, spot, picture);
        var page = NewPage();
        return Upload(page.Texture, page.Packer.Place(w, h)!.Value, picture);
    }

    /// <summary>Drops every texture; the next generation packs afresh.</summary>
    public void Clear()
    {
        foreach (var (texture, _) in _pages) Raylib.UnloadTexture(texture);
        foreach (var texture in _singles) Raylib.UnloadTexture(texture);
        _pages.Clear();
        _singles.Clear();
        Generation++;
    }

    public void Dispose() => Clear();

    private (Texture2D Texture, ShelfPacker Packer) NewPage()
    {
        var image = Raylib.GenImageColor(PageSize, PageSize, new Color(0, 0, 0, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var page = (texture, new ShelfPacker(PageSize, PageSize));
        _pages.Add(page);
        return page;
    }

    private unsafe AtlasRegion Upload(Texture2D texture, (int X, int Y) spot, RgbaPicture picture)
    {
        fixed (byte* p = picture.Pixels)
            Rlgl.UpdateTexture(texture.Id, spot.X, spot.Y, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8, p);
        return new AtlasRegion(texture, new Rectangle(spot.X, spot.Y, picture.Width, picture.Height), Generation);
    }

    private AtlasRegion Single(RgbaPicture picture)
    {
        var texture = picture.ToTexture();
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _singles.Add(texture);
        return new AtlasRegion(texture, new Rectangle(0, 0, picture.Width, picture.Height), Generation);
    }
}
