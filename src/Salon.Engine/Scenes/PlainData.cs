using System.Collections;
using System.Collections.Concurrent;
using Salon.Engine.Core;

namespace Salon.Engine.Scenes;

/// <summary>
/// Plain data types: classes and structs that scene files write as a mapping of their fields (an animation clip,
/// a trigger entry) and that copies of objects copy along with the component holding them.
/// </summary>
internal static class PlainData
{
    private static readonly ConcurrentDictionary<Type, bool> Cache = new();

    public static bool Is(Type type) => Cache.GetOrAdd(type, Decide);

    private static bool Decide(Type type) =>
        !type.IsAbstract && !type.IsInterface && !type.IsPrimitive && !type.IsEnum && !type.IsPointer && !type.IsByRef
        && !type.ContainsGenericParameters
        && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null)
        && !typeof(Component).IsAssignableFrom(type)
        && !typeof(SceneObject).IsAssignableFrom(type)
        && type != typeof(Transform)
        && type != typeof(World)
        && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(IEnumerable).IsAssignableFrom(type)
        && !IsFramework(type);

    private static bool IsFramework(Type type) =>
        type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) || ns.StartsWith("Microsoft.", StringComparison.Ordinal));
}
