/*
 * Checks that a mipmap chain holds every level of an RGBA picture in one byte array, largest
 * first, with sizes halved down to 1x1.
 */
using Salon.Desktop.Drawing;

namespace Salon.Desktop.Tests;

public class MipChainTests
{
    [Theory]
    [InlineData(4, 4, new[] { 4, 2, 1 }, new[] { 4, 2, 1 })]
    [InlineData(8, 2, new[] { 8, 4, 2, 1 }, new[] { 2, 1, 1, 1 })]
    [InlineData(5, 3, new[] { 5, 2, 1 }, new[] { 3, 1, 1 })]
    [InlineData(1, 1, new[] { 1 }, new[] { 1 })]
    public void Each_level_is_half_the_one_before_down_to_one_pixel(int width, int height, int[] widths, int[] heights)
    {
        var chain = MipChain.Of(new RgbaPicture(width, height, new byte[width * height * 4]));

        Assert.Equal(widths.Length, chain.Mipmaps);
        // Four bytes a pixel with no padding between levels: 5x3, 2x1 and 1x1 give 15 + 2 + 1 = 18
        // pixels, or 72 bytes. Odd sizes round down, but never below 1.
        Assert.Equal(widths.Zip(heights).Sum(l => l.First * l.Second * 4), chain.Pixels.Length);
        Assert.Equal((width, height), (chain.Width, chain.Height));
    }

    [Fact]
    public void A_pixel_of_the_next_level_is_the_rounded_average_of_the_four_below_it_and_the_first_level_stays()
    {
        // 2x2: red 0, 10, 20, 31 in the four pixels; alpha 255, 255, 0, 0.
        byte[] pixels = [0, 1, 2, 255, 10, 1, 2, 255, 20, 1, 2, 0, 31, 1, 2, 0];
        var chain = MipChain.Of(new RgbaPicture(2, 2, pixels));

        Assert.Equal(pixels, chain.Pixels[..16]);
        // Red is 61 / 4 = 15.25, giving 15; alpha is 510 / 4 = 127.5, giving 128, so halves round
        // up.
        Assert.Equal(new byte[] { 15, 1, 2, 128 }, chain.Pixels[16..]);
    }
}
