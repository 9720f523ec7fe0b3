using Salon.Engine.Core;

namespace Salon.Game.Services;

/// <summary>The game's settings by name, with the values it uses when settings.yaml does not set them.</summary>
public static class GameSettings
{
    public const string GameStorePageName = "game_store_page";
    public const string MakerStorePageName = "maker_store_page";

    public const string AdsEnabledName = "ads_enabled";
    public const string TestDeviceIdName = "test_device_id";
    public const string ThisDeviceIdName = "this_device_id";
    public const string AnalyticsEnabledName = "analytics_enabled";

    /// <summary>Ads are off unless a grown-up switches them on: a children's game shows none by default.</summary>
    public const bool DefaultAdsEnabled = false;

    /// <summary>The device the consent flow's test geography applies to; not a secret, only a test identifier.</summary>
    public const string DefaultTestDeviceId = "5A0C3E7F19B24D68A1F0C2E4B6D8F013";

    /// <summary>The desktop's analytics send nothing; switching them off only makes the dependency check fail.</summary>
    public const bool DefaultAnalyticsEnabled = true;

    /// <summary>
    /// A desktop game has no app store: the maker's page is the maker's own site, with all their games, and the game's
    /// page is its page there, where grown-ups leave a rating. A build sets the real addresses in settings.yaml; an
    /// empty setting hides the buttons that would open it.
    /// </summary>
    public const string DefaultMakerStorePage = "https://salon-games.example/";

    public const string DefaultGameStorePage = "https://salon-games.example/salon/";

    /// <summary>The game's own page.</summary>
    public static string GameStorePage(World world) => world.Settings.Text(GameStorePageName, DefaultGameStorePage);

    /// <summary>The maker's page, with all their games.</summary>
    public static string MakerStorePage(World world) => world.Settings.Text(MakerStorePageName, DefaultMakerStorePage);

    /// <summary>A store page by its setting's name; a name that is neither gives an empty address.</summary>
    public static string StorePage(World world, string name) => name switch
    {
        GameStorePageName => GameStorePage(world),
        MakerStorePageName => MakerStorePage(world),
        _ => "",
    };

    public static bool AdsEnabled(World world) => Flag(world, AdsEnabledName, DefaultAdsEnabled);

    public static string TestDeviceId(World world) => world.Settings.Text(TestDeviceIdName, DefaultTestDeviceId);

    /// <summary>
    /// This machine's identifier for the consent service. None by default, so the test geography does not apply and
    /// a child meets no consent form; a tester sets it to the test device's to see the form.
    /// </summary>
    public static string ThisDeviceId(World world) => world.Settings.Text(ThisDeviceIdName, "");

    public static bool AnalyticsEnabled(World world) => Flag(world, AnalyticsEnabledName, DefaultAnalyticsEnabled);

    /// <summary>An on/off setting: true, on, yes or 1 and false, off, no or 0; anything else keeps the default, with an error line.</summary>
    public static bool Flag(World world, string name, bool fallback)
    {
        var text = world.Settings.Text(name, fallback ? "true" : "false").Trim().ToLowerInvariant();
        switch (text)
        {
            case "true" or "on" or "yes" or "1": return true;
            case "false" or "off" or "no" or "0": return false;
            default:
                world.Log.Error($"Setting '{name}' is not on or off: '{text}'; using {(fallback ? "on" : "off")}");
                return fallback;
        }
    }
}
