namespace Salon.Engine.Scenes;

/// <summary>The named paths of the current scene; a scene load replaces them with the new scene's.</summary>
public sealed class PointPaths
{
    private readonly Dictionary<string, PointPath> _byName = new(StringComparer.Ordinal);

    public int Count => _byName.Count;

    public IEnumerable<PointPath> All => _byName.Values;

    /// <summary>The path with exactly this name, or null.</summary>
    public PointPath? Get(string name) => _byName.GetValueOrDefault(name);

    public void Add(PointPath path) => _byName[path.Name] = path;

    public void ReplaceAll(IEnumerable<PointPath> paths)
    {
        _byName.Clear();
        foreach (var p in paths) Add(p);
    }
}
