using System.Numerics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Physics;

/// <summary>
/// A disc of <see cref="Radius"/> around <see cref="Offset"/>. Under an uneven scale it stays round and takes the
/// larger of the x and y scales.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    private protected override void ComputeShape(out Bounds box, out float radius)
    {
        var m = Transform.WorldMatrix;
        var centre = Vector3.Transform(new Vector3(Offset, 0f), m);
        var scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length());
        radius = MathF.Abs(_radius) * scale;
        box = new Bounds(centre, new Vector3(radius, radius, 0f));
    }
}
