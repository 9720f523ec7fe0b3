using Salon.Engine.Audio;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Engine.Rendering.Masking;

namespace Salon.Engine.Core;

public sealed partial class World
{
    /// <summary>
    /// The one place where a component that goes live joins the subsystems that serve its kind, before its own
    /// enable hook; a component's own hooks never register it.
    /// </summary>
    private void JoinSubsystems(Component component)
    {
        if (component is IEveryFrame) _everyFrame.Add(component);
        if (component is IPhysicsStep) _physicsStep.Add(component);
        UiRegistry.WentLive(component);
        switch (component)
        {
            case Renderer renderer: AddRenderer(renderer); break;
            case Collider collider: Physics.Register(collider); break;
            case Camera camera: _cameras.Add(camera); break;
            case MaskRenderer mask:
                Masks.Add(mask);
                mask.Transform.AddWatcher(mask);
                break;
        }
    }

    /// <summary>Takes a component that goes dormant out of its subsystems, before its own disable hook.</summary>
    private void LeaveSubsystems(Component component)
    {
        if (component is IEveryFrame) _everyFrame.Remove(component);
        if (component is IPhysicsStep) _physicsStep.Remove(component);
        UiRegistry.WentDormant(component);
        switch (component)
        {
            case Renderer renderer: RemoveRenderer(renderer); break;
            case Collider collider: Physics.Unregister(collider); break;
            case Camera camera: _cameras.Remove(camera); break;
            case MaskRenderer mask:
                mask.Transform.RemoveWatcher(mask);
                Masks.Remove(mask);
                break;
            case AudioSource source: Sound.StopSource(source, includeOneShots: true); break;
        }
    }
}
