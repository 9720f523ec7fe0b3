using Salon.Engine.Core;
using Salon.Game.State;

namespace Salon.Game.Score;

/// <summary>
/// The studio things bought with coins, each kept as the preference "studio_" + its name (1 when bought), in the
/// same preferences file as the coins and with the same crash-safe writes. A thing without a price is always
/// there. A kept value other than 0 or 1 is damaged: it is logged and the thing counts as not bought, and every
/// other entry is kept. Buying takes the price off the coin total, which never goes below zero; with too few
/// coins nothing changes.
/// </summary>
public static class StudioPurchases
{
    public const string KeyPrefix = "studio_";

    public static string Key(string item) => KeyPrefix + item;

    public static bool Owns(World world, string item, int price)
    {
        if (price <= 0) return true;
        var kept = world.Preferences.GetInt(Key(item), 0);
        if (kept is 0 or 1) return kept == 1;
        world.Log.Error($"The record of the studio's '{item}' is damaged ({kept}); it counts as not bought");
        return false;
    }

    /// <summary>Buys the thing when the coins are enough: true when it is now owned (or already was).</summary>
    public static bool TryBuy(World world, string item, int price)
    {
        if (Owns(world, item, price)) return true;
        CoinTotal.EnsureLoaded(world);
        var record = GameManager.Instance;
        if (record.coin_score < price) return false;
        // Kept before the coins go: a crash between the two writes leaves a thing bought, never coins lost.
        world.Preferences.SetInt(Key(item), 1);
        record.coin_score -= price;
        CoinTotal.Save(world);
        world.Log.Debug($"Bought the studio's '{item}' for {price} coins; {record.coin_score} left");
        return true;
    }
}
