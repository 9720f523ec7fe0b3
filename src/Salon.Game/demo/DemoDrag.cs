using Salon.Engine.Core;

namespace Salon.Game.demo;

/// <summary>Follows the pointer while it is held on the object.</summary>
public sealed class DemoDrag : Component, IPointerHooks
{
    public void OnPointerDrag()
    {
        if (World.MainCamera is not { } camera) return;
        Transform.Position = camera.ScreenToWorld(World.Input.PointerPosition, Transform.Position.Z);
    }
}
