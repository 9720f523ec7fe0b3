namespace Salon.Engine.Core;

/// <summary>Opt-in: the world calls <see cref="OnPhysicsStep"/> at every fixed physics step (50 a second) while the component is live.</summary>
public interface IPhysicsStep
{
    void OnPhysicsStep();
}
