using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.Physics;

/// <summary>
/// Colliders and trigger entry, advanced once per fixed physics step. Each step looks again only at colliders that
/// moved (or changed shape, or appeared) since the last one: their overlaps are re-tested through a spatial hash,
/// and overlaps between colliders that stayed still are kept as they were. Overlaps that begin are collected
/// first and reported after the pass, so hooks that move or remove colliders do not disturb it.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Edge of a spatial hash cell in world units (the view is 10 units high).</summary>
    public const float CellSize = 1f;

    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _moved = new();
    private readonly List<Collider> _candidates = new();
    private readonly List<TriggerEntry> _entries = new();
    private readonly SpatialHash _hash2D = new(CellSize);
    private readonly SpatialHash _hash3D = new(CellSize);
    private readonly Action<Component> _deliver2D;
    private readonly Action<Component> _deliver3D;
    private Collider? _other;
    private int _stamp;
    private int _pairCount;

    internal PhysicsWorld(World world)
    {
        _world = world;
        _deliver2D = c => ((ITriggerEntry2D)c).OnTriggerEntry2D((Collider2D)_other!);
        _deliver3D = c => ((ITriggerEntry3D)c).OnTriggerEntry3D((BoxCollider3D)_other!);
    }

    /// <summary>Colliders taking part: live and not waiting for removal.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Pairs of colliders that overlap as of the last step and are watched for entry.</summary>
    public int OverlapCount => _pairCount;

    /// <summary>Adds to <paramref name="into"/> every collider taking part whose shape strictly contains the world point in x and y.</summary>
    public void CollidersAt(Vector2 point, List<Collider> into)
    {
        for (var i = 0; i < _colliders.Count; i++)
            if (_colliders[i].ContainsPoint2D(point)) into.Add(_colliders[i]);
    }

    // ---- membership ----

    internal void Register(Collider c)
    {
        if (IsRegistered(c) || c.IsRemovePending || RemovalPendingAbove(c.Object)) return;
        // A copy of a registered collider arrives with its original's state: start clean.
        c.ResetPhysicsState();
        c.Slot = _colliders.Count;
        _colliders.Add(c);
        c.Transform.AddWatcher(c);
        MarkMoved(c);
    }

    internal void Unregister(Collider c)
    {
        if (!IsRegistered(c)) return;
        c.Transform.RemoveWatcher(c);
        for (var i = 0; i < c.PartnerCount; i++) c.Partners[i].RemovePartner(c);
        _pairCount -= c.PartnerCount;
        Array.Clear(c.Partners, 0, c.PartnerCount);
        c.PartnerCount = 0;
        HashOf(c).Remove(c);
        var last = _colliders[^1];
        _colliders[c.Slot] = last;
        last.Slot = c.Slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        c.Slot = -1;
        // A stale place in the moved list is skipped by the step.
    }

    /// <summary>An object whose removal was asked for takes its colliders out of the next step at once.</summary>
    internal void RemovalRequested(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider c) Unregister(c);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) RemovalRequested(children[i]);
    }

    internal void RemovalRequested(Component component)
    {
        if (component is Collider c) Unregister(c);
    }

    internal void MarkMoved(Collider c)
    {
        if (c.InMoved || !IsRegistered(c)) return;
        c.InMoved = true;
        _moved.Add(c);
    }

    private bool IsRegistered(Collider c) => c.Slot >= 0 && c.Slot < _colliders.Count && ReferenceEquals(_colliders[c.Slot], c);

    private static bool RemovalPendingAbove(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o.IsRemovePending) return true;
        return false;
    }

    private SpatialHash HashOf(Collider c) => c.Is3D ? _hash3D : _hash2D;

    // ---- the step ----

    internal void Step()
    {
        _entries.Clear();
        if (_moved.Count == 0) return;

        // Every mover takes its new shape before any is re-tested, so movers meet each other where they are now.
        for (var i = 0; i < _moved.Count; i++)
        {
            var c = _moved[i];
            if (!IsRegistered(c)) continue;
            c.RefreshShape();
            HashOf(c).Update(c);
        }
        for (var i = 0; i < _moved.Count; i++)
        {
            var c = _moved[i];
            c.InMoved = false;
            if (IsRegistered(c)) Retest(c);
        }
        _moved.Clear();

        for (var i = 0; i < _entries.Count; i++)
        {
            var (a, b) = _entries[i];
            Deliver(a.Object, b);
            Deliver(b.Object, a);
        }
        _entries.Clear();
    }

    private void Retest(Collider m)
    {
        var stamp = ++_stamp;
        for (var i = 0; i < m.PartnerCount; i++) m.Partners[i].PartnerStamp = stamp;

        _candidates.Clear();
        HashOf(m).Collect(m.Box, stamp, _candidates);
        for (var i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (ReferenceEquals(c, m) || ReferenceEquals(c.Object, m.Object)) continue;
            if (!(m.IsTrigger || c.IsTrigger) || !m.Overlaps(c)) continue;
            c.OverlapStamp = stamp;
            if (c.PartnerStamp == stamp) continue;
            m.AddPartner(c);
            c.AddPartner(m);
            _pairCount++;
            _entries.Add(new TriggerEntry(m, c));
        }
        _candidates.Clear();

        // Partners that no longer overlap (or are no longer watched) are let go; meeting again is a new entry.
        for (var i = m.PartnerCount - 1; i >= 0; i--)
        {
            var p = m.Partners[i];
            if (p.OverlapStamp == stamp) continue;
            m.RemovePartnerAt(i);
            p.RemovePartner(m);
            _pairCount--;
        }
    }

    private void Deliver(SceneObject obj, Collider other)
    {
        var components = obj.Components;
        var count = components.Count;
        _other = other;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLive) continue;
            if (other.Is3D)
            {
                if (c is ITriggerEntry3D) _world.Safely(c, _deliver3D);
            }
            else if (c is ITriggerEntry2D) _world.Safely(c, _deliver2D);
        }
        _other = null;
    }
}
