using System.Collections;
using System.Reflection;
using Salon.Engine.Core;

namespace Salon.Engine.Scenes;

/// <summary>
/// Deep copies of object trees. Each component is copied field by field; a field that refers to an object or a
/// component inside the copied tree is pointed at its copy, and lists and arrays are copied so that no two copies
/// share one. Plain data inside them (animation clips, trigger entries) is copied the same way, so that an entry's
/// target inside the tree follows the copy. References to anything outside the tree (templates, sprites, sounds)
/// are kept as they are.
/// </summary>
public static class ObjectCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly object CacheLock = new();
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>A detached copy of the tree under <paramref name="source"/>, with the source's local pose.</summary>
    public static SceneObject Copy(SceneObject source)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(source, map);
        foreach (var (original, duplicate) in map.ToArray()) // remapping adds the copied data
            if (original is Component && duplicate is Component c) Remap(c, map);
        foreach (var duplicate in map.Values)
            if (duplicate is Component c) c.OnCopied();
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name);
        copy.SetActive(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            if (component.IsRemoved) continue;
            var c = component.ShallowCopy();
            map[component] = c;
            copy.Add(c);
        }
        foreach (var child in source.Children)
        {
            if (child.IsRemoved) continue;
            copy.AddChildDetached(CopyTree(child, map));
        }
        return copy;
    }

    private static void Remap(object target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value is null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) field.SetValue(target, mapped);
        }
    }

    private static object CopyData(object value, Dictionary<object, object> map)
    {
        // A boxed struct is a copy already; a class is cloned once, so data shared inside the tree stays shared.
        var copy = value.GetType().IsValueType ? value : MemberwiseCloneMethod.Invoke(value, null)!;
        if (!value.GetType().IsValueType) map[value] = copy;
        Remap(copy, map);
        return copy;
    }

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var copy)) return copy;
        switch (value)
        {
            case Array array when !array.GetType().GetElementType()!.IsPrimitive:
                var newArray = (Array)array.Clone();
                for (var i = 0; i < newArray.Length; i++)
                    if (newArray.GetValue(i) is { } item) newArray.SetValue(MapValue(item, map), i);
                return newArray;
            case Array primitive:
                return primitive.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) newList.Add(item is null ? null : MapValue(item, map));
                return newList;
            case var _ when PlainData.Is(value.GetType()):
                return CopyData(value, map);
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (CacheLock)
        {
            if (FieldCache.TryGetValue(type, out var fields)) return fields;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component) && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
                list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != typeof(string)));
            fields = list.ToArray();
            FieldCache[type] = fields;
            return fields;
        }
    }
}
