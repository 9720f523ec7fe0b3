using Raylib_cs;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Sprite pictures packed onto 1024x1024 textures, so that a scene draws from few textures (with the software
/// renderer a texture switch costs about as much as ten sprites) while a page half used wastes little memory. A
/// picture too large for a page (a background) gets a texture of its own, exactly its size. A page counts the
/// regions on it and is freed when the last one is given back.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 1024;

    private readonly List<AtlasPage> _pages = new();
    private readonly List<AtlasPage> _singles = new();

    public int PageCount => _pages.Count;

    public int TextureCount => _pages.Count + _singles.Count;

    public unsafe AtlasRegion Add(RgbaPicture picture)
    {
        var (w, h) = (picture.Width, picture.Height);
        if (w + 2 > PageSize || h + 2 > PageSize) return Single(picture);
        foreach (var page in _pages)
            if (page.Packer!.Place(w, h) is { } spot) return Upload(page, spot, picture);
        var fresh = NewPage();
        return Upload(fresh, fresh.Packer!.Place(w, h)!.Value, picture);
    }

    /// <summary>Gives a region back; its texture is freed once nothing else is on it.</summary>
    public void Release(AtlasRegion region)
    {
        if (region.Page is not { } page || --page.Regions > 0) return;
        Raylib.UnloadTexture(page.Texture);
        _pages.Remove(page);
        _singles.Remove(page);
    }

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page.Texture);
        foreach (var page in _singles) Raylib.UnloadTexture(page.Texture);
        _pages.Clear();
        _singles.Clear();
    }

    private AtlasPage NewPage()
    {
        var image = Raylib.GenImageColor(PageSize, PageSize, new Color(0, 0, 0, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var page = new AtlasPage(texture, new ShelfPacker(PageSize, PageSize));
        _pages.Add(page);
        return page;
    }

    private static unsafe AtlasRegion Upload(AtlasPage page, (int X, int Y) spot, RgbaPicture picture)
    {
        fixed (byte* p = picture.Pixels)
            Rlgl.UpdateTexture(page.Texture.Id, spot.X, spot.Y, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8, p);
        page.Regions++;
        return new AtlasRegion(page.Texture, new Rectangle(spot.X, spot.Y, picture.Width, picture.Height), page, picture.Frame);
    }

    private AtlasRegion Single(RgbaPicture picture)
    {
        var texture = picture.ToTexture();
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var page = new AtlasPage(texture, null) { Regions = 1 };
        _singles.Add(page);
        return new AtlasRegion(texture, new Rectangle(0, 0, picture.Width, picture.Height), page, picture.Frame);
    }
}
