/*
 * Show requests pass through Serves, which logs them and decides; accepted ones build their canvas
 * from PlaceholderUi pieces. Initialise has to run first, or a show request ends as a log line.
 * The banner and the full-screen ad are tracked separately, so one of each can be up together, and
 * a canvas already marked for removal counts as gone. How a full-screen ad ended comes back
 * through the callback given to Begin.
 */
using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Game.Services;

/// <summary>
/// The desktop's ad service: nothing is fetched. Every request is logged; while ads are on it shows a labelled
/// stand-in in its place (a banner at the edge asked for, or a full-screen panel with a close button).
/// </summary>
public sealed class PlaceholderAdsService(World world, bool adsEnabled) : IAdsService
{
    public const float RewardedVideoSeconds = 5f;
    /// <summary>
    /// The banner sits at 1000 and the full-screen ad at 1001, both under the grown-up check's
    /// canvas at 1200.
    /// </summary>
    public const int CanvasOrder = 1000;

    private static readonly Colour BannerColour = new(0.25f, 0.25f, 0.3f, 0.9f);
    private static readonly Colour CoverColour = new(0.1f, 0.1f, 0.15f, 0.95f);
    private static readonly Colour CloseColour = new(0.45f, 0.45f, 0.5f);

    private SceneObject? _banner;
    private FullScreenAdPlaceholder? _fullScreen;

    public bool AdsEnabled { get; } = adsEnabled;

    public bool IsInitialised { get; private set; }

    /// <summary>The banner's canvas while one is shown.</summary>
    public SceneObject? Banner => _banner is { IsRemovePending: false } ? _banner : null;

    /// <summary>The full-screen ad's canvas while one is open.</summary>
    public SceneObject? FullScreen => _fullScreen is { IsRemoved: false, Object.IsRemovePending: false } ? _fullScreen.Object.Root : null;

    public void Initialise()
    {
        if (IsInitialised)
        {
            Log("initialise: already done");
            return;
        }
        IsInitialised = true;
        Log(AdsEnabled ? "initialise" : "initialise: ads are off");
    }

    public void ShowBanner(BannerPosition position, BannerSize size)
    {
        if (!Serves($"show banner {position.ToString().ToLowerInvariant()} {size}", fullScreen: false)) return;
        // The old banner goes first, so there is one at a time: asking for top and then bottom
        // leaves the bottom one.
        RemoveBanner();
        var top = position == BannerPosition.Top;
        _banner = PlaceholderUi.Canvas(world, "Ad banner", CanvasOrder);
        // Anchor and pivot are the same point, so the panel's own edge meets the screen's edge:
        // (0.5, 1) hangs it inside the top, (0.5, 0) stands it on the bottom.
        var panel = PlaceholderUi.Panel(world, _banner, "Ad", BannerColour, new Vector2(0.5f, top ? 1f : 0f),
            new Vector2(0.5f, top ? 1f : 0f), new Vector2(size.Width, size.Height));
        PlaceholderUi.Label(world, panel, "Ad", size.Height * 0.6f);
    }

    public void HideBanner()
    {
        Log("hide banner");
        RemoveBanner();
    }

    public void ShowInterstitial()
    {
        if (Serves("show interstitial")) OpenFullScreen("Ad", 0f, _ => Log("interstitial closed"));
    }

    public void ShowRewardedVideo(Action<bool> completed)
    {
        if (!Serves("show rewarded video"))
        {
            // A refused request still answers, before this method returns, so the caller is not
            // left waiting for a result.
            completed(false);
            return;
        }
        OpenFullScreen("Ad: rewarded video", RewardedVideoSeconds, watched =>
        {
            Log(watched ? "rewarded video watched to the end" : "rewarded video closed early");
            completed(watched);
        });
    }

    public bool IsAppOpenAdAvailable()
    {
        var available = AdsEnabled && IsInitialised && FullScreen == null;
        Log($"app-open ad available: {(available ? "yes" : "no")}");
        return available;
    }

    public void ShowAppOpenAd()
    {
        if (Serves("show app-open ad")) OpenFullScreen("Ad", 0f, _ => Log("app-open ad closed"));
    }

    /// <summary>Logs the request, and says whether it is served: ads are on, the service is ready, and a full-screen ad finds the screen free.</summary>
    private bool Serves(string request, bool fullScreen = true)
    {
        // The first reason found is the one logged: with ads off, "not initialised" is not
        // mentioned.
        var reason = !AdsEnabled ? "ads are off" : !IsInitialised ? "not initialised" : null;
        if (reason == null && fullScreen && FullScreen != null) reason = "a full-screen ad is open";
        Log(reason == null ? request : $"{request}: not shown, {reason}");
        return reason == null;
    }

    private void OpenFullScreen(string label, float playSeconds, Action<bool> ended)
    {
        var canvas = PlaceholderUi.Canvas(world, "Ad full screen", CanvasOrder + 1);
        var cover = PlaceholderUi.Cover(world, canvas, "Ad", CoverColour);
        PlaceholderUi.Label(world, cover, label, 64f);
        var ad = new FullScreenAdPlaceholder();
        canvas.Add(ad);
        PlaceholderUi.Button(world, cover, "Close", "Close", new Vector2(160, 60), new Vector2(0, -200), CloseColour, ad.Close);
        // Set before Begin, so whatever Begin runs finds this ad in the field and not the previous
        // one.
        _fullScreen = ad;
        ad.Begin(playSeconds, ended);
    }

    private void RemoveBanner()
    {
        // A banner already on its way out is not removed again; the field is cleared either way,
        // so hiding with none shown is harmless.
        if (_banner is { IsRemovePending: false }) world.Remove(_banner);
        _banner = null;
    }

    private void Log(string line) => world.Log.Debug($"Ads: {line}");
}
