using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform, tinted by <see cref="Colour"/>, in <see cref="SortingOrder"/>
/// (higher in front; ties in hierarchy order). Without a sprite it draws nothing.
/// </summary>
public class SpriteRenderer : Renderer, ITintable
{
    public Sprite? Sprite;
    public Colour Colour { get; set; } = Colour.White;
    public bool FlipX;
    public bool FlipY;

    /// <summary>
    /// World-space box around the rotated, scaled sprite; for a renderer without a sprite, an empty box at the
    /// object's position. Read afresh each time.
    /// </summary>
    public override Bounds Bounds
    {
        get
        {
            if (Sprite is null) return new Bounds(Transform.Position, Vector3.Zero);
            var size = Sprite.Size;
            var min = new Vector3(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, 0f);
            var max = new Vector3(min.X + size.X, min.Y + size.Y, 0f);
            var m = Transform.WorldMatrix;
            Span<Vector3> corners = stackalloc Vector3[4];
            corners[0] = Vector3.Transform(min, m);
            corners[1] = Vector3.Transform(new Vector3(max.X, min.Y, 0f), m);
            corners[2] = Vector3.Transform(max, m);
            corners[3] = Vector3.Transform(new Vector3(min.X, max.Y, 0f), m);
            return Bounds.Around(corners);
        }
    }

    /// <summary>Drawn this frame: live, with a sprite, and not fully transparent.</summary>
    public bool IsDrawn => IsLive && Sprite != null && Colour.A > 0f;
}
