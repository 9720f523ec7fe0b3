using Salon.Engine.Core;

namespace Salon.Engine.Physics;

/// <summary>Colliders and trigger entry, advanced once per fixed physics step.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    internal void Step()
    {
    }
}
