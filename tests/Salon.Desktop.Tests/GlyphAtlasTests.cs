/*
 * Rasterizes the rounded font into an atlas and judges the result by counting opaque pixels in the
 * cells that Place reports. Ink does the counting for letters, rims and cell borders alike, and
 * checks on the way that the pixels are white. A second test compares the cells of one letter at
 * two line heights.
 */
using Salon.Desktop.Drawing;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;

namespace Salon.Desktop.Tests;

public sealed class GlyphAtlasTests
{
    private static readonly StrokeFont Font =
        StrokeFont.Load(Path.Combine(AssetFolders.Locate().Resources, "fonts", "rounded.json"));

    /// <summary>
    /// Counts the pixels of a rectangle whose alpha is above 128. The white check covers
    /// transparent pixels too.
    /// </summary>
    private static int Ink(GlyphAtlas atlas, int x, int y, int w, int h)
    {
        var (pixels, width, count) = (atlas.Picture.Pixels, atlas.Picture.Width, 0);
        for (var row = y; row < y + h; row++)
            for (var col = x; col < x + w; col++)
            {
                // Four bytes per pixel, row by row: in a picture 256 wide, pixel (3, 2) starts at
                // byte (2 * 256 + 3) * 4 = 2060.
                var i = (row * width + col) * 4;
                Assert.True(pixels[i] == 255 && pixels[i + 1] == 255 && pixels[i + 2] == 255, "a glyph pixel is not white");
                if (pixels[i + 3] > 128) count++;
            }
        return count;
    }

    [Theory]
    [InlineData(96f)]
    [InlineData(24f)]
    public void Every_glyph_gets_its_own_cells_with_its_letter_inside_a_wider_rim(float lineHeight)
    {
        var atlas = GlyphAtlas.Rasterize(Font, lineHeight, GameFont.OutlineWidth);
        // A space has no strokes and so no cell, which is why the loop below leaves such glyphs
        // out.
        Assert.Null(atlas.Place(' '));
        var cells = new List<(int X, int Y, int W, int H)>();
        foreach (var glyph in Font.Glyphs.Where(g => g.Strokes.Count > 0))
        {
            var p = atlas.Place(glyph.Character) ?? throw new Xunit.Sdk.XunitException($"'{glyph.Character}' is not in the atlas");
            cells.Add((p.FillX, p.FillY, p.Width, p.Height));
            cells.Add((p.RimX, p.RimY, p.Width, p.Height));
            var letter = Ink(atlas, p.FillX, p.FillY, p.Width, p.Height);
            var rim = Ink(atlas, p.RimX, p.RimY, p.Width, p.Height);
            Assert.True(letter > 0, $"'{glyph.Character}' has no ink");
            Assert.True(rim > letter, $"the rim of '{glyph.Character}' ({rim}) is no wider than the letter ({letter})");
            // Nothing is cut off: the cell's border rows and columns stay clear.
            Assert.Equal(0, Ink(atlas, p.RimX, p.RimY, p.Width, 1) + Ink(atlas, p.RimX, p.RimY + p.Height - 1, p.Width, 1) +
                            Ink(atlas, p.RimX, p.RimY, 1, p.Height) + Ink(atlas, p.RimX + p.Width - 1, p.RimY, 1, p.Height));
        }
        // Fill and rim cells are compared together, each pair once. The comparisons are strict, so
        // cells may touch.
        for (var i = 0; i < cells.Count; i++)
            for (var j = i + 1; j < cells.Count; j++)
            {
                var (a, b) = (cells[i], cells[j]);
                Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"cells {a} and {b} overlap");
            }
    }

    [Fact]
    public void The_glyphs_scale_with_the_line_height_they_are_rasterised_for()
    {
        var small = GlyphAtlas.Rasterize(Font, 48f, 0f).Place('H')!.Value;
        var large = GlyphAtlas.Rasterize(Font, 96f, 0f).Place('H')!.Value;
        Assert.InRange(large.Height / (float)small.Height, 1.8f, 2.1f);
        // The H stands on the baseline: its cell starts above the pen by about its cap height.
        Assert.InRange(-large.Top, 700f * 96f / Font.LineHeight, 760f * 96f / Font.LineHeight + 4f);
    }
}
