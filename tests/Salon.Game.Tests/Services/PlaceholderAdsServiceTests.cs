using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Services;

namespace Salon.Game.Tests.Services;

public class PlaceholderAdsServiceTests
{
    private static (GameFixture f, PlaceholderAdsService ads) Service(bool enabled)
    {
        var f = new GameFixture();
        var ads = new PlaceholderAdsService(f.World, enabled);
        GameServices.Of(f.World).Ads = ads;
        // Initialise runs here for all tests, so its log line comes first in each and a later call
        // counts as the second.
        ads.Initialise();
        return (f, ads);
    }

    private static string Label(SceneObject canvas)
    {
        var texts = new List<UiText>();
        canvas.CollectInChildren(texts);
        // Joining the texts lets one comparison cover them all: a result of \"Ad\" means that
        // there is that one text and no other.
        return string.Join("|", texts.Select(t => t.Text));
    }

    [Theory]
    [InlineData(BannerPosition.Top, 1f)]
    [InlineData(BannerPosition.Bottom, 0f)]
    public void A_banner_is_a_labelled_Ad_at_the_edge_asked_for_and_hiding_removes_it(BannerPosition position, float edge)
    {
        var (f, ads) = Service(enabled: true);
        ads.ShowBanner(position, BannerSize.Standard);
        f.Host.RunFrame();

        var banner = ads.Banner!;
        var rect = banner.GetInChildren<Image>()!.Rect!;
        // The anchor's y is 1 at the top and 0 at the bottom, and x = 0.5 centres the banner.
        Assert.Equal(new Vector2(0.5f, edge), rect.AnchorMin);
        Assert.Equal(new Vector2(320, 50), rect.Size);
        Assert.Equal("Ad", Label(banner));

        ads.HideBanner();
        f.Host.RunFrame();
        Assert.Null(ads.Banner);
        Assert.DoesNotContain(f.World.Roots, r => r.Name == "Ad banner");
    }

    [Fact]
    public void A_new_banner_replaces_the_old_one_and_stays_across_a_scene_load()
    {
        var (f, ads) = Service(enabled: true);
        f.AddScene(0, () => []);
        ads.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        ads.ShowBanner(BannerPosition.Bottom, BannerSize.Standard);
        // The scene loaded is empty, so a banner found afterwards must have been kept across the
        // load. Its anchor at 0 shows that it is the second one, at the bottom.
        f.World.LoadScene(0);
        f.Host.RunFrames(2);

        var banner = Assert.Single(f.World.Roots, r => r.Name == "Ad banner");
        Assert.Equal(0f, banner.GetInChildren<Image>()!.Rect!.AnchorMin.Y);
    }

    [Fact]
    public void With_ads_off_every_request_is_logged_nothing_is_shown_and_a_rewarded_video_ends_unwatched()
    {
        var (f, ads) = Service(enabled: false);
        var heard = new List<bool>();
        ads.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        ads.ShowInterstitial();
        ads.ShowRewardedVideo(heard.Add);
        Assert.False(ads.IsAppOpenAdAvailable());
        f.Host.RunFrame();

        // The callback is still called, with false, so a caller waiting for the result is not left
        // hanging when ads are off.
        Assert.Equal([false], heard);
        Assert.Null(ads.Banner);
        Assert.Null(ads.FullScreen);
        // The full log is compared in order, beginning with the line from Initialise in the
        // helper.
        Assert.Equal(
            ["Ads: initialise: ads are off", "Ads: show banner top 320x50: not shown, ads are off",
             "Ads: show interstitial: not shown, ads are off", "Ads: show rewarded video: not shown, ads are off",
             "Ads: app-open ad available: no"],
            f.Host.LogLines.Debug);
    }

    [Theory]
    [InlineData(false, 1.0, false)]  // closed with its button before its end
    [InlineData(true, 0, true)]      // left to play to the end
    public void A_rewarded_video_reports_once_whether_it_was_watched_to_the_end(bool wait, double closeAfter, bool expected)
    {
        var (f, ads) = Service(enabled: true);
        var heard = new List<bool>();
        ads.ShowRewardedVideo(heard.Add);
        // The row that waits passes 0 here, so its label is read before any playing time has gone
        // by.
        f.Host.RunSeconds(closeAfter);
        Assert.Contains("rewarded video", Label(ads.FullScreen!));
        if (wait) f.Host.RunSeconds(PlaceholderAdsService.RewardedVideoSeconds + 0.1);
        else ads.FullScreen!.GetInChildren<Button>()!.Click();
        // This runs past the video's full length again, so a report that came a second time after
        // the close would appear as another entry in the list.
        f.Host.RunSeconds(PlaceholderAdsService.RewardedVideoSeconds + 0.1);

        Assert.Equal([expected], heard);
        Assert.Null(ads.FullScreen);
    }

    [Fact]
    public void Initialising_twice_does_nothing_more_and_no_app_open_ad_is_ready_while_another_full_screen_ad_is_open()
    {
        var (f, ads) = Service(enabled: true);
        ads.Initialise();
        // An app-open ad is available at this point, so the refusal below is caused by the
        // interstitial alone.
        Assert.True(ads.IsAppOpenAdAvailable());
        ads.ShowInterstitial();
        f.Host.RunFrame();

        Assert.False(ads.IsAppOpenAdAvailable());
        ads.ShowAppOpenAd();
        // One root object means that the refused ad neither replaced the open one nor was laid
        // over it.
        Assert.Single(f.World.Roots, r => r.Name == "Ad full screen");
        Assert.Contains("Ads: initialise: already done", f.Host.LogLines.Debug);
        Assert.Contains("Ads: show app-open ad: not shown, a full-screen ad is open", f.Host.LogLines.Debug);
    }
}
