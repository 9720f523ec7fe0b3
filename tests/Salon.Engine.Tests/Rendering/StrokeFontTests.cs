/*
 * Checks the stroke font from two sides. The font in the game's resources is loaded and examined
 * character by character, while a tiny font written out here gives widths that can be worked out
 * by hand. A last set of JSON texts must be refused.
 */
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Rendering;

public sealed class StrokeFontTests
{
    private static StrokeFont Game() =>
        StrokeFont.Load(Path.Combine(AssetFolders.Locate().Resources, "fonts", "rounded.json"));

    [Fact]
    public void The_game_font_has_every_character_the_game_writes_with_ink_where_there_should_be()
    {
        var font = Game();
        const string all = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789 .,!?'\"-+x×:;/()&%#@";
        foreach (var c in all)
        {
            var g = font.Glyph(c);
            // A lookup for an unknown character gives the '?' glyph instead of failing, so
            // comparing the character is what reveals a missing one.
            Assert.True(g.Character == c, $"'{c}' is missing");
            Assert.True(g.Advance > 0f, $"'{c}' does not move the pen");
            Assert.Equal(c == ' ', g.Strokes.Count == 0);
            Assert.All(g.Strokes, d => Assert.StartsWith("M", d));
        }
        Assert.Equal(font.Ascent + font.Descent, font.LineHeight);
    }

    /// <summary>
    /// Ascent and descent add up to 100, so at a line height of 100 the advances count unscaled.
    /// </summary>
    private const string Tiny = """
        { "name": "tiny", "strokeWidth": 10, "lineHeight": 100, "ascent": 80, "descent": 20,
          "glyphs": { " ": {"advance": 30, "strokes": []}, "?": {"advance": 50, "strokes": ["M0 0 L0 -70"]},
                      "a": {"advance": 40, "strokes": ["M0 0 L10 -40"]} } }
        """;

    [Theory]
    [InlineData("a", 100f, 40f)]
    [InlineData("aa a", 100f, 150f)]      // two a, a space, an a
    [InlineData("a\tz", 50f, 60f)]        // a tab is a space, an unknown letter is the '?'
    [InlineData("", 100f, 0f)]
    public void Text_is_as_wide_as_its_advances_at_the_line_height(string line, float lineHeight, float width)
    {
        // Advances are summed and scaled by lineHeight / 100. "aa a" gives 40 + 40 + 30 + 40 =
        // 150, and "a\tz" at 50 gives (40 + 30 + 50) / 2 = 60.
        Assert.Equal(width, StrokeFont.Parse(Tiny).Width(line, lineHeight), 3);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "name": "x", "strokeWidth": 1, "ascent": 1, "descent": 1 }""")]
    [InlineData("""{ "name": "x", "strokeWidth": 1, "ascent": 1, "descent": 1, "glyphs": {} }""")]
    [InlineData("""{ "name": "x", "strokeWidth": 1, "ascent": 0, "descent": 0, "glyphs": { "a": {"advance": 1, "strokes": []} } }""")]
    [InlineData("""{ "name": "x", "strokeWidth": 1, "ascent": 1, "descent": 1, "glyphs": { "ab": {"advance": 1, "strokes": []} } }""")]
    [InlineData("""{ "name": "x", "strokeWidth": 1, "ascent": 1, "descent": 1, "glyphs": { "a": {"advance": "wide", "strokes": []} } }""")]
    public void A_file_that_is_not_a_usable_font_is_refused(string json)
    {
        // Assert.Throws accepts only this exact type, so text that is not JSON at all has to end
        // in the same exception as JSON with unusable contents.
        Assert.Throws<InvalidDataException>(() => StrokeFont.Parse(json));
    }
}
