using System.Numerics;
using Salon.Desktop.Drawing;

namespace Salon.Desktop.Tests;

public class TrimTests
{
    /// <summary>A clear picture with opaque pixels at the given places, each pixel's red its x and green its y.</summary>
    private static RgbaPicture Picture(int width, int height, params (int X, int Y)[] opaque)
    {
        var pixels = new byte[width * height * 4];
        foreach (var (x, y) in opaque)
        {
            var i = (y * width + x) * 4;
            (pixels[i], pixels[i + 1], pixels[i + 3]) = ((byte)x, (byte)y, 255);
        }
        return new RgbaPicture(width, height, pixels);
    }

    private static byte[] At(RgbaPicture picture, int x, int y) => picture.Pixels.AsSpan((y * picture.Width + x) * 4, 4).ToArray();

    [Fact]
    public void A_picture_is_cut_to_its_visible_pixels_with_one_clear_pixel_round_them_and_says_where_they_sat()
    {
        var trimmed = Picture(20, 10, (5, 3), (9, 6)).Trimmed();

        Assert.Equal((7, 6), (trimmed.Width, trimmed.Height));
        Assert.Equal(TrimFrame.Of(4, 2, 7, 6, 20, 10), trimmed.Frame);
        // The pixel at (5, 3) of the whole is at (1, 1) of the cut, and (9, 6) at (5, 4).
        Assert.Equal([5, 3, 0, 255], At(trimmed, 1, 1));
        Assert.Equal([9, 6, 0, 255], At(trimmed, 5, 4));
        Assert.Equal(2, trimmed.Pixels.Count(b => b == 255));
    }

    [Fact]
    public void A_picture_visible_to_its_edges_stays_whole_and_a_clear_one_becomes_one_clear_pixel()
    {
        var full = Picture(6, 4, (0, 0), (5, 3));
        Assert.Same(full, full.Trimmed());
        Assert.Equal(TrimFrame.Whole, full.Trimmed().Frame);

        var clear = Picture(30, 30).Trimmed();
        Assert.Equal((1, 1, 0), (clear.Width, clear.Height, clear.Pixels[3]));
    }

    [Theory]
    // A half-clear soft circle off the middle of the canvas, an empty canvas, and art to its edges.
    [InlineData("<circle cx='30' cy='12' r='6' fill='#ff8800' fill-opacity='0.5'/>")]
    [InlineData("")]
    [InlineData("<rect width='40' height='20' fill='#00ff00'/>")]
    public void Art_cut_out_of_the_drawing_surface_is_the_whole_picture_trimmed(string shapes)
    {
        var dir = Directory.CreateTempSubdirectory("salon-trim").FullName;
        try
        {
            var file = Path.Combine(dir, "art.svg");
            File.WriteAllText(file, $"<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'>{shapes}</svg>");
            var whole = SvgRasterizer.Rasterize(file, 40, 20, 2f).Trimmed();
            var cut = SvgRasterizer.RasterizeTrimmed(file, 40, 20, 2f);

            Assert.Equal((whole.Width, whole.Height, whole.Frame), (cut.Width, cut.Height, cut.Frame));
            Assert.Equal(whole.Pixels, cut.Pixels);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    // A sprite 100x200 on screen turned about its centre, of which the right half of the middle half shows.
    [InlineData(false, false, 0f, 50f)]
    [InlineData(true, false, 50f, 50f)]
    [InlineData(false, true, 0f, 50f)]
    public void The_trimmed_rectangle_is_drawn_at_its_offset_from_the_pivot_flipped_or_not(bool flipX, bool flipY, float originX, float originY)
    {
        var frame = new TrimFrame(0.5f, 0.25f, 0.5f, 0.5f);
        var (size, origin) = frame.Place(new Vector2(100, 200), new Vector2(50, 100), flipX, flipY);
        Assert.Equal(new Vector2(50, 100), size);
        Assert.Equal(new Vector2(originX, originY), origin);

        // Shown from a quarter down to the bottom: flipped upside down, from the top to three quarters down.
        var (_, fromBottom) = new TrimFrame(0f, 0.25f, 1f, 0.75f).Place(new Vector2(100, 200), new Vector2(50, 100), flipY: true);
        Assert.Equal(new Vector2(50, 100), fromBottom);
    }

    [Theory]
    [InlineData(0f, 0.5f, 0.25f, 0.75f, 0.25f, 0.5f, 0f, 1f / 3f)]  // a fill up to the middle of a picture trimmed to its last three quarters
    [InlineData(0f, 1f, 0.25f, 0.5f, 0.25f, 0.75f, 0f, 1f)]         // a whole fill: the trimmed part, all of it
    public void A_fill_draws_the_part_the_trimmed_picture_holds(float from, float to, float start, float size, float a, float b, float inA, float inB)
    {
        var clip = TrimFrame.Clip(from, to, start, size);
        Assert.NotNull(clip);
        var (ca, cb, cinA, cinB) = clip.Value;
        Assert.Equal((a, b, inA), (ca, cb, cinA));
        Assert.Equal(inB, cinB, 5);
        Assert.Null(TrimFrame.Clip(0f, 0.2f, 0.25f, 0.75f));
    }
}
