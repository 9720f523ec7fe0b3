using System.Collections;
using Salon.Engine.Core;
using Salon.Engine.Scheduling;

namespace Salon.Game.Tests.Scenes;

/// <summary>Runs an action once, in the next frame's every-frame phase or at the end of that frame.</summary>
public sealed class FrameAction : Component, IEveryFrame
{
    private Action? _now;

    public void InEveryFrame(Action action) => _now = action;

    public void AtEndOfFrame(Action action) => StartRoutine(EndOfFrame(action));

    public void OnFrame()
    {
        var action = _now;
        _now = null;
        action?.Invoke();
    }

    private static IEnumerator EndOfFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }
}
