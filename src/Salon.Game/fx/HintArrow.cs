using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Game.Fx;

/// <summary>How every drag tool moves its hint arrow to a new spot, so that exactly one bob runs afterwards.</summary>
public static class HintArrow
{
    /// <summary>Moves the arrow to (x, y) and turns it <paramref name="turn"/> degrees (it points down at 0).</summary>
    public static void MoveTo(SceneObject arrow, float x, float y, float turn)
    {
        arrow.Transform.LocalEuler = new Vector3(0f, 0f, turn);
        MoveTo(arrow, x, y);
    }

    public static void MoveTo(SceneObject arrow, float x, float y)
    {
        var renderer = arrow.Get<SpriteRenderer>();
        // 1. fully transparent
        if (renderer != null) renderer.Colour = Colour.White.WithAlpha(0f);
        // 2. the old bob would fight the new one: removing its component does not stop its tween
        arrow.World?.Tweens.StopAll(arrow);
        // 3. the old effects go
        foreach (var down in arrow.GetAll<DownArrowEffect>()) arrow.Remove(down);
        foreach (var left in arrow.GetAll<LeftArrowEffect>()) arrow.Remove(left);
        // 4. the new spot, at depth 0
        arrow.Transform.Position = new Vector3(x, y, 0f);
        // 5. a fresh bob from there
        arrow.Add<DownArrowEffect>();
        // 6. opaque again
        if (renderer != null) renderer.Colour = Colour.White;
    }

    /// <summary>An arrow on its side bobs sideways instead, from where it is.</summary>
    public static void BobSideways(SceneObject arrow)
    {
        arrow.World?.Tweens.StopAll(arrow);
        foreach (var down in arrow.GetAll<DownArrowEffect>()) arrow.Remove(down);
        arrow.Add<LeftArrowEffect>();
    }

    /// <summary>Hides the arrow without moving it.</summary>
    public static void Hide(SceneObject arrow)
    {
        if (arrow.Get<SpriteRenderer>() is { } renderer) renderer.Colour = renderer.Colour.WithAlpha(0f);
    }
}
