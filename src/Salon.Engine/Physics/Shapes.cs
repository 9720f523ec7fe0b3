using System.Numerics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Physics;

/// <summary>
/// Strict overlap and containment of world shapes: boxes, and circles given as centre plus radius (radius -1 means
/// a box). Comparisons are strict, so shapes that only touch do not overlap, and NaN never overlaps anything.
/// </summary>
internal static class Shapes
{
    public static bool Overlap(in Bounds a, float ra, in Bounds b, float rb, bool is3D)
    {
        if (ra < 0f && rb < 0f)
        {
            if (!a.Overlaps2D(b)) return false;
            return !is3D || MathF.Abs(a.Center.Z - b.Center.Z) < a.HalfSize.Z + b.HalfSize.Z;
        }
        if (ra >= 0f && rb >= 0f)
        {
            var d = new Vector2(a.Center.X - b.Center.X, a.Center.Y - b.Center.Y);
            var r = ra + rb;
            return d.LengthSquared() < r * r;
        }
        return ra >= 0f ? CircleBox(a.Center, ra, b) : CircleBox(b.Center, rb, a);
    }

    public static bool ContainsPoint2D(in Bounds box, float radius, Vector2 p)
    {
        if (radius < 0f) return box.ContainsStrictly2D(new Vector3(p, 0f));
        var d = new Vector2(p.X - box.Center.X, p.Y - box.Center.Y);
        return d.LengthSquared() < radius * radius;
    }

    private static bool CircleBox(Vector3 c, float r, in Bounds box)
    {
        var dx = MathF.Abs(c.X - box.Center.X) - box.HalfSize.X;
        var dy = MathF.Abs(c.Y - box.Center.Y) - box.HalfSize.Y;
        // Centre strictly inside the box: overlapping, even for a circle of radius 0.
        if (dx < 0f && dy < 0f) return true;
        dx = MathF.Max(dx, 0f);
        dy = MathF.Max(dy, 0f);
        return dx * dx + dy * dy < r * r;
    }
}
