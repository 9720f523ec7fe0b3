/*
 * Follows coins from their first frame to their removal, in the world that CoinFixture builds. A
 * coin raises the running total in Record when it starts and writes that total to the preferences
 * when it arrives, and the tests read both sides separately. No score display is present here,
 * because a display saves the total too and would hide the moment at which the coin does it. The
 * effects flag chooses between the two coin components.
 */
using System.Numerics;
using Salon.Game.Score;

namespace Salon.Game.Tests.Score;

public class CoinTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_coin_counts_at_once_swings_back_flies_to_the_coin_position_in_a_second_and_saves_on_arrival(bool withEffects)
    {
        var f = new CoinFixture();
        var coin = f.Coin(withEffects, at: new Vector3(0, 0, 0));

        // A coin activates at the start of the next frame, so this frame is what counts it. The
        // total is 1 while the preferences still have no coin key.
        f.Host.RunFrame();
        Assert.Equal(1, f.Game.Record.coin_score);
        Assert.Null(f.Saved);
        var sparkles = f.World.Roots.Where(r => r.Name == "sparkle").ToList();
        Assert.Equal(withEffects ? 1 : 0, sparkles.Count);
        if (withEffects) Assert.Equal(Vector3.Zero, sparkles[0].Transform.Position);

        f.Host.RunSeconds(0.25);
        // The coin starts at x = 0 and its goal is at x = 4, so a negative x can come only from
        // the swing back.
        Assert.True(coin.Transform.Position.X < 0, "an ease-in-back coin first moves away");
        // 0.25 + 0.76 = 1.01 seconds after the first frame, just past the one-second flight.
        f.Host.RunSeconds(0.76);
        Assert.True(Vector3.Distance(CoinFixture.Destination, coin.Transform.Position) < 1e-4);
        Assert.Equal(1, f.Saved);
        Assert.Equal(withEffects, f.World.Sound.IsPlaying("sounds/coin"));
        // On arrival a coin without effects leaves at once, while one with a chime stays in the
        // world for a while, and both are gone a second later.
        Assert.Equal(withEffects, f.World.Roots.Contains(coin));

        f.Host.RunSeconds(1.0);
        Assert.DoesNotContain(coin, f.World.Roots);
        Assert.Equal(1, f.Saved);
    }

    [Theory]
    [InlineData(null, 3)]
    [InlineData(10, 13)]
    public void Three_coins_in_one_frame_raise_the_total_by_three_on_top_of_the_saved_one(int? saved, int total)
    {
        var f = new CoinFixture();
        // With null the key is left unset, so the same test covers a player who has never saved.
        if (saved is { } s) f.World.Preferences.SetInt("coin", s);
        f.Coin(withEffects: true, at: new Vector3(-2, 0, 0));
        f.Coin(withEffects: false, at: new Vector3(0, 0, 0));
        f.Coin(withEffects: true, at: new Vector3(2, 0, 0));

        f.Host.RunFrame();
        Assert.Equal(total, f.Game.Record.coin_score);
        // The saved total has not moved yet: with 10 saved, the running total is already 13 while
        // the preferences still hold 10.
        Assert.Equal(saved, f.Saved);

        f.Host.RunSeconds(1.1);
        // All three were counted in the first frame, so each arriving coin finds the full total to
        // save and the order of arrival does not matter.
        Assert.Equal(total, f.Saved);
    }

    [Fact]
    public void A_coin_that_leaves_before_arriving_still_counts_but_is_not_saved()
    {
        var f = new CoinFixture();
        var coin = f.Coin(withEffects: true);
        f.Host.RunSeconds(0.5);
        // The coin leaves halfway through its flight, and the run after it goes past the time when
        // it would have arrived and saved.
        f.World.Remove(coin);
        f.Host.RunSeconds(1.0);

        Assert.Equal(1, f.Game.Record.coin_score);
        Assert.Null(f.Saved);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_coin_position_the_coin_is_reported_and_arrives_where_it_is(bool withEffects)
    {
        var f = new CoinFixture(withDestination: false);
        var coin = f.Coin(withEffects, at: new Vector3(1, 1, 0));
        // Two frames are far less than the usual second, so a total saved by now shows that the
        // coin skipped the flight.
        f.Host.RunFrames(2);

        Assert.Contains("coin: there is no \"coin_position\" to fly to; the coin arrives where it is", f.Host.LogLines.Errors);
        Assert.Equal(new Vector3(1, 1, 0), coin.Transform.Position);
        Assert.Equal(1, f.Saved);
        Assert.Equal(withEffects, f.World.Sound.IsPlaying("sounds/coin"));
        f.Host.RunSeconds(1.0);
        Assert.DoesNotContain(coin, f.World.Roots);
        // The sparkle is a root object of its own and is still there after its coin has gone.
        Assert.Equal(withEffects ? 1 : 0, f.World.Roots.Count(r => r.Name == "sparkle"));
    }

    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, null)]
    [InlineData(int.MaxValue - 1, int.MaxValue, null)]
    [InlineData(-5, 1, "The saved coin total -5 is damaged (a total is never negative); it counts as 0")]
    [InlineData(int.MinValue, 1, "The saved coin total -2147483648 is damaged (a total is never negative); it counts as 0")]
    public void The_total_stops_at_the_largest_there_is_and_a_negative_saved_total_counts_as_0(int saved, int total, string? error)
    {
        // At int.MaxValue one more coin leaves the total unchanged, where plain int addition would
        // wrap round to a negative number. From int.MaxValue - 1 the coin just reaches the limit.
        // A saved -5 is first taken as 0, so the coin makes it 1.
        var f = new CoinFixture();
        f.World.Preferences.SetInt("coin", saved);
        f.Coin(withEffects: false);

        f.Host.RunSeconds(1.1);

        Assert.Equal(total, f.Game.Record.coin_score);
        Assert.Equal(total, f.Saved);
        // The whole error list is compared, so the damaged total must be reported once and the
        // rows at the upper limit must report nothing.
        Assert.Equal(error is null ? [] : [error], f.Host.LogLines.Errors);
    }
}
