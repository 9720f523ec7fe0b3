using System.Numerics;

namespace Salon.Engine.Scenes;

/// <summary>A scene's named paths of points (path moves walk them); the world holds those of the current scene.</summary>
public sealed class PathLibrary
{
    private readonly Dictionary<string, Vector3[]> _paths = new(StringComparer.Ordinal);

    /// <summary>Adds a path, or replaces the path of that name. The points are copied.</summary>
    public void Add(string name, IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(name);
        var copy = new Vector3[points.Count];
        for (var i = 0; i < copy.Length; i++) copy[i] = points[i];
        _paths[name] = copy;
    }

    /// <summary>The points of a path, or null when no path has that name.</summary>
    public IReadOnlyList<Vector3>? Get(string name) => _paths.TryGetValue(name, out var points) ? points : null;

    public bool Remove(string name) => _paths.Remove(name);

    public void Clear() => _paths.Clear();
}
