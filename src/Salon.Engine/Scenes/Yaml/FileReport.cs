using YamlDotNet.RepresentationModel;

namespace Salon.Engine.Scenes.Yaml;

/// <summary>The errors found in one file, each placed at the node it is about.</summary>
internal sealed class FileReport(string file)
{
    /// <summary>How many values one file may hold; aliases could otherwise multiply a small file without end.</summary>
    public const int NodeBudget = 1_000_000;

    /// <summary>How many objects one file may build.</summary>
    public const int ObjectBudget = 100_000;

    private int _nodes;
    private int _objects;
    private bool _overBudget;

    public string File { get; } = file;

    public List<SceneError> Errors { get; } = new();

    public bool HasErrors => Errors.Count > 0;

    public void Add(YamlNode? node, string? objectPath, string? field, string message) =>
        Errors.Add(new SceneError(File, node is null ? 0 : (int)node.Start.Line, node is null ? 0 : (int)node.Start.Column, objectPath, field, message));

    public void Add(int line, int column, string message) => Errors.Add(new SceneError(File, line, column, null, null, message));

    /// <summary>Puts this file's own errors in the order of their lines.</summary>
    public void SortByPlace()
    {
        var sorted = Errors.OrderBy(e => e.File != File).ThenBy(e => e.Line).ThenBy(e => e.Column).ToList();
        Errors.Clear();
        Errors.AddRange(sorted);
    }

    /// <summary>Counts one more object built; false once the file has gone over its budget.</summary>
    public bool TickObject(YamlNode node)
    {
        if (++_objects <= ObjectBudget) return Tick(node);
        if (!_overBudget) Add(node, null, null, $"the file builds more than {ObjectBudget} objects (aliases repeated too often?)");
        _overBudget = true;
        return false;
    }

    /// <summary>Counts one more value read; false once the file has gone over its budget.</summary>
    public bool Tick(YamlNode node)
    {
        if (++_nodes <= NodeBudget) return true;
        if (!_overBudget) Add(node, null, null, $"the file holds more than {NodeBudget} values (aliases repeated too often?)");
        _overBudget = true;
        return false;
    }
}
