using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Logging;
using Salon.Engine.Scenes;
using Salon.Engine.Services;

namespace Salon.Engine.Hosting;

/// <summary>
/// Runs a world with no window: fixed frame steps, as fast as the machine allows. Tests, benchmarks and
/// scripted runs drive the game through it; a run with the same script and seed gives the same frames.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(int seed = 1, float frameStep = 1f / 60f, DateTime? localTime = null)
    {
        FrameStep = frameStep;
        World = new World(new SeededRandom(seed), new FixedClock(localTime ?? new DateTime(2026, 1, 1, 9, 5, 7)));
        World.Log.AddSink(LogLines);
    }

    /// <summary>Seconds a headless script may spend, beyond its own length, waiting for the scenes it awaits.</summary>
    public const double AwaitAllowance = 600;

    public World World { get; }

    public float FrameStep { get; }

    /// <summary>Every log line of the run.</summary>
    public MemoryLogSink LogLines { get; } = new();

    public long FramesRun { get; private set; }

    public void RunFrame() => Step();

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) Step();
    }

    /// <summary>Runs whole frames until at least this much game time has passed.</summary>
    public void RunSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameStep - 1e-6);
        RunFrames(frames);
    }

    /// <summary>
    /// Plays a pointer script from now on, a frame at a time, until it or the game quits, or until it has finished and
    /// <paramref name="settleSeconds"/> more have passed. Every line runs, however late: the run lasts at most the
    /// script's <see cref="PointerScript.Length"/> and <see cref="AwaitAllowance"/> more for its awaited scenes
    /// (or <paramref name="maxSeconds"/>), and a script cut off there says in the log which lines did not run.
    /// Screenshots are ignored: nothing is drawn.
    /// </summary>
    public void RunScript(PointerScript script, double settleSeconds = 0.5, double? maxSeconds = null)
    {
        var player = new ScriptPlayer(script);
        if (World.CurrentScene is { } current) player.SceneEntered(current.Index);
        void Entered(SceneEntry entry) => player.SceneEntered(entry.Index);
        World.SceneEntered += Entered;
        try
        {
            var limit = maxSeconds ?? script.Length + AwaitAllowance;
            double time = 0, settled = 0;
            while (time <= limit)
            {
                player.Apply(time, World.Input, DesignToScreen);
                if (player.QuitRequested) return;
                Step();
                if (World.QuitRequested) return;
                time += FrameStep;
                if (player.Finished && (settled += FrameStep) >= settleSeconds - 1e-9) return;
            }
            if (player.Next is { } next)
                World.Log.Error($"The script stopped after {limit:0.#} s: its lines from line {next.Line} on did not run" +
                                (next.Action == ScriptAction.AwaitScene ? $" (scene {next.Scene} was awaited and never entered)" : ""));
        }
        finally
        {
            World.SceneEntered -= Entered;
        }
    }

    /// <summary>Design-view pixels to this host's screen pixels (the same, unless the screen was resized).</summary>
    public Vector2 DesignToScreen(Vector2 design) => design * (World.ScreenSize / DesignView.Size);

    private void Step()
    {
        World.RunFrame(FrameStep);
        FramesRun++;
    }
}
