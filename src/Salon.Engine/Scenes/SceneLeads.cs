using System.Reflection;
using Salon.Engine.Core;

namespace Salon.Engine.Scenes;

/// <summary>
/// The scenes that the components of a built scene may open (<see cref="LoadsScenesAttribute"/>): fixed indices
/// and names, and the index or name in a designer field as the component holds it now; not those reached only
/// through a scene that gets them ready itself (<see cref="LoadsScenesAttribute.ReadyAhead"/>), nor those a
/// component's scene names ahead itself later (<see cref="LoadsScenesAttribute.ReadyAheadField"/>).
/// </summary>
internal static class SceneLeads
{
    public static IEnumerable<SceneEntry> Of(IEnumerable<SceneObject> roots, SceneList scenes)
    {
        foreach (var root in roots)
            foreach (var entry in OfObject(root, scenes))
                yield return entry;
    }

    private static IEnumerable<SceneEntry> OfObject(SceneObject obj, SceneList scenes)
    {
        foreach (var component in obj.Components)
            foreach (var loads in component.GetType().GetCustomAttributes<LoadsScenesAttribute>(inherit: true))
            {
                if (!loads.ReadyAhead || !ReadyFromStart(component, loads.ReadyAheadField)) continue;
                foreach (var index in loads.Indices)
                    if (scenes.Get(index) is { } byIndex) yield return byIndex;
                if (loads.Name is { } name && scenes.Get(name) is { } byName) yield return byName;
                if (loads.Field is { } field && FromField(component, field, scenes) is { } byField) yield return byField;
            }
        foreach (var child in obj.Children)
            foreach (var entry in OfObject(child, scenes))
                yield return entry;
    }

    private static bool ReadyFromStart(Component component, string? field) =>
        field is null || !ComponentFields.Of(component.GetType()).TryGetValue(field, out var slot) || slot.Get(component) is not false;

    private static SceneEntry? FromField(Component component, string field, SceneList scenes) =>
        !ComponentFields.Of(component.GetType()).TryGetValue(field, out var slot) ? null : slot.Get(component) switch
        {
            int index => scenes.Get(index),
            string name => scenes.Get(name),
            _ => null,
        };
}
