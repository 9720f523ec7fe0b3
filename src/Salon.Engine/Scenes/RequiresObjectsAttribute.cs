namespace Salon.Engine.Scenes;

/// <summary>
/// The scene objects a component looks up by exact name. The scene check reports each name that a scene holding
/// the component does not have (among its own objects and the templates' objects).
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequiresObjectsAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names { get; } = names;
}
