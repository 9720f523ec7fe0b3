using Salon.Engine.Core;
using YamlDotNet.RepresentationModel;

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

    /// <summary>Each object's mapping in the file, for placing what the check finds about it.</summary>
    public Dictionary<SceneObject, YamlMappingNode> ObjectNodes { get; } = new(ReferenceEqualityComparer.Instance);

    private Dictionary<(Component, string), YamlNode>? _fieldNodes;

    public void Register(SceneObject obj, string path, YamlMappingNode node)
    {
        ByPath.TryAdd(path, obj);
        ObjectNames.Add(obj.Name);
        ObjectNodes[obj] = node;
    }

    /// <summary>The value the file sets a component's field to; null when the field keeps its default.</summary>
    public YamlNode? FieldNode(Component component, string field)
    {
        if (_fieldNodes is null)
        {
            _fieldNodes = new Dictionary<(Component, string), YamlNode>();
            foreach (var p in Pending) _fieldNodes.TryAdd((p.Component, p.Slot.Name), p.Value);
        }
        return _fieldNodes.GetValueOrDefault((component, field));
    }
}
