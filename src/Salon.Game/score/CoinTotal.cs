using Salon.Engine.Core;
using Salon.Game.State;

namespace Salon.Game.Score;

/// <summary>
/// The coin total of the process (<see cref="GameManager.coin_score"/>) and its saved copy, the preference
/// "coin". The saved total is read in once per process, before the running total is first counted, saved or
/// shown, so that no coin or display can write over a total it never loaded. Counting stops at the largest total
/// there is rather than wrapping round to a negative one, and a negative saved total is damaged data: it is
/// logged and counts as 0.
/// </summary>
public static class CoinTotal
{
    public const string Key = "coin";

    /// <summary>One more coin, at once.</summary>
    public static void Count(World world)
    {
        EnsureLoaded(world);
        var record = GameManager.Instance;
        record.coin_score = Add(record.coin_score, 1);
    }

    public static void Save(World world)
    {
        EnsureLoaded(world);
        world.Preferences.SetInt(Key, GameManager.Instance.coin_score);
    }

    public static int Saved(World world) => world.Preferences.GetInt(Key, 0);

    /// <summary>
    /// Adds the saved total to what this process has counted so far, the first time only; later the running
    /// total already holds it, together with coins counted but not yet saved.
    /// </summary>
    public static void EnsureLoaded(World world)
    {
        var record = GameManager.Instance;
        if (record.coin_score_loaded) return;
        record.coin_score_loaded = true;
        var saved = Saved(world);
        if (saved < 0)
        {
            world.Log.Error($"The saved coin total {saved} is damaged (a total is never negative); it counts as 0");
            saved = 0;
        }
        record.coin_score = Add(record.coin_score, saved);
    }

    private static int Add(int total, int more) => (int)Math.Clamp((long)total + more, int.MinValue, int.MaxValue);
}
