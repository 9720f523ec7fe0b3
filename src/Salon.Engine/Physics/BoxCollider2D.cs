using System.Numerics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Physics;

/// <summary>
/// A rectangle of <see cref="Size"/> around <see cref="Offset"/>, scaled with the object. A rotated box is taken as
/// the axis-aligned box around it, so a turned box reaches a little further at its corners than it is drawn.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    private protected override void ComputeShape(out Bounds box, out float radius)
    {
        var m = Transform.WorldMatrix;
        var centre = Vector3.Transform(new Vector3(Offset, 0f), m);
        var hx = MathF.Abs(_size.X) * 0.5f;
        var hy = MathF.Abs(_size.Y) * 0.5f;
        var half = new Vector3(
            MathF.Abs(m.M11) * hx + MathF.Abs(m.M21) * hy,
            MathF.Abs(m.M12) * hx + MathF.Abs(m.M22) * hy,
            0f);
        box = new Bounds(centre, half);
        radius = -1f;
    }
}
