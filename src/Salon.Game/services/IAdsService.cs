namespace Salon.Game.Services;

/// <summary>
/// What the game asks of an ad service. The game reads no results, except whether an app-open ad is ready; what
/// cannot be served is the service's concern.
/// </summary>
public interface IAdsService
{
    /// <summary>Gets the service ready; only the first call does anything.</summary>
    void Initialise();

    /// <summary>Shows a banner at an edge of the screen, replacing any banner shown before.</summary>
    void ShowBanner(BannerPosition position, BannerSize size);

    /// <summary>Hides any banner.</summary>
    void HideBanner();

    void ShowInterstitial();

    /// <summary>Shows a rewarded video; <paramref name="completed"/> hears once, true when it was watched to the end.</summary>
    void ShowRewardedVideo(Action<bool> completed);

    /// <summary>True only when an app-open ad is loaded and may be shown now.</summary>
    bool IsAppOpenAdAvailable();

    void ShowAppOpenAd();
}
