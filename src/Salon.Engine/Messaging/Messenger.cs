using System.Collections;
using System.Reflection;
using Salon.Engine.Core;

namespace Salon.Engine.Messaging;

/// <summary>
/// Sends messages by method name to the components of an object. A name that no component has does nothing and
/// reports nothing; a one-argument message also reaches a method without parameters. A method that returns a
/// routine (an <see cref="IEnumerator"/>) is started as a routine of its component. Lookups are cached per type.
/// </summary>
public sealed class Messenger
{
    /// <summary>Marks a message sent without an argument (null is a valid argument).</summary>
    public static readonly object NoArgument = new();

    private readonly Dictionary<(Type, string), MethodInfo[]> _cache = new();
    private readonly World _world;

    internal Messenger(World world) => _world = world;

    public void Send(SceneObject target, string methodName, object? argument)
    {
        if (target.IsRemoved || string.IsNullOrEmpty(methodName)) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsRemoved) continue;
            var method = Choose(Lookup(component.GetType(), methodName), argument, out var args);
            if (method is null) continue;
            _world.Dispatch(component, method, args);
        }
    }

    /// <summary>Calls a method of the component itself by name (public or not), as delayed invocations do.</summary>
    internal void InvokeOwn(Component component, string methodName)
    {
        var method = component.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method != null) _world.Dispatch(component, method, Array.Empty<object?>());
    }

    /// <summary>Whether a component of this type has a method a message of this name reaches.</summary>
    public static bool Receives(Type componentType, string methodName) => Receivers(componentType, methodName).Length > 0;

    private MethodInfo[] Lookup(Type type, string name)
    {
        if (_cache.TryGetValue((type, name), out var methods)) return methods;
        methods = Receivers(type, name);
        _cache[(type, name)] = methods;
        return methods;
    }

    private static MethodInfo[] Receivers(Type type, string name) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == name && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1)
            .OrderByDescending(m => m.GetParameters().Length)
            .ToArray();

    private static MethodInfo? Choose(MethodInfo[] candidates, object? argument, out object?[] args)
    {
        var hasArgument = !ReferenceEquals(argument, NoArgument);
        foreach (var m in candidates)
        {
            var parameters = m.GetParameters();
            if (parameters.Length == 0)
            {
                args = Array.Empty<object?>();
                return m;
            }
            if (hasArgument && TryConvert(argument, parameters[0].ParameterType, out var converted))
            {
                args = new[] { converted };
                return m;
            }
        }
        args = Array.Empty<object?>();
        return null;
    }

    private static bool TryConvert(object? value, Type type, out object? converted)
    {
        converted = value;
        if (value is null) return !type.IsValueType || Nullable.GetUnderlyingType(type) != null;
        if (type.IsInstanceOfType(value)) return true;
        if (value is IConvertible && (type.IsPrimitive || type == typeof(decimal)))
        {
            try
            {
                converted = Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
            {
                return false;
            }
        }
        return false;
    }

    internal static bool ReturnsRoutine(MethodInfo method) => typeof(IEnumerator).IsAssignableFrom(method.ReturnType);
}
