using System.Reflection;

namespace Salon.Engine.Scenes;

/// <summary>One designer-settable member of a component type: a public field or a public settable property.</summary>
internal sealed class FieldSlot
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public FieldSlot(FieldInfo field) => (_field, Name, Type) = (field, field.Name, field.FieldType);

    public FieldSlot(PropertyInfo property) => (_property, Name, Type) = (property, property.Name, property.PropertyType);

    public string Name { get; }

    public Type Type { get; }

    /// <summary>The member's value; null for a property that can only be set (a shorthand such as both anchors at once).</summary>
    public object? Get(object target) =>
        _field != null ? _field.GetValue(target) : _property!.GetMethod is null ? null : _property.GetValue(target);

    public void Set(object target, object? value)
    {
        if (_field != null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }
}
