using System.Numerics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Physics;

/// <summary>
/// A box of <see cref="Size"/> around <see cref="Offset"/> that meets other 3D boxes only. A rotated box is taken as
/// the axis-aligned box around it. The pointer picks it by its x-y extent.
/// </summary>
public sealed class BoxCollider3D : Collider
{
    private Vector3 _size = Vector3.One;
    private Vector3 _offset;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    /// <summary>Centre of the box in the object's local space.</summary>
    public Vector3 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    internal override bool Is3D => true;

    /// <summary>Whether the two world boxes overlap now (strictly: touching is not overlapping).</summary>
    public bool Overlaps(BoxCollider3D other) => Shapes.Overlap(Bounds, -1f, other.Bounds, -1f, is3D: true);

    private protected override void ComputeShape(out Bounds box, out float radius)
    {
        var m = Transform.WorldMatrix;
        var centre = Vector3.Transform(_offset, m);
        var h = Vector3.Abs(_size) * 0.5f;
        var half = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        box = new Bounds(centre, half);
        radius = -1f;
    }
}
