using Salon.Engine.Core;

namespace Salon.Engine.Input;

/// <summary>Turns the pointer's state into press, drag and release hooks on the object that was pressed.</summary>
public sealed class PointerRouter
{
    private readonly World _world;

    internal PointerRouter(World world) => _world = world;

    internal void Process()
    {
    }
}
