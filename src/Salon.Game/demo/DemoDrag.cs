using Salon.Engine.Audio;
using Salon.Engine.Core;

namespace Salon.Game.demo;

/// <summary>Follows the pointer while it is held on the object (which needs a collider), with a pop when picked up.</summary>
public sealed class DemoDrag : Component, IPointerHooks
{
    public void OnPointerPress()
    {
        Object.Get<AudioSource>()?.Play();
        World.Log.Debug($"Demo: {Object.Name} picked up");
    }

    public void OnPointerDrag()
    {
        if (World.MainCamera is not { } camera) return;
        Transform.Position = camera.ScreenToWorld(World.Input.PointerPosition, Transform.Position.Z);
    }

    public void OnPointerRelease() => World.Log.Debug($"Demo: {Object.Name} let go");
}
