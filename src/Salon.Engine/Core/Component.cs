using System.Collections;
using Salon.Engine.Scheduling;

namespace Salon.Engine.Core;

/// <summary>
/// A piece of behaviour attached to one scene object. Hooks, in the order the world calls them:
/// <list type="number">
/// <item><see cref="OnCreate"/>: when the object is created, copied or loaded, before any activation.</item>
/// <item><see cref="OnEnabled"/>: each time the component becomes enabled on an active object.</item>
/// <item><see cref="OnActivate"/>: once, before the component's first frame; or, for a component that was
/// disabled, at the moment it is first enabled.</item>
/// <item>Every frame and every physics step, only for components that implement <see cref="IEveryFrame"/> or
/// <see cref="IPhysicsStep"/> (the world calls nobody else).</item>
/// <item><see cref="OnDisabled"/>: each time it stops being enabled on an active object.</item>
/// <item><see cref="OnRemoved"/>: at the end of the frame in which it or its object was removed.</item>
/// </list>
/// Delayed invocations and routines started by a component die with it, its object and its scene; routines also
/// end when the object is deactivated (disabling the component alone keeps them).
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject Object { get; internal set; } = null!;

    /// <summary>The world the object lives in. Only components of attached objects have one.</summary>
    public World World => Object.World ?? throw new InvalidOperationException($"'{Object.Name}' is not in a world");

    public Transform Transform => Object.Transform;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Object?.RefreshComponent(this, explicitEnable: value);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy of a world, and not removed.</summary>
    public bool IsLive { get; internal set; }

    public bool IsActivated { get; internal set; }

    public bool IsCreated { get; internal set; }

    /// <summary>Removal was requested; it takes effect at the end of the frame.</summary>
    public bool IsRemovePending { get; internal set; }

    public bool IsRemoved { get; internal set; }

    internal int EveryFrameSlot = -1;
    internal int PhysicsSlot = -1;

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnActivate() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnRemoved() { }

    /// <summary>Called on the copy after a template copy has remapped its references.</summary>
    protected internal virtual void OnCopied() { }

    /// <summary>Invokes a method of this component by name after a delay in seconds (0: at the next processing point).</summary>
    public void Invoke(string methodName, float delay) => World.Scheduler.Invoke(this, methodName, delay);

    public void CancelInvoke(string? methodName = null) => World.Scheduler.CancelInvokes(this, methodName);

    public bool IsInvoking(string methodName) => World.Scheduler.IsInvoking(this, methodName);

    /// <summary>Starts a routine; it runs up to its first wait inside this call.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Scheduler.Start(this, steps);

    public void StopRoutine(Routine routine) => World.Scheduler.Stop(routine);

    public void StopAllRoutines() => World.Scheduler.StopAll(this);

    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.Object = null!;
        copy.EveryFrameSlot = copy.PhysicsSlot = -1;
        copy.IsLive = copy.IsActivated = copy.IsCreated = copy.IsRemovePending = copy.IsRemoved = false;
        return copy;
    }

    public override string ToString() => $"{GetType().Name} on '{Object?.Name}'";
}
