/*
 * Fills a page with random rectangles until the packer refuses one, then compares the placed ones
 * with the page and each other; a second test tries sizes just too large.
 */
using Salon.Desktop.Drawing;

namespace Salon.Desktop.Tests;

public class ShelfPackerTests
{
    [Fact]
    public void Placed_rectangles_stay_on_the_page_apart_from_each_other_until_it_is_full()
    {
        var packer = new ShelfPacker(256, 256, padding: 2);
        // The fixed seed repeats the same sizes on each run.
        var random = new Random(3);
        var placed = new List<(int X, int Y, int W, int H)>();
        while (true)
        {
            var (w, h) = (random.Next(1, 60), random.Next(1, 60));
            // Null means there was no room; the first refusal ends the filling, even if a smaller
            // rectangle would still fit.
            if (packer.Place(w, h) is not { } spot) break;
            placed.Add((spot.X, spot.Y, w, h));
        }
        Assert.True(placed.Count > 20, $"only {placed.Count} rectangles fit");
        foreach (var a in placed)
        {
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.W <= 256 && a.Y + a.H <= 256, $"{a} leaves the page");
            foreach (var b in placed)
                if (a != b)
                    Assert.False(a.X < b.X + b.W + 2 && b.X < a.X + a.W + 2 && a.Y < b.Y + b.H + 2 && b.Y < a.Y + a.H + 2,
                        $"{a} and {b} are closer than the padding");
        }
    }

    /// <summary>
    /// 255 is less than the page's 256, but not once the padding of 2 is added.
    /// </summary>
    [Theory]
    [InlineData(255, 10)]
    [InlineData(10, 255)]
    public void A_rectangle_wider_or_taller_than_the_page_with_its_padding_does_not_fit(int w, int h) =>
        Assert.Null(new ShelfPacker(256, 256, padding: 2).Place(w, h));
}
