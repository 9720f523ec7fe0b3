using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Scenes;

/// <summary>
/// The accessories she wears, put on a girl built from the record (the studio's own girl, the hair scene's): each at
/// its recorded place in the frame of her holder, as the accessories scene put it there, drawn above her own
/// pictures. A name with no picture, or one that is not a plain name, is left off her record with one log line.
/// </summary>
public static class RecordedAccessories
{
    /// <summary>
    /// Puts every recorded accessory under <paramref name="girl"/> (a piece of its name already there takes its
    /// place) in its full picture (<see cref="AccessoryDrag.Pictures"/> and its name), above her pictures and those
    /// of <paramref name="alsoHers"/> (her hair, where it stands apart), or below them for a kind worn behind her.
    /// </summary>
    public static void PutOn(World world, SceneObject girl, params SceneObject?[] alsoHers)
    {
        var record = GameManager.Instance;
        if (record.accessories.Count == 0) return;
        var hers = new List<SpriteRenderer>();
        girl.CollectInChildren(hers);
        foreach (var part in alsoHers) part?.CollectInChildren(hers);
        var orders = hers.Where(r => r.Sprite != null && record.Worn(r.Object.Name) is null).Select(r => r.SortingOrder).DefaultIfEmpty(0).ToList();
        foreach (var worn in record.accessories.ToArray())
        {
            if (!IsPlainName(worn.Name) || world.Assets.Sprite(AccessoryDrag.Pictures + worn.Name) is not { } picture)
            {
                record.TakeOff(worn.Name);
                world.Log.Debug($"Look: there is no accessory '{worn.Name}'; it is left off");
                continue;
            }
            var piece = girl.FindChild(worn.Name) ?? world.CreateObject(worn.Name, girl);
            piece.Transform.LocalPosition = worn.LocalPosition;
            piece.Transform.LocalEuler = worn.LocalEuler;
            piece.Transform.LocalScale = worn.LocalScale;
            var renderer = piece.Get<SpriteRenderer>() ?? piece.Add<SpriteRenderer>();
            renderer.Sprite = picture;
            renderer.SortingOrder = worn.Behind ? orders.Min() - 1 : orders.Max() + 1;
        }
    }

    /// <summary>A name that can only name a picture in the accessories' folder, never one outside it.</summary>
    private static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
}
