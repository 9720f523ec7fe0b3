namespace Salon.Engine.Scenes;

/// <summary>
/// The component forces the scene's main camera to this aspect (width over height) when it starts. The scene check
/// then keeps the scene's controls inside that view rather than the 4:3 one.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ForcesCameraAspectAttribute(float aspect) : Attribute
{
    public float Aspect { get; } = aspect;
}
