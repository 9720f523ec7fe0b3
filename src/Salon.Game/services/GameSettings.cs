using Salon.Engine.Core;

namespace Salon.Game.Services;

/// <summary>The game's settings by name, with the values it uses when settings.yaml does not set them.</summary>
public static class GameSettings
{
    public const string GameStorePageName = "game_store_page";
    public const string MakerStorePageName = "maker_store_page";

    public const string DefaultGameStorePage = "https://play.google.com/store/apps/details?id=com.salon.game";
    public const string DefaultMakerStorePage = "https://play.google.com/store/apps/dev?id=salon-maker";

    /// <summary>The game's own page in the store.</summary>
    public static string GameStorePage(World world) => world.Settings.Text(GameStorePageName, DefaultGameStorePage);

    /// <summary>The maker's page in the store, with all their games.</summary>
    public static string MakerStorePage(World world) => world.Settings.Text(MakerStorePageName, DefaultMakerStorePage);
}
