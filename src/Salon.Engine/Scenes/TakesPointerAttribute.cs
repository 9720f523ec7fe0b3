namespace Salon.Engine.Scenes;

/// <summary>
/// The component makes its object take the pointer although it has no pointer hooks of its own (it gives the
/// object a press button when it starts). The scene check keeps such an object, like any with pointer hooks, inside
/// the 4:3 view.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class TakesPointerAttribute : Attribute;
