using Raylib_cs;

namespace Salon.Desktop.Drawing;

/// <summary>Straight-alpha RGBA pixels, top row first; <see cref="Frame"/> says where they sit when trimmed.</summary>
public sealed record RgbaPicture(int Width, int Height, byte[] Pixels)
{
    /// <summary>Where these pixels sit in the picture they were cut from; the whole of it unless trimmed.</summary>
    public TrimFrame Frame { get; init; } = TrimFrame.Whole;

    /// <summary>
    /// The visible pixels only, with one clear pixel kept round them so that filtered edges stay soft, and where
    /// they sit; a picture with no clear edge is returned as it is, a wholly clear one as one clear pixel.
    /// </summary>
    public RgbaPicture Trimmed()
    {
        int left = Width, top = Height, right = -1, bottom = -1;
        for (var y = 0; y < Height; y++)
        {
            var row = y * Width * 4;
            for (var x = 0; x < Width; x++)
            {
                if (Pixels[row + x * 4 + 3] == 0) continue;
                if (x < left) left = x;
                if (x > right) right = x;
                if (y < top) top = y;
                bottom = y;
            }
        }
        if (right < 0) return new RgbaPicture(1, 1, new byte[4]) { Frame = TrimFrame.Of(0, 0, 1, 1, Width, Height) };
        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(Width - 1, right + 1);
        bottom = Math.Min(Height - 1, bottom + 1);
        var (w, h) = (right - left + 1, bottom - top + 1);
        if (w == Width && h == Height) return this;
        var cut = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            Buffer.BlockCopy(Pixels, ((top + y) * Width + left) * 4, cut, y * w * 4, w * 4);
        return new RgbaPicture(w, h, cut) { Frame = TrimFrame.Of(left, top, w, h, Width, Height) };
    }

    /// <summary>Uploads the pixels as a texture of their own, without mipmaps.</summary>
    public unsafe Texture2D ToTexture()
    {
        fixed (byte* p = Pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = Width,
                Height = Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }
}
