using Salon.Engine.Core;
using Salon.Engine.Services;

namespace Salon.Game.Services;

/// <summary>
/// Goes on a button that opens a store page named in the settings (<see cref="setting"/>: "maker_store_page" or
/// "game_store_page"): while that setting gives no address the game may open, the button is hidden, so that no
/// button opens nothing. A press button may send it <see cref="Open_Store_Page"/> to open the page (behind the
/// grown-up check, like every web page).
/// </summary>
public sealed class StoreLinkButton : Component
{
    public string setting = GameSettings.MakerStorePageName;

    protected override void OnActivate() => HideWithout(this, GameSettings.StorePage(World, setting), setting);

    public void Open_Store_Page() => World.Web.Open(GameSettings.StorePage(World, setting));

    /// <summary>Hides <paramref name="button"/>'s object, with a log line, when <paramref name="address"/> cannot be opened.</summary>
    public static bool HideWithout(Component button, string address, string what)
    {
        if (WebAddress.Refusal(address, out _) is not { } reason) return false;
        button.World.Log.Debug($"'{button.Object.Name}' is hidden: the {what} address '{address}' cannot be opened ({reason})");
        button.Object.SetActive(false);
        return true;
    }
}
