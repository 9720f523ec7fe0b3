using System.Reflection;
using Salon.Engine.Scenes.Yaml;

namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// One scene that a component in a file opens (<see cref="LoadsScenesAttribute"/>): by index or by name, from a
/// designer field or fixed in the component.
/// </summary>
internal sealed record SceneLoad(ComponentUse Use, int? Index, string? Name, string? Field)
{
    public string Describe() => Index is { } i ? $"scene {i}" : $"the scene named '{Name}'";

    public bool Opens(SceneFileEntry entry) => Index is { } i ? entry.Index == i : entry.Name == Name;

    public bool IsIn(SceneListFile list) => list.Entries.Any(Opens);

    /// <summary>Every load of every component in the file.</summary>
    public static IEnumerable<SceneLoad> In(FileContent content)
    {
        foreach (var use in content.Components)
            foreach (var loads in use.Type.GetCustomAttributes<LoadsScenesAttribute>(inherit: true))
            {
                foreach (var index in loads.Indices) yield return new SceneLoad(use, index, null, null);
                if (loads.Name is { } name) yield return new SceneLoad(use, null, name, null);
                if (loads.Field is { } field) yield return FromField(use, field);
            }
    }

    private static SceneLoad FromField(ComponentUse use, string field)
    {
        if (!ComponentFields.Of(use.Type).TryGetValue(field, out var slot))
            throw new InvalidOperationException($"{use.Type.Name} loads the scene in a field it does not have: '{field}'");
        return slot.Get(use.Component) switch
        {
            int index => new SceneLoad(use, index, null, field),
            string name => new SceneLoad(use, null, name, field),
            var other => throw new InvalidOperationException($"{use.Type.Name}.{field} holds {other?.GetType().Name ?? "nothing"}, not a scene index or name"),
        };
    }
}
