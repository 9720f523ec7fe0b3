using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Game.Tools;

/// <summary>The pointer in world units, through the main camera at screen depth 0.</summary>
public static class PointerWorld
{
    public static Vector3 Position(World world) =>
        world.MainCamera?.ScreenToWorld(world.Input.PointerPosition, 0f) ?? Vector3.Zero;
}
