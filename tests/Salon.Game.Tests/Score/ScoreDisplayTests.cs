/*
 * Checks what a score display shows and what it writes back to the preferences. ShowScore1 takes
 * up the saved total even when the designer's text is showing, and both variants replace that text
 * only for a total above zero. A display also saves the running total frame by frame, so with one
 * in the scene the total is stored before the coins arrive.
 */
using Salon.Game.Score;

namespace Salon.Game.Tests.Score;

public class ScoreDisplayTests
{
    [Fact]
    public void A_fresh_restoring_display_keeps_the_designer_text_until_the_first_coin_then_counts_coins_in_flight()
    {
        var f = new CoinFixture();
        var display = f.Display<ShowScore1>("x 0");
        f.Host.RunFrames(10);
        Assert.Equal("x 0", CoinFixture.TextOf(display));
        // No coin has dropped, yet the key now exists with 0: the display wrote the total itself.
        Assert.Equal(0, f.Saved);

        f.Coin(withEffects: true);
        f.Host.RunFrame();
        Assert.Equal("1", CoinFixture.TextOf(display));
        f.Coin(withEffects: false);
        f.Host.RunFrame();
        Assert.Equal("2", CoinFixture.TextOf(display));
        // Both coins are still in flight after two frames, so this 2 was saved by the display and
        // not by an arrival.
        Assert.Equal(2, f.Saved);

        // By now both coins have arrived and saved as well, and the total must not have been
        // counted a second time.
        f.Host.RunSeconds(2.1);
        Assert.Equal("2", CoinFixture.TextOf(display));
        Assert.Equal(2, f.Saved);
    }

    // runningTotal: what this process has already loaded and counted, when it has.
    [Theory]
    [InlineData("ShowScore1", 7, null, false, "7", 7)]
    [InlineData("ShowScore1", 7, null, true, "7", 7)]
    [InlineData("ShowScore1", -2, null, false, "x 0", 0)]   // a negative saved total is damaged and counts as 0
    [InlineData("ShowScore1", null, null, false, "x 0", 0)]
    [InlineData("ShowScore", 7, null, false, "7", 7)]
    [InlineData("ShowScore", 7, 0, false, "x 0", 0)]
    [InlineData("ShowScore", 7, -3, true, "x 0", -3)]
    [InlineData("ShowScore", 1234567, 1234568, false, "1234568", 1234568)]
    [InlineData("ShowScore1", 3, 5, false, "5", 5)]
    public void A_display_shows_a_total_above_zero_and_keeps_the_saved_total_in_step(
        string variant, int? saved, int? runningTotal, bool uiText, string text, int savedAfter)
    {
        var f = new CoinFixture();
        if (saved is { } s) f.World.Preferences.SetInt("coin", s);
        if (runningTotal is { } total)
        {
            // Marking the total as loaded makes the running total win over the saved one. With 7
            // saved and 0 running, the text stays \"x 0\" and the preferences go from 7 to 0.
            f.Game.Record.coin_score_loaded = true;
            f.Game.Record.coin_score = total;
        }
        var display = variant == "ShowScore" ? f.Display<ShowScore>("x 0", uiText) : f.Display<ShowScore1>("x 0", uiText);

        f.Host.RunFrames(3);

        Assert.Equal(text, CoinFixture.TextOf(display));
        Assert.Equal(savedAfter, f.Saved);
        Assert.Equal(savedAfter, f.Game.Record.coin_score);
    }

    [Fact]
    public void A_display_without_text_says_so_once_and_still_saves_the_total()
    {
        var f = new CoinFixture();
        f.World.CreateObject("score").Add<ShowScore>();
        f.Coin(withEffects: false);
        // Five frames with a single error show that the complaint is not repeated per frame. They
        // are also too short for the coin to arrive, so the saved 1 comes from the display.
        f.Host.RunFrames(5);

        Assert.Equal("ShowScore on 'score' has no text to show the coins on", Assert.Single(f.Host.LogLines.Errors));
        Assert.Equal(1, f.Saved);
    }
}
