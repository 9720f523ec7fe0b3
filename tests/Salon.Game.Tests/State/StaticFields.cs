using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Salon.Game.Tests.State;

/// <summary>
/// Every static field that can change in a set of types, generic types closed over the kinds that derive from them,
/// and a check that a reset puts each one back.
/// </summary>
public static class StaticFields
{
    /// <summary>The non-readonly static fields of the types, each generic one once for every closed type in the set's base types.</summary>
    public static IEnumerable<(Type Owner, FieldInfo Field)> Changeable(IReadOnlyCollection<Type> types)
    {
        var owners = types.Where(t => !t.ContainsGenericParameters)
            .Concat(types.SelectMany(BaseTypes).Where(b => b.IsConstructedGenericType && !b.ContainsGenericParameters))
            .Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() == null)  // lambda caches, fixed buffers
            .Distinct();
        foreach (var owner in owners)
            foreach (var field in owner.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.IsLiteral && !field.IsInitOnly)
                    yield return (owner, field);
    }

    /// <summary>The fields that still hold a changed value after <paramref name="reset"/>, named "Type.field".</summary>
    public static List<string> NotPutBack(IReadOnlyCollection<Type> types, Action reset)
    {
        var missed = new List<string>();
        reset();
        foreach (var (owner, field) in Changeable(types))
        {
            var first = field.GetValue(null);
            var changed = Changed(field.FieldType, first);
            field.SetValue(null, changed);
            reset();
            var after = field.GetValue(null);
            if (Equals(after, changed) || (first is null) != (after is null)) missed.Add($"{Name(owner)}.{field.Name}");
            field.SetValue(null, first);
        }
        reset();
        return missed;
    }

    private static IEnumerable<Type> BaseTypes(Type type)
    {
        for (var b = type.BaseType; b != null; b = b.BaseType) yield return b;
    }

    /// <summary>A value the field cannot hold after a reset: another number, the other truth, a new object.</summary>
    private static object Changed(Type type, object? value) => value switch
    {
        bool b => !b,
        int i => i + 7,
        float f => f + 7f,
        double d => d + 7d,
        string s => s + " changed",
        null when type == typeof(string) => "changed",
        Vector2 v => v + new Vector2(7f, -3f),
        Vector3 v => v + new Vector3(7f, -3f, 1f),
        _ when type.IsEnum => Enum.ToObject(type, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) + 1),
        _ when !type.IsAbstract && !type.IsInterface => RuntimeHelpers.GetUninitializedObject(type),
        _ => throw new NotSupportedException($"no changed value for a field of type {type}: teach {nameof(StaticFields)} one"),
    };

    private static string Name(Type t) =>
        t.IsConstructedGenericType ? $"{t.Name[..t.Name.IndexOf('`', StringComparison.Ordinal)]}<{string.Join(", ", t.GenericTypeArguments.Select(Name))}>" : t.Name;
}
