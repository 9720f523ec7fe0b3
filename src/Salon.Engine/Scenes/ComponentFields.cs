using System.Reflection;

namespace Salon.Engine.Scenes;

/// <summary>The designer-settable members of component types (and of the plain data inside them) by exact name, cached per type.</summary>
internal static class ComponentFields
{
    private static readonly Dictionary<Type, Dictionary<string, FieldSlot>> Cache = new();
    private static readonly object CacheLock = new();

    public static IReadOnlyDictionary<string, FieldSlot> Of(Type type)
    {
        lock (CacheLock)
        {
            if (Cache.TryGetValue(type, out var slots)) return slots;
            slots = new Dictionary<string, FieldSlot>(StringComparer.Ordinal);
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
                if (!f.IsInitOnly) slots.TryAdd(f.Name, new FieldSlot(f));
            foreach (var p in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
                if (p.GetIndexParameters().Length == 0 && p.SetMethod is { IsPublic: true }) slots.TryAdd(p.Name, new FieldSlot(p));
            Cache[type] = slots;
            return slots;
        }
    }

    /// <summary>" (did you mean 'Name'?)" when a member differs from the key only in case; otherwise empty.</summary>
    public static string Hint(IReadOnlyDictionary<string, FieldSlot> slots, string key)
    {
        var near = slots.Keys.FirstOrDefault(k => string.Equals(k, key, StringComparison.OrdinalIgnoreCase));
        return near is null ? "" : $" (did you mean '{near}'?)";
    }
}
