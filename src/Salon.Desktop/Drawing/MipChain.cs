namespace Salon.Desktop.Drawing;

/// <summary>
/// A picture's mipmap levels worked out on the CPU, each half the size of the one before (rounded down, at least
/// one pixel) down to 1x1, every pixel the average of the four below it: the same as the graphics driver makes,
/// but off the thread that draws, since the software renderer takes about 100 ms for the font's atlas.
/// </summary>
public static class MipChain
{
    /// <summary>The picture with every level after it in one array, in the order a texture upload reads them.</summary>
    public static RgbaPicture Of(RgbaPicture picture)
    {
        var levels = new List<(int W, int H, byte[] Pixels)> { (picture.Width, picture.Height, picture.Pixels) };
        while (levels[^1] is var (w, h, _) && (w > 1 || h > 1)) levels.Add(Halve(levels[^1]));
        var chain = new byte[levels.Sum(l => l.Pixels.Length)];
        var at = 0;
        foreach (var level in levels)
        {
            Buffer.BlockCopy(level.Pixels, 0, chain, at, level.Pixels.Length);
            at += level.Pixels.Length;
        }
        return new RgbaPicture(picture.Width, picture.Height, chain) { Frame = picture.Frame, Mipmaps = levels.Count };
    }

    private static (int W, int H, byte[] Pixels) Halve((int W, int H, byte[] Pixels) level)
    {
        var (w, h, src) = level;
        var (nw, nh) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
        var dst = new byte[nw * nh * 4];
        for (var y = 0; y < nh; y++)
        {
            var (y0, y1) = (Math.Min(2 * y, h - 1), Math.Min(2 * y + 1, h - 1));
            for (var x = 0; x < nw; x++)
            {
                var (x0, x1) = (Math.Min(2 * x, w - 1), Math.Min(2 * x + 1, w - 1));
                for (var c = 0; c < 4; c++)
                {
                    var sum = src[(y0 * w + x0) * 4 + c] + src[(y0 * w + x1) * 4 + c] + src[(y1 * w + x0) * 4 + c] + src[(y1 * w + x1) * 4 + c];
                    dst[(y * nw + x) * 4 + c] = (byte)((sum + 2) / 4);
                }
            }
        }
        return (nw, nh, dst);
    }
}
