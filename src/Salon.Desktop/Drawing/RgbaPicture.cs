using Raylib_cs;

namespace Salon.Desktop.Drawing;

/// <summary>Straight-alpha RGBA pixels, top row first; <see cref="Frame"/> says where they sit when trimmed.</summary>
public sealed record RgbaPicture(int Width, int Height, byte[] Pixels)
{
    /// <summary>Where these pixels sit in the picture they were cut from; the whole of it unless trimmed.</summary>
    public TrimFrame Frame { get; init; } = TrimFrame.Whole;

    /// <summary>How many mipmap levels <see cref="Pixels"/> holds, one after the other (<see cref="MipChain"/>).</summary>
    public int Mipmaps { get; init; } = 1;

    /// <summary>
    /// The visible pixels only, with one clear pixel kept round them so that filtered edges stay soft, and where
    /// they sit; a picture with no clear edge is returned as it is, a wholly clear one as one clear pixel.
    /// </summary>
    public RgbaPicture Trimmed()
    {
        if (VisibleBounds(Pixels, Width, Height, Width * 4) is not { } box) return Clear(Width, Height);
        if (box.Width == Width && box.Height == Height) return this;
        var cut = new byte[box.Width * box.Height * 4];
        for (var y = 0; y < box.Height; y++)
            Buffer.BlockCopy(Pixels, ((box.Top + y) * Width + box.Left) * 4, cut, y * box.Width * 4, box.Width * 4);
        return new RgbaPicture(box.Width, box.Height, cut) { Frame = TrimFrame.Of(box.Left, box.Top, box.Width, box.Height, Width, Height) };
    }

    /// <summary>What a wholly clear picture of that size is trimmed to: one clear pixel.</summary>
    public static RgbaPicture Clear(int width, int height) => new(1, 1, new byte[4]) { Frame = TrimFrame.Of(0, 0, 1, 1, width, height) };

    /// <summary>
    /// The rectangle of RGBA pixels (<paramref name="stride"/> bytes a row) that holds every pixel not wholly
    /// clear, grown by one pixel each way within the picture; null when every pixel is clear.
    /// </summary>
    public static (int Left, int Top, int Width, int Height)? VisibleBounds(ReadOnlySpan<byte> pixels, int width, int height, int stride)
    {
        int left = width, top = height, right = -1, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, width * 4);
            var first = -1;
            for (var x = 0; x < width; x++)
            {
                if (row[x * 4 + 3] == 0) continue;
                first = x;
                break;
            }
            if (first < 0) continue;
            var last = first;
            for (var x = width - 1; x > first; x--)
            {
                if (row[x * 4 + 3] == 0) continue;
                last = x;
                break;
            }
            left = Math.Min(left, first);
            right = Math.Max(right, last);
            if (top == height) top = y;
            bottom = y;
        }
        if (right < 0) return null;
        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(width - 1, right + 1);
        bottom = Math.Min(height - 1, bottom + 1);
        return (left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>
    /// Gives every clear pixel beside a visible one the colour of its visible neighbours, still wholly clear. The
    /// pixels are straight alpha, so a clear pixel left black would darken whatever bilinear filtering blends it
    /// with: a dark fringe round every edge of the art drawn between pixels or at another scale.
    /// </summary>
    public static void BleedEdges(Span<byte> pixels, int width, int height)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                if (pixels[i + 3] != 0) continue;
                int r = 0, g = 0, b = 0, weight = 0;
                for (var ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
                {
                    for (var nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
                    {
                        // Only pixels that were visible: a bled pixel keeps alpha 0, so it never passes its colour on.
                        var n = (ny * width + nx) * 4;
                        var a = pixels[n + 3];
                        if (a == 0) continue;
                        (r, g, b, weight) = (r + pixels[n] * a, g + pixels[n + 1] * a, b + pixels[n + 2] * a, weight + a);
                    }
                }
                if (weight == 0) continue;
                (pixels[i], pixels[i + 1], pixels[i + 2]) = ((byte)(r / weight), (byte)(g / weight), (byte)(b / weight));
            }
        }
    }

    /// <summary>Uploads the pixels as a texture of their own, with the mipmap levels they hold.</summary>
    public unsafe Texture2D ToTexture()
    {
        fixed (byte* p = Pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = Width,
                Height = Height,
                Mipmaps = Mipmaps,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }
}
