namespace Salon.Engine.Hosting;

/// <summary>
/// A finished frame as 24-bit RGB rows, top row first. One read back as RGBA (<see cref="FromRgba"/>) is turned into
/// RGB when its pixels are first asked for, so that the frame that reads it back does not also convert it: the
/// photo's PNG is encoded in the background, and the conversion goes with it.
/// </summary>
public sealed class ScreenCapture
{
    private readonly Lazy<byte[]> _rgb;

    public ScreenCapture(int width, int height, byte[] rgb)
    {
        CheckSize(width, height);
        if (rgb.Length != width * height * 3) throw new ArgumentException($"{rgb.Length} bytes for {width}x{height} RGB", nameof(rgb));
        Width = width;
        Height = height;
        _rgb = new Lazy<byte[]>(rgb);
    }

    private ScreenCapture(int width, int height, Func<byte[]> rgb)
    {
        Width = width;
        Height = height;
        _rgb = new Lazy<byte[]>(rgb, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>A frame from RGBA rows (its alpha left out), top row first or, with <paramref name="bottomRowFirst"/>, bottom row first.</summary>
    public static ScreenCapture FromRgba(int width, int height, byte[] rgba, bool bottomRowFirst)
    {
        CheckSize(width, height);
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{rgba.Length} bytes for {width}x{height} RGBA", nameof(rgba));
        return new ScreenCapture(width, height, () => RgbOf(width, height, rgba, bottomRowFirst));
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgb => _rgb.Value;

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"size {width}x{height}");
    }

    private static byte[] RgbOf(int width, int height, byte[] rgba, bool bottomRowFirst)
    {
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            var from = rgba.AsSpan((bottomRowFirst ? height - 1 - y : y) * width * 4, width * 4);
            var to = rgb.AsSpan(y * width * 3, width * 3);
            for (var x = 0; x < width; x++)
            {
                to[x * 3] = from[x * 4];
                to[x * 3 + 1] = from[x * 4 + 1];
                to[x * 3 + 2] = from[x * 4 + 2];
            }
        }
        return rgb;
    }

    /// <summary>The red, green and blue of one pixel (origin top left).</summary>
    public (byte R, byte G, byte B) PixelAt(int x, int y)
    {
        var i = (y * Width + x) * 3;
        return (Rgb[i], Rgb[i + 1], Rgb[i + 2]);
    }

    public byte[] EncodePng() => PngEncoder.EncodeRgb(Width, Height, Rgb);
}
