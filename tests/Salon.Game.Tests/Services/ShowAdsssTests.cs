/*
 * Checks which ad requests the component makes for a given set of flags, and at which point of its
 * start-up. Place builds a fresh world whose ad service is a recorder and adds the component with
 * its flags set. The tests then run frames and compare the recorded calls, and in some cases the
 * log lines, with the expected sequence.
 */
using Salon.Engine.Logging;
using Salon.Game.Services;

namespace Salon.Game.Tests.Services;

public class ShowAdsssTests
{
    private static (GameFixture f, RecordingAdsService ads, ShowAdsss placer) Place(Action<ShowAdsss> flags, bool appOpenReady = false)
    {
        var f = new GameFixture();
        var ads = new RecordingAdsService { AppOpenReady = appOpenReady };
        // The recorder has to be in place before the component is added, because adding it already
        // makes the "initialise" call.
        GameServices.Of(f.World).Ads = ads;
        var placer = new ShowAdsss();
        flags(placer);
        f.World.CreateObject("Ads").Add(placer);
        return (f, ads, placer);
    }

    /// <summary>
    /// Each row holds the flag words, the expected ad calls in order and the expected log lines. In
    /// the "app_open" row the recorder answers false, so the sequence ends at the question and no
    /// ad is shown.
    /// </summary>
    public static TheoryData<string, string[], string[]> Flags => new()
    {
        { "", ["initialise"], [] },
        { "top hide", ["initialise", "banner Top 320x50", "hide"], [] },
        { "top bottom hide", ["initialise", "banner Top 320x50", "banner Bottom 320x50", "hide"], [] },
        { "bottom", ["initialise", "banner Bottom 320x50"], [] },
        { "interstitial", ["initialise", "interstitial"], ["call....ads...."] },
        { "app_open", ["initialise", "app-open available?"], [] },
        { "top interstitial rewarded", ["initialise", "banner Top 320x50", "interstitial", "rewarded"], ["call....ads...."] },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void The_flags_choose_the_requests_and_their_order(string flags, string[] calls, string[] log)
    {
        // Removing empty entries turns the first row's empty text into an empty set, which leaves
        // all six flags false.
        var set = flags.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        var (f, ads, _) = Place(p =>
        {
            p.top_center = set.Contains("top");
            p.bottom_center = set.Contains("bottom");
            p.hide = set.Contains("hide");
            p.intersitial_ads = set.Contains("interstitial");
            p.rewardedVedo_ads = set.Contains("rewarded");
            p.app_open = set.Contains("app_open");
        });
        f.Host.RunFrames(2);

        Assert.Equal(calls, ads.Calls);
        Assert.Equal(log, f.Host.LogLines.Lines.Select(l => l.Line));
    }

    [Fact]
    public void Banners_are_asked_for_in_the_activation_step_and_full_screen_ads_only_after_it()
    {
        var (f, ads, placer) = Place(p => { p.top_center = true; p.hide = true; p.intersitial_ads = true; });
        Assert.Equal(["initialise"], ads.Calls);  // the creation step alone

        f.Host.RunFrames(2);
        Assert.Equal(["initialise", "banner Top 320x50", "hide", "interstitial"], ads.Calls);
        Assert.True(placer.IsActivated);
    }

    [Fact]
    public void An_app_open_ad_is_shown_only_when_the_service_has_one_ready()
    {
        var (f, ads, _) = Place(p => p.app_open = true, appOpenReady: true);
        f.Host.RunFrames(2);
        Assert.Equal(["initialise", "app-open available?", "app-open"], ads.Calls);
    }

    [Theory]
    [InlineData(true, new[] { "test for week" })]
    [InlineData(false, new string[0])]   // closed early: no line, no reward
    public void A_rewarded_video_that_ends_logs_only_when_watched_to_the_end(bool watched, string[] log)
    {
        var (f, ads, _) = Place(p => p.rewardedVedo_ads = true);
        f.Host.RunFrames(2);
        // The recorder does not end a video by itself, so the test plays that part by calling the
        // stored callback with the result.
        ads.RewardedCallback!(watched);
        Assert.Equal(log, f.Host.LogLines.Debug);
    }
}
