namespace Salon.Engine.Hosting;

/// <summary>A finished frame as 24-bit RGB rows, top row first.</summary>
public sealed class ScreenCapture
{
    public ScreenCapture(int width, int height, byte[] rgb)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"size {width}x{height}");
        if (rgb.Length != width * height * 3) throw new ArgumentException($"{rgb.Length} bytes for {width}x{height} RGB", nameof(rgb));
        Width = width;
        Height = height;
        Rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgb { get; }

    /// <summary>The red, green and blue of one pixel (origin top left).</summary>
    public (byte R, byte G, byte B) PixelAt(int x, int y)
    {
        var i = (y * Width + x) * 3;
        return (Rgb[i], Rgb[i + 1], Rgb[i + 2]);
    }

    public byte[] EncodePng() => PngEncoder.EncodeRgb(Width, Height, Rgb);
}
