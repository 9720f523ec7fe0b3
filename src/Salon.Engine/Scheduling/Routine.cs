using System.Collections;
using Salon.Engine.Core;

namespace Salon.Engine.Scheduling;

/// <summary>A resumable routine: a sequence of steps separated by waits, owned by one component.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Steps = new();

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps.Push(steps);
    }

    public Component Owner { get; }

    public bool IsDone { get; internal set; }

    internal RoutineWake Wake;
    internal double WakeAt;
    internal long WakeFrame;
    internal Routine? WaitingFor;
}

internal enum RoutineWake
{
    Frame,
    Seconds,
    EndOfFrame,
    Routine,
}
