/*
 * Checks a button that spawns a burst and then loads its target scene, at once or after a delay.
 * Scene builds a three-scene world and starts scene 1, where the button stands. The tests press it
 * and follow the current scene index, the burst copies and the scheduler's pending calls.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Game.State;

namespace Salon.Game.Tests.State;

public class NextBack_ButtonsTests
{
    /// <summary>
    /// Writes its line when it is created, so the log shows when a burst copy came to life relative
    /// to other events.
    /// </summary>
    private sealed class Announce : Component
    {
        public string Line = "";
        protected override void OnCreate() => World.Log.Debug(Line);
    }

    private static readonly Vector3 At = new(2, -1, 0);

    /// <summary>Scene 1 holds the button (with a burst template) and leads to scene 2; scene 5 is elsewhere.</summary>
    private static GameFixture Scene(float delay)
    {
        var f = new GameFixture();
        f.AddScene(1, () =>
        {
            var burst = new SceneObject("burst");
            burst.Add(new Announce { Line = "burst" });
            var button = GameFixture.Pressable("next", At);
            button.Add(new NextBack_Buttons { sceneNumber = 2, press_Delay = delay, Particles = burst });
            return [button];
        });
        f.AddScene(2, () =>
        {
            // The factory runs when the scene is built, so this line marks that moment in the log.
            f.World.Log.Debug("scene 2 built");
            return [new SceneObject("next scene")];
        });
        f.AddScene(5, () => [new SceneObject("elsewhere")]);
        f.World.StartScene(1);
        f.Host.RunFrame();
        return f;
    }

    [Fact]
    public void Without_a_delay_the_press_spawns_the_burst_at_the_button_and_loads_in_the_same_frame()
    {
        var f = Scene(0f);
        f.Press(At);
        Assert.Equal(2, f.World.CurrentScene!.Index);
        // Other debug lines are filtered out, leaving only the order: the burst must come before
        // the new scene is built.
        Assert.Equal(["burst", "scene 2 built"], f.Host.LogLines.Debug.Where(l => l is "burst" or "scene 2 built"));
    }

    [Fact]
    public void The_burst_copy_stands_where_the_button_is()
    {
        // The one-second delay keeps scene 1 current, so the burst copy can still be found among
        // the roots after the press.
        var f = Scene(1f);
        f.Press(At);
        Assert.Equal(At, Assert.Single(f.Roots("burst")).Transform.Position);
    }

    [Fact]
    public void With_a_delay_the_load_waits_for_it()
    {
        var f = Scene(0.5f);
        f.Press(At);
        f.Release();
        f.Host.RunSeconds(0.4);
        Assert.Equal(1, f.World.CurrentScene!.Index);
        f.Host.RunSeconds(0.15);
        Assert.Equal(2, f.World.CurrentScene!.Index);
    }

    [Fact]
    public void A_scene_change_before_the_delay_ends_cancels_the_pending_load()
    {
        var f = Scene(1f);
        f.Press(At);
        f.Release();
        f.Press(At);
        Assert.Equal(2, f.World.Scheduler.PendingInvocations); // each press schedules its own load
        f.World.LoadScene(5);
        f.Host.RunFrame();
        Assert.Equal(5, f.World.CurrentScene!.Index);
        Assert.Equal(0, f.World.Scheduler.PendingInvocations);
        // Running 1.5 s goes past the 1 s delay, so a load that had survived the scene change
        // would have moved the game to scene 2 by now.
        f.Host.RunSeconds(1.5);
        Assert.Equal(5, f.World.CurrentScene!.Index);
    }
}
