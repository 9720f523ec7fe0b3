using System.Numerics;

namespace Salon.Engine.Rendering;

/// <summary>An axis-aligned box in world space: centre and half-size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 HalfSize)
{
    public Vector3 Min => Center - HalfSize;

    public Vector3 Max => Center + HalfSize;

    /// <summary>Strictly inside in x and y: a point on an edge is outside. Depth is not tested.</summary>
    public bool ContainsStrictly2D(Vector3 p) =>
        Center.X - HalfSize.X < p.X && p.X < Center.X + HalfSize.X &&
        Center.Y - HalfSize.Y < p.Y && p.Y < Center.Y + HalfSize.Y;

    public bool Overlaps2D(in Bounds other) =>
        MathF.Abs(Center.X - other.Center.X) < HalfSize.X + other.HalfSize.X &&
        MathF.Abs(Center.Y - other.Center.Y) < HalfSize.Y + other.HalfSize.Y;

    /// <summary>The box around a set of points.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }
        return new Bounds((min + max) * 0.5f, (max - min) * 0.5f);
    }
}
