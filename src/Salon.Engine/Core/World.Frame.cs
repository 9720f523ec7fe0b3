namespace Salon.Engine.Core;

public sealed partial class World
{
    private double _physicsClock;

    /// <summary>
    /// Runs one frame of the given length in seconds, in this order: pointer input (UI first, then world hooks), every-frame
    /// hooks, tweens, due invocations and routines, physics steps at the fixed rate, drawing, routines that wait
    /// for the end of the frame, removals, and a requested scene load.
    /// </summary>
    public void RunFrame(float delta)
    {
        Time.Advance(delta);
        Input.BeginFrame();
        RunActivations();

        Phase = FramePhase.Input;
        if (!EventSystem.Process()) Pointer.Process();
        RunActivations();

        Phase = FramePhase.EveryFrame;
        RunEveryFrame();

        Phase = FramePhase.Tweens;
        Tweens.Update(delta);

        Phase = FramePhase.Scheduled;
        Scheduler.RunDue();

        Phase = FramePhase.Physics;
        RunPhysicsSteps(delta);

        Sound.Update();

        Phase = FramePhase.Draw;
        UpdateVisibility();
        AnnounceSceneAhead();
        Backend?.Draw(this);
        _sceneJustEntered = false;

        Phase = FramePhase.EndOfFrame;
        Scheduler.RunEndOfFrame();

        Phase = FramePhase.Removals;
        ApplyRemovals();

        Phase = FramePhase.SceneLoad;
        ApplySceneLoad();

        Phase = FramePhase.Idle;
    }

    private int _walkIndex;

    private void RunEveryFrame()
    {
        _everyFrame.Flush();
        var hooks = _everyFrame.Hooks;
        if (FailFast)
        {
            WalkEveryFrame(hooks, 0);
            return;
        }
        // A hook that throws is logged and the walk goes on after it. The walk itself sits outside the
        // protected region, which would otherwise slow down every call in it.
        var next = 0;
        while (next < hooks.Length)
        {
            try
            {
                next = WalkEveryFrame(hooks, next);
            }
            catch (Exception e)
            {
                Log.Error($"{_everyFrame.OwnerAt(_walkIndex)}: {e}");
                next = _walkIndex + 1;
            }
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private int WalkEveryFrame(ReadOnlySpan<IEveryFrame?> hooks, int start)
    {
        for (var i = start; i < hooks.Length; i++)
        {
            _walkIndex = i;
            hooks[i]?.OnFrame();
        }
        return hooks.Length;
    }

    private void RunPhysicsSteps(float delta)
    {
        _physicsClock += delta;
        var step = Time.FixedDelta;
        while (_physicsClock + FrameTime.Epsilon >= step)
        {
            _physicsClock -= step;
            _physicsStep.Flush();
            var hooks = _physicsStep.Hooks;
            for (var i = 0; i < hooks.Length; i++)
                if (_physicsStep.OwnerAt(i) is { } owner) Safely(owner, static c => ((IPhysicsStep)c).OnPhysicsStep());
            Physics.Step();
        }
    }
}
