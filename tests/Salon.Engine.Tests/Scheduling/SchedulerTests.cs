using System.Collections;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Scenes;
using Salon.Engine.Scheduling;

namespace Salon.Engine.Tests.Scheduling;

public class SchedulerTests
{
    private sealed class Timed : Component, IEveryFrame
    {
        public readonly List<string> Journal = new();
        public bool InvokeNowOnFirstFrame;

        public void OnFrame()
        {
            Journal.Add($"frame {World.Time.FrameCount}");
            if (InvokeNowOnFirstFrame && World.Time.FrameCount == 1) Invoke(nameof(Later), 0f);
        }

        private void Later() => Journal.Add($"later {World.Time.FrameCount} {World.Phase}");

        public void Schedule(float delay) => Invoke(nameof(Later), delay);

        public IEnumerator Steps()
        {
            Journal.Add($"start {World.Time.FrameCount}");
            yield return null;
            Journal.Add($"next {World.Time.FrameCount}");
            yield return Wait.Seconds(0.5f);
            Journal.Add($"seconds {World.Time.FrameCount}");
            yield return Wait.EndOfFrame;
            Journal.Add($"end {World.Time.FrameCount} {World.Phase}");
        }
    }

    private sealed class DrawSpy(List<string> journal) : IBackend
    {
        public void Draw(World world) => journal.Add($"draw {world.Time.FrameCount}");
    }

    [Fact]
    public void A_delay_of_zero_runs_at_the_next_processing_point_not_inside_the_call()
    {
        var host = TestWorlds.Host();
        var t = new Timed { InvokeNowOnFirstFrame = true }.AddTo(host.World.CreateObject("t"));
        host.RunFrame();
        Assert.Equal(new[] { "frame 1", "later 1 Scheduled" }, t.Journal);
    }

    [Fact]
    public void Invocations_run_when_their_delay_has_passed_and_can_be_cancelled()
    {
        var host = TestWorlds.Host();
        var t = new Timed().AddTo(host.World.CreateObject("t"));
        t.Schedule(4f);
        Assert.True(t.IsInvoking("Later"));
        host.RunFrames(239);
        Assert.DoesNotContain(t.Journal, l => l.StartsWith("later"));
        host.RunFrame();
        Assert.Contains("later 240 Scheduled", t.Journal);

        t.Schedule(1f);
        t.CancelInvoke("Later");
        host.RunSeconds(2);
        Assert.Single(t.Journal, l => l.StartsWith("later"));
    }

    [Fact]
    public void Routines_wait_for_frames_seconds_and_the_end_of_the_frame_after_drawing()
    {
        var host = TestWorlds.Host();
        var journal = new List<string>();
        host.World.Backend = new DrawSpy(journal);
        var t = new Timed().AddTo(host.World.CreateObject("t"));
        t.StartRoutine(t.Steps());
        Assert.Equal(new[] { "start 0" }, t.Journal);
        host.RunFrame();
        Assert.Contains("next 1", t.Journal);
        host.RunFrames(30);
        Assert.Contains("seconds 31", t.Journal);
        Assert.Contains("end 31 EndOfFrame", t.Journal);
        Assert.Contains("draw 31", journal);
    }

    [Fact]
    public void Routines_and_invocations_die_with_their_component_and_object()
    {
        var host = TestWorlds.Host();
        var obj = host.World.CreateObject("t");
        var t = new Timed().AddTo(obj);
        var u = new Timed().AddTo(host.World.CreateObject("u"));
        t.StartRoutine(t.Steps());
        t.Schedule(0.1f);
        u.StartRoutine(u.Steps());
        obj.Remove(t);
        host.World.Remove(u.Object);
        host.RunSeconds(2);
        // Removal takes effect at the end of the frame, so the first resumption still ran.
        Assert.Equal(new[] { "start 0", "next 1" }, t.Journal.Where(l => !l.StartsWith("frame")));
        Assert.Equal(new[] { "start 0", "next 1" }, u.Journal.Where(l => !l.StartsWith("frame")));
        Assert.Equal(0, host.World.Scheduler.PendingInvocations);
        Assert.Equal(0, host.World.Scheduler.RunningRoutines);
    }

    [Fact]
    public void Deactivating_the_object_ends_its_routines_but_disabling_the_component_does_not()
    {
        var host = TestWorlds.Host();
        var a = new Timed().AddTo(host.World.CreateObject("a"));
        var b = new Timed().AddTo(host.World.CreateObject("b"));
        a.StartRoutine(a.Steps());
        b.StartRoutine(b.Steps());
        a.Object.SetActive(false);
        b.Enabled = false;
        host.RunFrame();
        a.Object.SetActive(true);
        host.RunSeconds(1);
        Assert.Equal(new[] { "start 0" }, a.Journal.Where(l => !l.StartsWith("frame")));
        Assert.Contains("seconds 31", b.Journal);
    }

    [Fact]
    public void A_scene_load_cancels_pending_work_of_the_old_scene_but_not_of_survivors()
    {
        var host = TestWorlds.Host();
        Timed? inScene = null;
        host.World.Scenes.Add(0, "first", new CodeScene(_ =>
        {
            var o = new SceneObject("scene_timer");
            inScene = new Timed().AddTo(o);
            return new[] { o };
        }));
        host.World.Scenes.Add(1, "second", new CodeScene(_ => Array.Empty<SceneObject>()));
        host.World.StartScene(0);
        var keeper = host.World.CreateObject("keeper");
        host.World.KeepAcrossScenes(keeper);
        var kept = new Timed().AddTo(keeper);

        inScene!.Schedule(1f);
        inScene.StartRoutine(inScene.Steps());
        kept.Schedule(1f);
        host.World.LoadScene("second");
        host.RunFrame();
        Assert.False(inScene.Object.IsAlive);
        Assert.True(keeper.IsAlive);
        Assert.Same(keeper, host.World.Find("keeper"));
        host.RunSeconds(2);
        Assert.DoesNotContain(inScene.Journal, l => l.StartsWith("later") || l.StartsWith("seconds"));
        Assert.Contains(kept.Journal, l => l.StartsWith("later"));
    }
}
