using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Input;

/// <summary>
/// Turns the pointer's state into press, drag and release hooks (<see cref="IPointerHooks"/>) on the object that was
/// pressed. A press goes to the topmost object with a live collider under the pointer: highest sorting order of its
/// renderer (0 without one), then latest in depth-first hierarchy order. Drag follows every frame while the pointer
/// stays down, moving or not, from the frame after the press; release goes to the pressed object wherever the
/// pointer is, unless the object was removed. Only live components receive hooks. Without a main camera nothing is
/// pressed and a held object gets no drag (its release still arrives). The UI's event system sees the pointer
/// first; on a frame where it takes the pointer the world calls no <see cref="Process"/> at all, so a press that
/// lands on the UI presses no world object.
/// </summary>
public sealed class PointerRouter
{
    private readonly World _world;
    private readonly List<Collider> _hits = new();
    private readonly Action<Component> _press = static c => ((IPointerHooks)c).OnPointerPress();
    private readonly Action<Component> _drag = static c => ((IPointerHooks)c).OnPointerDrag();
    private readonly Action<Component> _release = static c => ((IPointerHooks)c).OnPointerRelease();

    internal PointerRouter(World world) => _world = world;

    /// <summary>The object held by the pointer since its press, or null.</summary>
    public SceneObject? Pressed { get; private set; }

    /// <summary>The pointer in world units at depth 0, through the main camera; false without one.</summary>
    public bool TryGetWorldPosition(out Vector3 position)
    {
        if (_world.MainCamera is not { } camera)
        {
            position = default;
            return false;
        }
        position = camera.ScreenToWorld(_world.Input.PointerPosition);
        return true;
    }

    internal void Process()
    {
        var input = _world.Input;

        if (Pressed is { } held)
        {
            if (held.IsRemoved) Pressed = null;
            else if (!input.PointerDown)
            {
                Pressed = null;
                Send(held, _release);
                return;
            }
            else
            {
                if (_world.MainCamera != null) Send(held, _drag);
                return;
            }
        }

        if (!input.PointerPressed || !TryGetWorldPosition(out var point)) return;
        if (Pick(new Vector2(point.X, point.Y)) is not { } target) return;
        Pressed = target;
        Send(target, _press);
    }

    /// <summary>The topmost object with a live collider strictly containing the world point, or null.</summary>
    public SceneObject? Pick(Vector2 point)
    {
        _hits.Clear();
        _world.Physics.CollidersAt(point, _hits);
        SceneObject? best = null;
        var bestOrder = 0;
        for (var i = 0; i < _hits.Count; i++)
        {
            var obj = _hits[i].Object;
            if (ReferenceEquals(obj, best)) continue;
            var order = obj.Get<Renderer>()?.SortingOrder ?? 0;
            if (best is null || order > bestOrder || (order == bestOrder && HierarchyOrder.IsLater(obj, best)))
            {
                best = obj;
                bestOrder = order;
            }
        }
        _hits.Clear();
        return best;
    }

    private void Send(SceneObject target, Action<Component> hook)
    {
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsLive && c is IPointerHooks) _world.Safely(c, hook);
        }
    }
}
