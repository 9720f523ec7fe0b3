using System.Numerics;

namespace Salon.Engine.Scenes;

/// <summary>A designer-made path: named points in world space, in order.</summary>
public sealed class PointPath(string name, IReadOnlyList<Vector3> points)
{
    public string Name { get; } = name;

    public IReadOnlyList<Vector3> Points { get; } = points;

    public override string ToString() => $"path '{Name}' ({Points.Count} points)";
}
