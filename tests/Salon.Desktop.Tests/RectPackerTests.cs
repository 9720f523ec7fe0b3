/*
 * Checks that RectPacker hands out places inside its page that do not overlap, fills the page
 * well, and can use freed space again. The tests keep their own list of what Place returned and
 * give the same position and size back to Free. AssertApart then checks that list against the
 * page's side. The random seeds are fixed, so a failure repeats with the same sizes in the same
 * order.
 */
using Salon.Desktop.Drawing;

namespace Salon.Desktop.Tests;

public class RectPackerTests
{
    private static void AssertApart(IEnumerable<(int X, int Y, int W, int H)> placed, int side)
    {
        var all = placed.ToList();
        foreach (var a in all)
        {
            // Edges may touch: with a side of 256, a rectangle at 200 that is 56 wide just fits.
            // Likewise one ending at 10 and one starting at 10 do not overlap.
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.W <= side && a.Y + a.H <= side, $"{a} leaves the page");
            foreach (var b in all)
                if (a != b)
                    Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} and {b} overlap");
        }
    }

    [Fact]
    public void Rectangles_come_and_go_for_a_long_while_and_never_overlap_or_leave_the_page()
    {
        var packer = new RectPacker(256, 256);
        var random = new Random(7);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var round = 0; round < 2000; round++)
        {
            // About one round in three frees a random rectangle; the others try to place one with
            // sides from 1 to 69.
            if (placed.Count > 0 && random.Next(3) == 0)
            {
                var gone = placed[random.Next(placed.Count)];
                placed.Remove(gone);
                packer.Free(gone.X, gone.Y, gone.W, gone.H);
                continue;
            }
            var (w, h) = (random.Next(1, 70), random.Next(1, 70));
            // Place gives null when there is no room. That is expected on a crowded page, so the
            // round simply passes.
            if (packer.Place(w, h) is { } spot) placed.Add((spot.X, spot.Y, w, h));
        }
        AssertApart(placed, 256);
    }

    [Fact]
    public void A_page_fills_closely_and_space_given_back_takes_the_same_pictures_again()
    {
        var packer = new RectPacker(256, 256);
        var random = new Random(3);
        // Sides run from 8 to 49, about 28 on average, so 200 pictures cover far more than the
        // page's 65536 pixels and some must be refused.
        var sizes = Enumerable.Range(0, 200).Select(_ => (W: random.Next(8, 50), H: random.Next(8, 50))).ToList();
        var placed = new List<(int X, int Y, int W, int H)>();
        foreach (var (w, h) in sizes)
            if (packer.Place(w, h) is { } spot) placed.Add((spot.X, spot.Y, w, h));
        AssertApart(placed, 256);
        var area = placed.Sum(p => p.W * p.H);
        Assert.True(area > 256 * 256 * 0.8, $"only {area * 100 / (256 * 256)}% of the page used");

        // Every other picture goes, and the same ones come back in another order: nearly all find a place again.
        var gone = placed.Where((_, i) => i % 2 == 0).ToList();
        foreach (var (x, y, w, h) in gone) packer.Free(x, y, w, h);
        var back = new List<(int X, int Y, int W, int H)>();
        foreach (var g in Enumerable.Reverse(gone))
            if (packer.Place(g.W, g.H) is { } spot) back.Add((spot.X, spot.Y, g.W, g.H));
        // Whole-number division rounds the limit down: of 41 freed, 41 * 9 / 10 = 36 must find a
        // place.
        Assert.True(back.Count >= gone.Count * 9 / 10, $"{back.Count} of {gone.Count} came back");
        AssertApart(placed.Where((_, i) => i % 2 == 1).Concat(back), 256);
    }

    [Theory]
    [InlineData(257, 10)]
    [InlineData(10, 257)]
    [InlineData(0, 10)]
    public void A_rectangle_larger_than_the_page_or_empty_gets_no_place(int w, int h) =>
        Assert.Null(new RectPacker(256, 256).Place(w, h));
}
