/*
 * Keeps two lists, delayed calls and running routines, and works through them in RunDue and
 * RunEndOfFrame. Cancelling or stopping only sets a flag on the entry; the sweeps that end RunDue,
 * RunEndOfFrame and DropDead take flagged entries out of the lists. Advance alone steps a routine:
 * it runs it up to its next wait and stores in the routine what that wait needs, which the two
 * passes test later. Start calls Advance directly, so a routine's first stretch runs before Start
 * returns.
 */
using System.Collections;
using Salon.Engine.Core;

namespace Salon.Engine.Scheduling;

/// <summary>
/// Delayed invocations by name and resumable routines. Both belong to a component and die with it, its object
/// and its scene. Due work runs at the processing point of the frame, after tweens; routines that wait for the
/// end of the frame run after drawing. Work added while a pass runs waits for the next pass.
/// </summary>
public sealed class Scheduler
{
    private sealed class Invocation
    {
        /// <summary>
        /// An entry has either Owner with Method, for a call by name, or RemovalTarget, for an
        /// object to remove.
        /// </summary>
        public Component? Owner;
        public SceneObject? RemovalTarget;
        public string Method = "";
        public double Due;
        public long Order;
        public bool Cancelled;
    }

    private readonly World _world;
    private readonly List<Invocation> _invocations = new();
    /// <summary>
    /// Scratch list reused by RunDue; it holds the calls picked for the current pass.
    /// </summary>
    private readonly List<Invocation> _due = new();
    private readonly List<Routine> _routines = new();
    private long _order;

    internal Scheduler(World world) => _world = world;

    public int PendingInvocations => _invocations.Count(i => !i.Cancelled);

    public int RunningRoutines => _routines.Count(r => !r.IsDone);

    // ---- invocations ----

    public void Invoke(Component owner, string methodName, float delay)
    {
        // A negative delay counts as zero. With Now at 10 and a delay of 0.5, Due is 10.5.
        _invocations.Add(new Invocation
        {
            Owner = owner, Method = methodName, Due = _world.Time.Now + Math.Max(0f, delay), Order = _order++,
        });
    }

    internal void RemoveLater(SceneObject target, float delay)
    {
        _invocations.Add(new Invocation { RemovalTarget = target, Due = _world.Time.Now + Math.Max(0f, delay), Order = _order++ });
    }

    public void CancelInvokes(Component owner, string? methodName)
    {
        // Flagging leaves the list intact and also reaches calls already picked into _due, which
        // RunDue checks again before running each.
        foreach (var i in _invocations)
            if (i.Owner == owner && (methodName is null || i.Method == methodName)) i.Cancelled = true;
    }

    public bool IsInvoking(Component owner, string methodName)
    {
        foreach (var i in _invocations)
            if (!i.Cancelled && i.Owner == owner && i.Method == methodName) return true;
        return false;
    }

    // ---- routines ----

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        // The returned routine may already be done, if its steps end without a wait.
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>
    /// A routine waiting for this one sees IsDone and goes on, so stopping counts as finishing.
    /// </summary>
    public void Stop(Routine routine) => routine.IsDone = true;

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsDone = true;
    }

    /// <summary>Cancels everything owned by a component that is being removed.</summary>
    internal void Forget(Component owner)
    {
        CancelInvokes(owner, null);
        StopAll(owner);
    }

    // ---- frame phases ----

    /// <summary>The processing point: due invocations, then routines whose wait is over.</summary>
    internal void RunDue()
    {
        var now = _world.Time.Now;
        var count = _invocations.Count;
        for (var i = 0; i < count; i++)
        {
            var inv = _invocations[i];
            if (!inv.Cancelled && inv.Due <= now + FrameTime.Epsilon) _due.Add(inv);
        }
        // List.Sort is not stable, so Order settles ties: of two calls due at 2.0 with orders 3
        // and 5, the one with 3 runs first.
        if (_due.Count > 1) _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        for (var i = 0; i < _due.Count; i++)
        {
            var inv = _due[i];
            // A call that ran earlier in this pass may have cancelled this one.
            if (inv.Cancelled) continue;
            // Flagged before the call, so the method sees itself as no longer pending and can
            // invoke itself again: that adds a new entry, which the sweep below keeps.
            inv.Cancelled = true;
            if (inv.RemovalTarget is { } target) _world.Remove(target);
            else if (inv.Owner is { IsRemoved: false } owner) _world.Messenger.InvokeOwn(owner, inv.Method);
        }
        _due.Clear();
        _invocations.RemoveAll(static i => i.Cancelled);

        var frame = _world.Time.FrameCount;
        // Start appends, so routines started during the loop lie beyond this count.
        count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone) continue;
            // EndOfFrame falls to false here and is left to RunEndOfFrame. A routine waiting for
            // one later in the list sees it finish only in the next pass.
            var due = r.Wake switch
            {
                RoutineWake.Frame => frame >= r.WakeFrame,
                RoutineWake.Seconds => now + FrameTime.Epsilon >= r.WakeAt,
                RoutineWake.Routine => r.WaitingFor!.IsDone,
                _ => false,
            };
            if (due) Advance(r);
        }
        Compact();
    }

    /// <summary>After drawing: routines that wait for the end of this frame.</summary>
    internal void RunEndOfFrame()
    {
        var frame = _world.Time.FrameCount;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && r.Wake == RoutineWake.EndOfFrame && frame >= r.WakeFrame) Advance(r);
        }
        Compact();
    }

    /// <summary>A scene load: everything owned by components of removed objects goes.</summary>
    internal void DropDead()
    {
        foreach (var i in _invocations)
            if (i.Owner is { IsRemoved: true } || i.RemovalTarget is { IsRemoved: true }) i.Cancelled = true;
        foreach (var r in _routines)
            if (r.Owner.IsRemoved) r.IsDone = true;
        _invocations.RemoveAll(static i => i.Cancelled);
        Compact();
    }

    private void Compact()
    {
        if (_routines.Count > 0) _routines.RemoveAll(static r => r.IsDone);
    }

    private void Advance(Routine routine)
    {
        while (true)
        {
            if (routine.Owner.IsRemoved) { routine.IsDone = true; return; }
            var top = routine.Steps.Peek();
            bool moved;
            try
            {
                // With FailFast on, the filter below does not match and the exception reaches the
                // caller.
                moved = top.MoveNext();
            }
            catch (Exception e) when (!_world.FailFast)
            {
                _world.Log.Error($"Routine of {routine.Owner} failed: {e}");
                routine.IsDone = true;
                return;
            }
            // The step may have stopped its own routine; what it yielded is then ignored.
            if (routine.IsDone) return;
            if (!moved)
            {
                // The enclosing enumerator continues in the same call, so the end of a nested one
                // costs no frame.
                routine.Steps.Pop();
                if (routine.Steps.Count == 0) { routine.IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                case Wait.NextFrameWait:
                    routine.Wake = RoutineWake.Frame;
                    routine.WakeFrame = _world.Time.FrameCount + 1;
                    return;
                case Wait.SecondsWait s:
                    routine.Wake = RoutineWake.Seconds;
                    routine.WakeAt = _world.Time.Now + Math.Max(0f, s.Duration);
                    // A zero wait still yields: resume at the next frame at the earliest.
                    if (s.Duration <= 0f) { routine.Wake = RoutineWake.Frame; routine.WakeFrame = _world.Time.FrameCount + 1; }
                    return;
                case Wait.EndOfFrameWait:
                    routine.Wake = RoutineWake.EndOfFrame;
                    // Asked for in frame 7 before the end-of-frame phase, it resumes in frame 7;
                    // from that phase on, in frame 8.
                    routine.WakeFrame = _world.Phase >= FramePhase.EndOfFrame ? _world.Time.FrameCount + 1 : _world.Time.FrameCount;
                    return;
                case Routine other:
                    routine.Wake = RoutineWake.Routine;
                    routine.WaitingFor = other;
                    return;
                case IEnumerator nested:
                    // The nested enumerator's first step runs at once, on the next turn of the
                    // loop.
                    routine.Steps.Push(nested);
                    continue;
                // Any other yielded value waits one frame, like null.
                default:
                    routine.Wake = RoutineWake.Frame;
                    routine.WakeFrame = _world.Time.FrameCount + 1;
                    return;
            }
        }
    }
}
