namespace Salon.Engine.Scenes;

/// <summary>
/// A text field whose value the component (or the plain data holding it) sends as a message by name, and where
/// it goes: the object in the field <see cref="To"/> (an object, transform or component), or the component's own
/// object when <see cref="To"/> is left out. The scene check reports a name that no component of the receiver
/// has a public method for.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class SendsByNameAttribute(string field) : Attribute
{
    public string Field { get; } = field;

    /// <summary>The field holding the receiver; when it is unset nothing is sent, unless <see cref="OrOwnObject"/>.</summary>
    public string? To { get; init; }

    /// <summary>With <see cref="To"/> unset, the message goes to the component's own object.</summary>
    public bool OrOwnObject { get; init; }
}
