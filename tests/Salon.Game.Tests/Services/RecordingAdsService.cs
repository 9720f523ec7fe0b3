/*
 * Stands in for the ad service in tests. Each request appends one line of text to a single list,
 * so a test can compare the whole sequence of calls.
 */
using Salon.Game.Services;

namespace Salon.Game.Tests.Services;

/// <summary>An ad service that only writes down what it was asked, in order.</summary>
public sealed class RecordingAdsService : IAdsService
{
    public List<string> Calls { get; } = new();

    public bool AppOpenReady { get; set; }

    public Action<bool>? RewardedCallback { get; private set; }

    public void Initialise() => Calls.Add("initialise");

    public void ShowBanner(BannerPosition position, BannerSize size) => Calls.Add($"banner {position} {size}");

    public void HideBanner() => Calls.Add("hide");

    public void ShowInterstitial() => Calls.Add("interstitial");

    public void ShowRewardedVideo(Action<bool> completed)
    {
        Calls.Add("rewarded");
        // The callback is kept, not invoked, so the test decides when the video ends and with
        // which result; a second request replaces it.
        RewardedCallback = completed;
    }

    public bool IsAppOpenAdAvailable()
    {
        Calls.Add("app-open available?");
        return AppOpenReady;
    }

    public void ShowAppOpenAd() => Calls.Add("app-open");
}
