using Raylib_cs;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Sprite pictures packed onto 1024x1024 textures, so that a scene draws from few textures (with the software
/// renderer a texture switch costs about as much as ten sprites) while a page half used wastes little memory. A
/// picture too large for a page (a background) gets a texture of its own, exactly its size. The space of a region
/// given back is placed on again, so pages fill up as art comes and goes; a page counts the regions on it and is
/// freed when the last one is given back. Each picture is uploaded with a clear pixel round it, so filtering at
/// its edges never reaches what an earlier picture left on the page.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 1024;

    private readonly List<AtlasPage> _pages = new();
    private readonly List<AtlasPage> _singles = new();

    public int PageCount => _pages.Count;

    public int TextureCount => _pages.Count + _singles.Count;

    /// <summary>The pixels of every texture of the atlas, in bytes.</summary>
    public long TextureBytes
    {
        get
        {
            var bytes = 0L;
            foreach (var page in _pages) bytes += 4L * page.Texture.Width * page.Texture.Height;
            foreach (var page in _singles) bytes += 4L * page.Texture.Width * page.Texture.Height;
            return bytes;
        }
    }

    /// <summary>
    /// From this many pixels a picture gets a texture of its own: on a page it would leave the rest of the page
    /// to small pieces that rarely fill it, and keep the whole page alive on its own.
    /// </summary>
    private const int LargePicture = PageSize * PageSize / 4;

    /// <summary>Clear pixels on each side of a picture on a page.</summary>
    private const int Border = 1;

    private static readonly byte[] ClearRow = new byte[(PageSize + 2 * Border) * 4];

    public AtlasRegion Add(RgbaPicture picture)
    {
        var (w, h) = (picture.Width + 2 * Border, picture.Height + 2 * Border);
        if (w > PageSize || h > PageSize || w * h > LargePicture) return Single(picture);
        foreach (var page in _pages)
            if (page.Packer!.Place(w, h) is { } spot) return Upload(page, spot, picture);
        var fresh = NewPage();
        return Upload(fresh, fresh.Packer!.Place(w, h)!.Value, picture);
    }

    /// <summary>Gives a region back: its space on the page is free again, and the texture is freed once nothing else is on it.</summary>
    public void Release(AtlasRegion region)
    {
        if (region.Page is not { } page) return;
        var s = region.Source;
        page.Packer?.Free((int)s.X - Border, (int)s.Y - Border, (int)s.Width + 2 * Border, (int)s.Height + 2 * Border);
        if (--page.Regions > 0) return;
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
        var page = new AtlasPage(texture, new RectPacker(PageSize, PageSize));
        _pages.Add(page);
        return page;
    }

    private static unsafe AtlasRegion Upload(AtlasPage page, (int X, int Y) spot, RgbaPicture picture)
    {
        var (id, w, h) = (page.Texture.Id, picture.Width, picture.Height);
        var (x, y) = (spot.X + Border, spot.Y + Border);
        const PixelFormat rgba = PixelFormat.UncompressedR8G8B8A8;
        fixed (byte* clear = ClearRow)
        {
            Rlgl.UpdateTexture(id, spot.X, spot.Y, w + 2 * Border, Border, rgba, clear);
            Rlgl.UpdateTexture(id, spot.X, y + h, w + 2 * Border, Border, rgba, clear);
            Rlgl.UpdateTexture(id, spot.X, y, Border, h, rgba, clear);
            Rlgl.UpdateTexture(id, x + w, y, Border, h, rgba, clear);
        }
        fixed (byte* p = picture.Pixels)
            Rlgl.UpdateTexture(id, x, y, w, h, rgba, p);
        page.Regions++;
        return new AtlasRegion(page.Texture, new Rectangle(x, y, w, h), page, picture.Frame);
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
