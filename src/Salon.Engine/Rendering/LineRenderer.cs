using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.Rendering;

/// <summary>
/// A line through <see cref="Points"/>, <see cref="Width"/> world units wide, in one colour. Points are world
/// positions, or positions in the object's own space when <see cref="WorldSpace"/> is off. Parts of the line
/// outside the camera's clip range in depth are not drawn (<see cref="TryGetDrawnSegment"/>).
/// </summary>
public sealed class LineRenderer : Renderer, ITintable
{
    public Vector3[] Points = [];
    public float Width = 0.1f;
    public bool WorldSpace = true;
    public Colour Colour { get; set; } = Colour.White;

    public int PointCount => Points.Length;

    public void SetPoint(int index, Vector3 point) => Points[index] = point;

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 WorldPoint(int index) => WorldSpace ? Points[index] : Transform.TransformPoint(Points[index]);

    /// <summary>
    /// Segment <paramref name="index"/> (from point index to point index + 1) in world space, cut to the camera's
    /// clip range in depth; false when none of it lies in that range.
    /// </summary>
    public bool TryGetDrawnSegment(int index, Camera camera, out Vector3 from, out Vector3 to)
    {
        from = WorldPoint(index);
        to = WorldPoint(index + 1);
        var (near, far) = camera.DepthSpan;
        float dz = to.Z - from.Z, t0 = 0f, t1 = 1f;
        if (dz == 0f) return from.Z >= near && from.Z <= far;
        float tNear = (near - from.Z) / dz, tFar = (far - from.Z) / dz;
        if (tNear > tFar) (tNear, tFar) = (tFar, tNear);
        t0 = MathF.Max(t0, tNear);
        t1 = MathF.Min(t1, tFar);
        if (t0 > t1) return false;
        var a = from;
        from = Vector3.Lerp(a, to, t0);
        to = Vector3.Lerp(a, to, t1);
        return true;
    }

    public override bool HasContent => Points.Length >= 2;

    public override bool IsDrawn => IsLive && HasContent && Width > 0f && Colour.A > 0f;

    /// <summary>The box around the world points, widened by half the line's width; empty at the object without points.</summary>
    public override Bounds Bounds
    {
        get
        {
            if (Points.Length == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var min = WorldPoint(0);
            var max = min;
            for (var i = 1; i < Points.Length; i++)
            {
                var p = WorldPoint(i);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            var pad = new Vector3(Width * 0.5f, Width * 0.5f, 0f);
            return new Bounds((min + max) * 0.5f, (max - min) * 0.5f + pad);
        }
    }
}
