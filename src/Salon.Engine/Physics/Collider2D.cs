using System.Numerics;

namespace Salon.Engine.Physics;

/// <summary>A flat shape in the x-y plane; meets other 2D colliders only. Depth is ignored.</summary>
public abstract class Collider2D : Collider
{
    private Vector2 _offset;

    private protected Collider2D() { }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    internal sealed override bool Is3D => false;

    /// <summary>Whether the two world shapes overlap now (strictly: touching is not overlapping).</summary>
    public bool Overlaps(Collider2D other)
    {
        ComputeShape(out var a, out var ra);
        other.ComputeShape(out var b, out var rb);
        return Shapes.Overlap(a, ra, b, rb, is3D: false);
    }
}
