/*
 * Queues removal requests and carries them out late in the frame, after the hooks, physics and
 * drawing have run. Remove sets IsRemovePending, which also blocks a second request, and RunFrame
 * later calls ApplyRemovals, which takes the queued components first and then the objects.
 * Entering a scene calls RemoveObjectNow directly for the roots that do not survive.
 */
namespace Salon.Engine.Core;

public sealed partial class World
{
    private readonly List<SceneObject> _objectRemovals = new();
    private readonly List<Component> _componentRemovals = new();

    /// <summary>Removes an object with its subtree at the end of the frame, or after a delay in seconds.</summary>
    public void Remove(SceneObject obj, float delay = 0f)
    {
        if (obj.IsRemoved || obj.IsRemovePending) return;
        if (delay > 0f)
        {
            // A delayed request leaves the object unmarked, so an immediate Remove still works in
            // the meantime.
            Scheduler.RemoveLater(obj, delay);
            return;
        }
        obj.IsRemovePending = true;
        _objectRemovals.Add(obj);
        Physics.RemovalRequested(obj);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public void Remove(Component component)
    {
        if (component.IsRemoved || component.IsRemovePending) return;
        component.IsRemovePending = true;
        _componentRemovals.Add(component);
        Physics.RemovalRequested(component);
    }

    internal void RequestRemoval(Component component) => Remove(component);

    private void ApplyRemovals()
    {
        // Removal hooks may ask for more removals; they are applied in the same pass.
        for (var i = 0; i < _componentRemovals.Count; i++)
        {
            var c = _componentRemovals[i];
            if (c.IsRemoved) continue;
            RemoveComponentNow(c);
            c.Object.DetachComponent(c);
        }
        _componentRemovals.Clear();
        // Count is read again on each turn, so objects queued by hooks are included; a component
        // queued during this loop waits for the next pass.
        for (var i = 0; i < _objectRemovals.Count; i++) RemoveObjectNow(_objectRemovals[i]);
        _objectRemovals.Clear();
    }

    private void RemoveObjectNow(SceneObject obj)
    {
        // An object queued along with its parent may already have gone with the parent's subtree.
        if (obj.IsRemoved) return;
        MarkRemoved(obj);
        if (obj.Parent is { } parent)
        {
            parent.ChildList.Remove(obj);
            obj.ClearParent();
        }
        else _roots.Remove(obj);
    }

    private void MarkRemoved(SceneObject obj)
    {
        obj.IsRemovePending = true;
        foreach (var c in obj.Components)
            if (!c.IsRemoved) RemoveComponentNow(c);
        obj.IsRemoved = true;
        foreach (var child in obj.Children) MarkRemoved(child);
    }

    /// <summary>
    /// A live component is disabled before IsRemoved is set, so OnDisabled runs before OnRemoved;
    /// one that was never created gets no OnRemoved.
    /// </summary>
    private void RemoveComponentNow(Component c)
    {
        c.IsRemovePending = true;
        if (c.IsLive) GoDormant(c);
        c.IsRemoved = true;
        Scheduler.Forget(c);
        if (c.IsCreated) Safely(c, static x => x.OnRemoved());
    }
}
