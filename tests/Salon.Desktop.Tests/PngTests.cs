/*
 * Encodes a tiny capture to PNG and compares it pixel by pixel with what SkiaSharp decodes.
 */
using Salon.Engine.Hosting;
using SkiaSharp;

namespace Salon.Desktop.Tests;

public class PngTests
{
    [Fact]
    public void A_capture_encodes_to_a_png_with_the_same_pixels()
    {
        var rgb = new byte[5 * 3 * 3];
        // The cast wraps, so 7 * 37 = 259 becomes 3. All 45 bytes differ, so swapped channels or
        // rows would show.
        for (var i = 0; i < rgb.Length; i++) rgb[i] = (byte)(i * 37);
        var capture = new ScreenCapture(5, 3, rgb);
        using var decoded = SKBitmap.Decode(capture.EncodePng());
        Assert.Equal((5, 3), (decoded.Width, decoded.Height));
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 5; x++)
            {
                var (r, g, b) = capture.PixelAt(x, y);
                Assert.Equal(new SKColor(r, g, b), decoded.GetPixel(x, y));
            }
    }
}
