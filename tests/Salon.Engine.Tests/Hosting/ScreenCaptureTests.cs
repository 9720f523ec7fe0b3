/*
 * Checks that ScreenCapture.FromRgba drops the alpha bytes, puts the top row first and refuses a
 * bad size or length.
 */
namespace Salon.Engine.Tests.Hosting;

public class ScreenCaptureTests
{
    /// <summary>Two by two RGBA: each pixel's channels are its number and the alpha 9 (left out).</summary>
    private static readonly byte[] Rgba = [1, 1, 1, 9, 2, 2, 2, 9, 3, 3, 3, 9, 4, 4, 4, 9];

    [Theory]
    [InlineData(false, new byte[] { 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4 })]
    [InlineData(true, new byte[] { 3, 3, 3, 4, 4, 4, 1, 1, 1, 2, 2, 2 })]
    public void A_capture_read_back_as_rgba_gives_its_rgb_top_row_first(bool bottomRowFirst, byte[] rgb)
    {
        var capture = ScreenCapture.FromRgba(2, 2, Rgba, bottomRowFirst);
        Assert.Equal(rgb, capture.Rgb);
        // Both reads must return one array, so a read does not convert again.
        Assert.Same(capture.Rgb, capture.Rgb);
        Assert.Equal(new ScreenCapture(2, 2, rgb).EncodePng(), capture.EncodePng());
    }

    [Fact]
    public void Rgba_of_the_wrong_length_or_no_size_is_refused()
    {
        // Two by two RGBA needs 16 bytes; 12 is the RGB length.
        Assert.Throws<ArgumentException>(() => ScreenCapture.FromRgba(2, 2, new byte[12], false));
        // An empty array fits zero width, so only the size is at fault.
        Assert.Throws<ArgumentOutOfRangeException>(() => ScreenCapture.FromRgba(0, 2, [], false));
    }
}
