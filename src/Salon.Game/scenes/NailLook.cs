using Salon.Engine.Core;
using Salon.Engine.Logging;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// Her nails as the record keeps them, drawn on ten nail objects: a nail's polish is its own picture, its sticker
/// the picture of its child <see cref="StickerChild"/>, which takes the pointer while it wears one. A polish or
/// sticker the game lacks is dropped from the record with one log line, and the rest of that nail is kept.
/// </summary>
public static class NailLook
{
    public const string StickerChild = "sticker";

    /// <summary>Drops from the record every piece the game lacks, one log line each.</summary>
    public static void Mend(Log log)
    {
        var nails = GameManager.Instance.nails;
        foreach (var (nail, painted) in nails.ToArray())
        {
            if (nail is < 0 or >= NailArt.Nails)
            {
                nails.Remove(nail);
                log.Debug($"Look: there is no nail {nail}; it is left off");
                continue;
            }
            var mended = painted;
            if (mended.Polish != 0 && !NailArt.HasPolish(mended.Polish))
            {
                log.Debug($"Look: there is no nail polish {mended.Polish}; nail {nail} is left bare");
                mended = mended with { Polish = 0 };
            }
            if (mended.Sticker.Length > 0 && !NailArt.HasSticker(mended.Sticker))
            {
                log.Debug($"Look: there is no nail sticker '{mended.Sticker}'; nail {nail} is left without one");
                mended = mended with { Sticker = "" };
            }
            if (mended == painted) continue;
            if (mended is { Polish: 0, Sticker: "" }) nails.Remove(nail);
            else nails[nail] = mended;
        }
    }

    /// <summary>The record mended, then drawn on the nails (by number).</summary>
    public static void Draw(World world, IReadOnlyList<SceneObject> nails)
    {
        Mend(world.Log);
        for (var nail = 0; nail < nails.Count; nail++) DrawNail(world, nails[nail], GameManager.Instance.NailOf(nail));
    }

    public static void DrawNail(World world, SceneObject nail, PaintedNail painted)
    {
        if (nail.Get<SpriteRenderer>() is { } polish)
            polish.Sprite = painted.Polish == 0 ? null : world.Assets.Sprite(NailArt.Polish(painted.Polish));
        if (nail.FindChild(StickerChild) is not { } child) return;
        if (child.Get<SpriteRenderer>() is { } sticker)
            sticker.Sprite = painted.Sticker.Length == 0 ? null : world.Assets.Sprite(NailArt.Sticker(painted.Sticker));
        // a sticker on a nail can be picked up again; a nail without one takes no pointer
        if (child.Get<Collider2D>() is { } grip) grip.Enabled = painted.Sticker.Length > 0;
    }

    /// <summary>Whether she has any nail painted or stickered.</summary>
    public static bool Any => GameManager.Instance.nails.Count > 0;
}
