using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// The photo's own girl, for when no girl travels in (the studio opened from the salon map, or the scene entered
/// directly): copies of the look templates under this stand-in, wearing what the record keeps (makeup and its
/// colours through the look girl's <see cref="Scene_01"/>, hair and lenses here, the dress through its
/// <see cref="DressLook"/>, her accessories through <see cref="RecordedAccessories"/>). The standing body
/// (<see cref="Body"/>) goes beside the stand-in in the holder, where the real girl's is. A girl who travels in takes
/// the stand-in's place as before.
/// </summary>
public sealed class RecordedStandIn : Component
{
    public const string Body = "Girl_9";

    public SceneObject[] Templates = [];

    protected override void OnCreate()
    {
        if (Object.IsGoing) return;
        foreach (var template in Templates)
            World.Copy(template, Transform.TransformPoint(template.Transform.LocalPosition), Object);
        if (Piece(Object, "lens_left") is { } left && Piece(Object, "lens_right") is { } right && Piece(Object, "girl_hair") is { } hair)
            LookSprites.ShowHairAndLenses(World, left, right, hair);
        RecordedAccessories.PutOn(World, Object);
        if (Piece(Object, Body) is not { } body) return;
        if (Object.Parent != null) body.SetParent(Object.Parent, keepWorldPose: true);
    }

    /// <summary>A piece of the copies by name, at any depth.</summary>
    private static SceneObject? Piece(SceneObject under, string name)
    {
        foreach (var child in under.Children)
            if ((child.Name == name ? child : Piece(child, name)) is { } found) return found;
        return null;
    }
}
