using Salon.Engine.Core;

namespace Salon.Engine.Scenes.Yaml;

/// <summary>What one scene or template file built: its objects and everything the check looks at afterwards.</summary>
internal sealed class FileContent(FileReport report)
{
    public FileReport Report { get; } = report;

    public List<SceneObject> Roots { get; } = new();

    /// <summary>Objects by path from their root ("Canvas/girl/face"); the first of equal paths wins.</summary>
    public Dictionary<string, SceneObject> ByPath { get; } = new(StringComparer.Ordinal);

    public HashSet<string> ObjectNames { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, PointPath> Paths { get; } = new(StringComparer.Ordinal);

    public List<PendingField> Pending { get; } = new();

    public List<ComponentUse> Components { get; } = new();

    public List<ResourceUse> Resources { get; } = new();

    /// <summary>Templates this file refers to.</summary>
    public HashSet<string> Templates { get; } = new(StringComparer.Ordinal);

    public void Register(SceneObject obj, string path)
    {
        ByPath.TryAdd(path, obj);
        ObjectNames.Add(obj.Name);
    }
}
