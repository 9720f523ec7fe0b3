using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// The photo's own girl, for when no girl travels in (the studio opened from the salon map, or the scene entered
/// directly): copies of the look templates under this stand-in, wearing what the record keeps (makeup and its
/// colours through the look girl's <see cref="Scene_01"/>, hair and lenses here, the dress through its
/// <see cref="DressLook"/>, and each accessory she wears at its recorded place on her, drawn above her own
/// pictures as in the accessories scene). The standing body (<see cref="Body"/>) goes beside the stand-in in the
/// holder, where the real girl's is. A girl who travels in takes the stand-in's place as before.
/// </summary>
public sealed class RecordedStandIn : Component
{
    public const string Body = "Girl_9";

    /// <summary>Where the accessories' pictures are: the one named "crown" is drawn as "accessories/crown".</summary>
    public const string AccessoryFolder = "accessories/";

    public SceneObject[] Templates = [];

    protected override void OnCreate()
    {
        if (Object.IsGoing) return;
        foreach (var template in Templates)
            World.Copy(template, Transform.TransformPoint(template.Transform.LocalPosition), Object);
        if (Piece(Object, "lens_left") is { } left && Piece(Object, "lens_right") is { } right && Piece(Object, "girl_hair") is { } hair)
            LookSprites.ShowHairAndLenses(World, left, right, hair);
        WearRecordedAccessories();
        if (Piece(Object, Body) is not { } body) return;
        if (Object.Parent != null) body.SetParent(Object.Parent, keepWorldPose: true);
    }

    /// <summary>
    /// Each recorded accessory on her, where the accessories scene put it (its place is in this holder's frame, as
    /// there); one the game has no picture for is left off her record, with one log line.
    /// </summary>
    private void WearRecordedAccessories()
    {
        var record = GameManager.Instance;
        if (record.accessories.Count == 0) return;
        var hers = new List<SpriteRenderer>();
        Object.CollectInChildren(hers);
        var above = hers.Select(r => r.SortingOrder).DefaultIfEmpty(0).Max() + 1;
        foreach (var worn in record.accessories.ToArray())
        {
            if (!IsPlainName(worn.Name) || World.Assets.Sprite(AccessoryFolder + worn.Name) is not { } picture)
            {
                record.TakeOff(worn.Name);
                World.Log.Debug($"Look: there is no accessory '{worn.Name}'; it is left off");
                continue;
            }
            var piece = World.CreateObject(worn.Name, Object);
            piece.Transform.LocalPosition = worn.LocalPosition;
            piece.Transform.LocalEuler = worn.LocalEuler;
            piece.Transform.LocalScale = worn.LocalScale;
            piece.Add(new SpriteRenderer { Sprite = picture, SortingOrder = above });
        }
    }

    /// <summary>A name that can only name a picture in the accessories' folder, never one outside it.</summary>
    private static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    /// <summary>A piece of the copies by name, at any depth.</summary>
    private static SceneObject? Piece(SceneObject under, string name)
    {
        foreach (var child in under.Children)
            if ((child.Name == name ? child : Piece(child, name)) is { } found) return found;
        return null;
    }
}
