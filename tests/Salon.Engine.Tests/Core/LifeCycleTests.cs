/*
 * Pins down when component hooks run and when changes to the world take effect. Recorder
 * components write their hooks as "label.hook" into a journal, a headless host advances the world
 * frame by frame, and the tests compare the journal after each step. Probe runs test code inside
 * the frame loop, for changes that must happen in the middle of a frame. Creation and enabling run
 * on attaching, activation waits for a frame, and removal is completed at a frame's end.
 */
using Salon.Engine.Core;

namespace Salon.Engine.Tests.Core;

public class LifeCycleTests
{
    [Fact]
    public void Hooks_run_in_order_and_activation_waits_for_the_first_frame()
    {
        var host = TestWorlds.Host();
        var journal = new List<string>();
        var obj = new SceneObject("a");
        var r = new Recorder { Journal = journal }.AddTo(obj);
        host.World.Attach(obj);
        Assert.Equal(new[] { "r.create", "r.enable" }, journal);

        host.RunFrame();
        // 1/60 s is less than one physics step (1/50 s); the second frame takes the first step.
        Assert.Equal(new[] { "r.create", "r.enable", "r.activate", "r.frame" }, journal);
        host.RunFrame();
        Assert.Equal(new[] { "r.frame", "r.physics" }, journal.Skip(4));

        // Step time goes on building up while the object is inactive. Two frames leave 0.0333 -
        // 0.02 = 0.0133 s over; the third frame takes a step that the object misses and leaves
        // 0.01 s; the fourth reaches 0.0267 s and takes the one step journaled below.
        journal.Clear();
        obj.SetActive(false);
        host.RunFrame();
        obj.SetActive(true);
        host.World.Remove(obj);
        // Remove only marks the object: it lives through one more frame, with its frame and
        // physics hooks, before it is disabled and removed.
        Assert.True(obj.IsAlive);
        host.RunFrame();
        Assert.False(obj.IsAlive);
        Assert.Equal(new[] { "r.disable", "r.enable", "r.frame", "r.physics", "r.disable", "r.remove" }, journal);
        Assert.Empty(host.World.Roots);
    }

    [Fact]
    public void Creation_hooks_of_a_whole_tree_run_before_any_enable_hook()
    {
        var host = TestWorlds.Host();
        var journal = new List<string>();
        var root = new SceneObject("root");
        new Recorder { Journal = journal, Label = "root" }.AddTo(root);
        var child = new SceneObject("child");
        new Recorder { Journal = journal, Label = "child" }.AddTo(child);
        child.SetParent(root, keepWorldPose: false);
        host.World.Attach(root);
        // Two passes over the tree, parent before child in both, so an enable hook can count on
        // the whole tree having been created.
        Assert.Equal(new[] { "root.create", "child.create", "root.enable", "child.enable" }, journal);
    }

    [Fact]
    public void A_disabled_component_activates_at_the_moment_it_is_first_enabled_and_only_once()
    {
        var host = TestWorlds.Host();
        var journal = new List<string>();
        var obj = host.World.CreateObject("tool");
        var r = new Recorder { Journal = journal, Enabled = false }.AddTo(obj);
        host.RunFrames(3);
        Assert.Equal(new[] { "r.create" }, journal);

        r.Enabled = true;
        // No frame runs between enabling and this check: once the object's first frame has passed,
        // activation no longer waits for one.
        Assert.Equal(new[] { "r.create", "r.enable", "r.activate" }, journal);
        r.Enabled = false;
        r.Enabled = true;
        Assert.Single(journal, "r.activate");
    }

    [Fact]
    public void A_component_removed_before_its_first_frame_never_activates()
    {
        var host = TestWorlds.Host();
        var journal = new List<string>();
        var obj = host.World.CreateObject("arrow");
        var r = new Recorder { Journal = journal }.AddTo(obj);
        obj.Remove(r);
        // The removed component can still be found until the frame ends, yet it must not be
        // activated in that frame.
        Assert.Same(r, obj.Get<Recorder>());
        host.RunFrame();
        Assert.DoesNotContain("r.activate", journal);
        Assert.Null(obj.Get<Recorder>());
        Assert.True(r.IsRemoved);
    }

    [Fact]
    public void No_component_of_an_object_on_its_way_out_starts_not_even_one_enabled_by_hand()
    {
        var host = TestWorlds.Host();
        var journal = new List<string>();
        // The object is removed from within its own creation hook, while Attach is still at work
        // on it. That must hold back the component beside the remover, the one on the child, and
        // the one enabled by hand afterwards.
        var copy = new SceneObject("copy");
        copy.Add(new RemovesItsObjectAtCreation());
        new Recorder { Journal = journal, Label = "beside" }.AddTo(copy);
        var child = new SceneObject("child");
        new Recorder { Journal = journal, Label = "below" }.AddTo(child);
        var late = new Recorder { Journal = journal, Label = "late", Enabled = false }.AddTo(child);
        child.SetParent(copy, keepWorldPose: false);
        host.World.Attach(copy);
        late.Enabled = true;
        host.RunFrame();

        Assert.DoesNotContain(journal, line => line.EndsWith(".activate", StringComparison.Ordinal));
        Assert.True(copy.IsRemoved && child.IsRemoved);
    }

    private sealed class RemovesItsObjectAtCreation : Component
    {
        protected internal override void OnCreate() => World.Remove(Object);
    }

    [Fact]
    public void Removal_takes_effect_at_the_end_of_the_frame_and_can_be_read_until_then()
    {
        var host = TestWorlds.Host();
        var parent = host.World.CreateObject("parent");
        var child = host.World.CreateObject("child", parent);
        var seen = new List<bool>();
        var watcher = host.World.CreateObject("watcher");
        watcher.Add(new Probe(() =>
        {
            // Frame counting starts at 1, so the removal falls in the first frame. The look at the
            // child just after it still finds it; the second frame's does not.
            if (host.World.Time.FrameCount == 1) host.World.Remove(parent);
            seen.Add(child.IsAlive && host.World.Find("child") == child);
        }));
        host.RunFrames(2);
        Assert.Equal(new[] { true, false }, seen);
        Assert.True(child.IsRemoved);
    }

    [Fact]
    public void Removal_after_a_delay()
    {
        var host = TestWorlds.Host();
        var obj = host.World.CreateObject("burst");
        host.World.Remove(obj, 0.5f);
        // 0.5 s is 30 frames of 1/60 s: alive after 29, gone after the 30th.
        host.RunFrames(29);
        Assert.True(obj.IsAlive);
        host.RunFrame();
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void A_component_added_or_disabled_during_the_frame_loop_takes_effect_next_frame()
    {
        var host = TestWorlds.Host();
        var journal = new List<string>();
        var obj = host.World.CreateObject("o");
        Recorder? late = null;
        var first = new Recorder { Journal = journal, Label = "b" };
        // The probe must have its turn before "b" for this test to work, so it is added first.
        // Disabling "b" then costs it its frame in the same pass, while the component added in
        // that pass waits for the next one.
        obj.Add(new Probe(() =>
        {
            // The probe runs in both frames, but must make its change only once.
            if (late != null) return;
            late = new Recorder { Journal = journal, Label = "late" }.AddTo(obj);
            first.Enabled = false;
        }));
        first.AddTo(obj);
        host.RunFrame();
        Assert.DoesNotContain("b.frame", journal);
        Assert.DoesNotContain("late.frame", journal);
        host.RunFrame();
        Assert.Contains("late.frame", journal);
    }

    [Fact]
    public void Find_sees_only_active_objects_by_exact_name()
    {
        var host = TestWorlds.Host();
        var world = host.World;
        var a = world.CreateObject("coin_position");
        world.CreateObject("Coin_position");
        Assert.Same(a, world.Find("coin_position"));
        a.SetActive(false);
        // The object whose name differs only in case is still active here, and is not taken
        // instead.
        Assert.Null(world.Find("coin_position"));
        Assert.Null(world.Find("coin"));
    }
}

/// <summary>Runs an action every frame.</summary>
public sealed class Probe(Action action) : Component, IEveryFrame
{
    public void OnFrame() => action();
}
