using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering.Masking;

namespace Salon.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform, its pivot on the object's position, tinted by <see cref="Colour"/>,
/// in <see cref="Renderer.SortingOrder"/>. A flip mirrors the picture about the pivot. Without a sprite it draws
/// nothing. <see cref="Masking"/> says how it meets the masks that reach it (by <see cref="MaskLayer"/> or by its
/// sorting order).
/// </summary>
public class SpriteRenderer : Renderer, ITintable
{
    public Sprite? Sprite;
    public Colour Colour { get; set; } = Colour.White;
    public bool FlipX;
    public bool FlipY;

    /// <summary>Shown only inside masks, only outside them, or untouched by them (the default).</summary>
    public MaskMode Masking = MaskMode.None;

    /// <summary>The mask layer it belongs to, for masks that act on a layer rather than a range of sorting orders.</summary>
    public string MaskLayer = "";

    /// <summary>
    /// World-space box around the rotated, scaled sprite; for a renderer without a sprite, an empty box at the
    /// object's position. Read afresh each time.
    /// </summary>
    public override Bounds Bounds
    {
        get
        {
            if (Sprite is null) return new Bounds(Transform.Position, Vector3.Zero);
            var (min, max) = LocalRect();
            var m = Transform.WorldMatrix;
            Span<Vector3> corners = stackalloc Vector3[4];
            corners[0] = Vector3.Transform(new Vector3(min.X, min.Y, 0f), m);
            corners[1] = Vector3.Transform(new Vector3(max.X, min.Y, 0f), m);
            corners[2] = Vector3.Transform(new Vector3(max.X, max.Y, 0f), m);
            corners[3] = Vector3.Transform(new Vector3(min.X, max.Y, 0f), m);
            return Bounds.Around(corners);
        }
    }

    /// <summary>The sprite's rectangle in the object's own space, in world units, flips applied.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect()
    {
        if (Sprite is null) return (Vector2.Zero, Vector2.Zero);
        var size = Sprite.Size;
        var min = -Sprite.Pivot * size;
        var max = min + size;
        if (FlipX) (min.X, max.X) = (-max.X, -min.X);
        if (FlipY) (min.Y, max.Y) = (-max.Y, -min.Y);
        return (min, max);
    }

    public override bool HasContent => Sprite != null;

    /// <summary>Drawn this frame: live, with a sprite, and not fully transparent.</summary>
    public override bool IsDrawn => IsLive && Sprite != null && Colour.A > 0f;
}
