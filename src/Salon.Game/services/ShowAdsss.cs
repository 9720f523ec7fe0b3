using Salon.Engine.Core;

namespace Salon.Game.Services;

/// <summary>
/// Places the ads its flags ask for: banners at activation (top before bottom, a hide after both), the full-screen
/// ads just after, through "ShowAdssss". It keeps no state; what it shows belongs to the ad service.
/// </summary>
public sealed class ShowAdsss : Component
{
    public bool top_center;
    public bool bottom_center;
    public bool hide;
    public bool intersitial_ads;
    public bool rewardedVedo_ads;
    public bool app_open;

    private IAdsService Ads => GameServices.Of(World).Ads;

    protected override void OnCreate() => Ads.Initialise();

    protected override void OnActivate()
    {
        Invoke(nameof(ShowAdssss), 0f);
        if (top_center) Ads.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        if (bottom_center) Ads.ShowBanner(BannerPosition.Bottom, BannerSize.Standard);
        if (hide) Ads.HideBanner();
    }

    public void ShowAdssss()
    {
        if (intersitial_ads)
        {
            Ads.ShowInterstitial();
            World.Log.Debug("call....ads....");
        }
        if (rewardedVedo_ads) Ads.ShowRewardedVideo(CompleteMethod);
        if (app_open && Ads.IsAppOpenAdAvailable()) Ads.ShowAppOpenAd();
    }

    /// <summary>A rewarded video has ended; the game grants nothing for it.</summary>
    public void CompleteMethod(bool completed)
    {
        if (completed) World.Log.Debug("test for week");
    }
}
