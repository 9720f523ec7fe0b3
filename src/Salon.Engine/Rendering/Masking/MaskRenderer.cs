using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Engine.Rendering.Masking;

/// <summary>
/// A mask: the shape of its sprite, at its object's pose, uncovers (or covers) the sprites it reaches
/// (<see cref="Reach"/>; each sprite says how it meets masks with <see cref="SpriteRenderer.Masking"/>). It draws
/// nothing itself and is not in the draw list: the live masks of one reach form a <see cref="MaskGroup"/> in
/// <see cref="World.Masks"/>, which the window bakes into one mask picture as masks arrive, so thousands of marks
/// cost a frame no more than one. Moving, turning or removing a mask that has been baked re-bakes its group once.
/// Headless, a mask covers its sprite's rectangle; the window uses the picture's own outline and soft edge.
/// </summary>
public sealed class MaskRenderer : Component, ITransformWatcher, ICheckedInScene
{
    /// <summary>The mask's shape. A change while the mask is live shows after <see cref="Refresh"/>.</summary>
    public Sprite? Sprite;

    /// <summary>The mask layer it acts on; empty: it acts on a range of sorting orders instead. Set with the range before the mask goes live.</summary>
    public string Layer = "";

    public int FromOrder;
    public int ToOrder;

    public MaskReach Reach => new(Layer, FromOrder, ToOrder);

    internal MaskGroup? Group;
    internal int GroupSlot = -1;

    /// <summary>Whether the mask covers a world point (its sprite's rectangle, depth ignored).</summary>
    public bool Covers(Vector2 point)
    {
        if (Sprite is null || !Matrix4x4.Invert(Transform.WorldMatrix, out var inverse)) return false;
        var local = Vector3.Transform(new Vector3(point, Transform.Position.Z), inverse);
        var min = -Sprite.Pivot * Sprite.Size;
        var max = min + Sprite.Size;
        return local.X > min.X && local.X < max.X && local.Y > min.Y && local.Y < max.Y;
    }

    /// <summary>Bakes the mask's group again, for a change the group cannot see (a new sprite).</summary>
    public void Refresh() => Group?.Changed();

    protected internal override void OnCopied()
    {
        Group = null;
        GroupSlot = -1;
    }

    void ITransformWatcher.TransformChanged() => Group?.Changed();

    public IEnumerable<string> CheckScene(SceneCheckContext scene)
    {
        if (Reach.IsEmpty)
        {
            yield return $"MaskRenderer reaches no layer: Layer is empty and FromOrder {FromOrder} is above ToOrder {ToOrder}";
            yield break;
        }
        foreach (var sprite in scene.All<SpriteRenderer>())
            if (sprite.Masking != MaskMode.None && Reach.Reaches(sprite)) yield break;
        yield return $"MaskRenderer acts on {Reach}, and no sprite there meets masks (SpriteRenderer.Masking)";
    }
}
