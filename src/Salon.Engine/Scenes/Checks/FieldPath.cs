using YamlDotNet.RepresentationModel;

namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// The way from a component down to one of its values: a field, then list items and fields of plain data
/// ("Clips", 0, "Events", 1, "Method"), written as the loader names it: "Clips[0].Events[1].Method".
/// </summary>
internal sealed class FieldPath
{
    private readonly object[] _steps;

    private FieldPath(object[] steps) => _steps = steps;

    public static FieldPath Of(string field) => new([field]);

    public string Field => (string)_steps[0];

    public FieldPath Then(string field) => new([.. _steps, field]);

    public FieldPath Item(int index) => new([.. _steps, index]);

    public override string ToString() =>
        string.Concat(_steps.Select((s, i) => s is int n ? $"[{n}]" : i == 0 ? (string)s : "." + s));

    /// <summary>The node the path leads to inside the field's value, or the deepest one the file has on the way.</summary>
    public YamlNode Within(YamlNode fieldValue)
    {
        var node = fieldValue;
        foreach (var step in _steps.Skip(1))
        {
            YamlNode? next = (step, node) switch
            {
                (int i, YamlSequenceNode seq) when i < seq.Children.Count => seq.Children[i],
                (string key, YamlMappingNode map) => Yaml.ObjectTreeReader.Get(map, key),
                _ => null,
            };
            if (next is null) break;
            node = next;
        }
        return node;
    }
}
