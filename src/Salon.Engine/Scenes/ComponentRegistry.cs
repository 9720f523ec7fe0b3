using System.Reflection;
using Salon.Engine.Core;

namespace Salon.Engine.Scenes;

/// <summary>
/// Component types that scene files may name, by class name ("SpriteRenderer") or full name. The engine's own
/// components are registered from the start; the game registers its assembly.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, List<Type>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _byFullName = new(StringComparer.Ordinal);
    private readonly HashSet<Assembly> _assemblies = new();

    public ComponentRegistry() => Register(typeof(Component).Assembly);

    public IEnumerable<Type> Types => _byFullName.Values;

    /// <summary>Registers every public, concrete component type of an assembly that has a parameterless constructor.</summary>
    public ComponentRegistry Register(Assembly assembly)
    {
        if (!_assemblies.Add(assembly)) return this;
        foreach (var type in assembly.GetExportedTypes())
        {
            if (type.IsAbstract || type.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(type)) continue;
            if (type.GetConstructor(Type.EmptyTypes) is null) continue;
            _byFullName[type.FullName!] = type;
            if (!_byName.TryGetValue(type.Name, out var list)) _byName[type.Name] = list = new List<Type>();
            list.Add(type);
        }
        return this;
    }

    /// <summary>The type named so, or null with the reason.</summary>
    public Type? Find(string name, out string? problem)
    {
        problem = null;
        if (_byFullName.TryGetValue(name, out var byFull)) return byFull;
        if (_byName.TryGetValue(name, out var list))
        {
            if (list.Count == 1) return list[0];
            problem = $"component type '{name}' is ambiguous ({string.Join(", ", list.Select(t => t.FullName))}); write its full name";
            return null;
        }
        var near = _byName.Keys.FirstOrDefault(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase));
        problem = near is null ? $"unknown component type '{name}'" : $"unknown component type '{name}' (did you mean '{near}'?)";
        return null;
    }
}
