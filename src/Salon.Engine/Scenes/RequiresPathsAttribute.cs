namespace Salon.Engine.Scenes;

/// <summary>The named paths of points a component looks up; the scene check reports each one its scene lacks.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequiresPathsAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names { get; } = names;
}
