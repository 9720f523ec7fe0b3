/*
 * Exercises the Scene_Latest controller in a small scene built in code. Scene() wires a closing
 * element and two disabled tools to the controller, attaches it and runs one frame, so the tests
 * begin after activation. Where a test needs another tool or a follow-up, it sets fields of
 * f.Record first, because the controller goes by them when a message arrives. Messages are sent by
 * method name, and simulated time is then stepped far enough for the slide to end.
 */
using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Particles;
using Salon.Engine.Physics;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Tools;

public class Scene_LatestTests
{
    private sealed class Voice : Component
    {
        public int Activations;
        protected override void OnActivate() => Activations++;
    }

    /// <summary>A controller with a closing element at (4, -3) and two tools, built detached and loaded at once.</summary>
    private static (GameFixture f, Scene_Latest controller, SceneObject closing, SceneObject[] tools) Scene()
    {
        var f = new GameFixture();
        var closing = f.Sprite("next", new Vector3(4, -3, 0));
        var tools = new SceneObject[2];
        for (var i = 0; i < 2; i++)
        {
            var tool = f.Sprite($"tool{i}", new Vector3(-5, 2 - 3 * i, 0), collider: true);
            // Collider and drag start disabled, so a tool that is later found enabled was enabled
            // by the controller.
            tool.Get<Collider2D>()!.Enabled = false;
            tool.Add(new Drag_Latest { Enabled = false });
            tool.Add(new Voice { Enabled = false });
            tools[i] = tool;
        }
        var burst = new SceneObject("burst");
        burst.Add(new ParticleSystem());
        burst.Add(new ParticleRenderer());
        var root = new SceneObject("controller");
        root.Add(new AudioSource { PlayOnCreation = false, Clip = new AudioClip("sounds/success", 1.8f) });
        // The closing element takes slot 0, so indices count the tools from 1: starting_index 1
        // means tools[0], and an Enable_Drag_Index of 2 means tools[1].
        var controller = new Scene_Latest
        {
            Arrays = new List<SceneObject> { closing, tools[0], tools[1] },
            starting_index = 1,
            tempObjectUse = new SceneObject("marker"),
            Particles3 = burst,
            LeftRighUpDown = Enumerable.Range(0, 4).Select(i => f.World.CreateObject($"edge{i}")).ToList(),
        };
        root.Add(controller);
        // Attached only when its fields are filled, since activation already uses them to place
        // the markers and enable the first tool.
        f.World.Attach(root);
        f.Host.RunFrame();
        return (f, controller, closing, tools);
    }

    [Fact]
    public void Activation_takes_home_markers_puts_the_closing_element_aside_and_enables_the_first_tool()
    {
        var (f, controller, closing, tools) = Scene();
        Assert.Equal(new Vector3(4, -3, 0), controller.ArrayPosition[0].Transform.Position);
        // Marker 2 belongs to tools[1], whose height is 2 - 3 * 1 = -1.
        Assert.Equal(new Vector3(-5, -1, 0), controller.ArrayPosition[2].Transform.Position);
        // Only x has changed; marker 0 still holds (4, -3), which is how the element can find its
        // way home later.
        Assert.Equal(new Vector3(10, -3, 0), closing.Transform.Position);
        Assert.Equal(new Vector3(-10, 0, 0), controller.LeftRighUpDown[0].Transform.Position);
        Assert.Equal(new Vector3(0, -10, 0), controller.LeftRighUpDown[3].Transform.Position);
        Assert.True(tools[0].Get<Drag_Latest>()!.Enabled);
        Assert.True(tools[0].Get<Collider2D>()!.Enabled);
        Assert.False(tools[1].Get<Drag_Latest>()!.Enabled);
        Assert.Equal(1, f.Record.Enable_Drag_Index);
    }

    [Fact]
    public void Enabling_a_tool_that_is_already_enabled_changes_nothing()
    {
        var (f, controller, _, tools) = Scene();
        var drag = tools[0].Get<Drag_Latest>()!;
        Assert.True(drag.IsActivated);
        controller.Object.Send("Common_Drag_Enable", 3);
        f.Host.RunFrame();
        Assert.True(drag.Enabled);
        f.Record.Enable_Drag_Index = 2;
        controller.Object.Send("Common_Drag_Enable");
        // No frame runs between the message and this check, so the tool has to be enabled and
        // activated within Send itself.
        Assert.True(tools[1].Get<Drag_Latest>()!.IsActivated);
    }

    [Fact]
    public void The_slide_home_hands_over_to_the_follow_up_that_the_oil_sequence_left()
    {
        var (f, controller, _, tools) = Scene();
        // Moved off its home first, or the slide would have nothing to show. Record index 1 then
        // picks this tool for the slide, while index 2 names the tool to enable afterwards.
        tools[0].Transform.Position = new Vector3(1, 1, 0);
        f.Record.index_array = 1;
        f.Record.Enable_Drag_Index = 2;
        f.Record.oil_rotate_function2 = "Common_Drag_Enable";
        controller.Object.Send("Common_function");
        f.Host.RunSeconds(1.4);
        // The two checks bracket the hand-over: not yet at 1.4 s, done by 1.6 s.
        Assert.False(tools[1].Get<Drag_Latest>()!.Enabled);
        f.Host.RunSeconds(0.2);
        Assert.True(Vector3.Distance(new Vector3(-5, 2, 0), tools[0].Transform.Position) < 1e-3f);
        Assert.True(tools[1].Get<Drag_Latest>()!.Enabled);
    }

    [Fact]
    public void With_index_0_the_slide_brings_the_closing_element_home_without_sound_or_burst()
    {
        var (f, controller, closing, _) = Scene();
        controller.Object.Send("Common_function");
        f.Host.RunSeconds(1.6);
        Assert.Equal(new Vector3(4, -3, 0), closing.Transform.Position);
        Assert.Empty(f.World.Sound.Voices);
        // The burst template is never attached by Scene(), so finding nothing here means that the
        // controller put none into the world.
        Assert.Null(f.World.Find("burst"));
    }

    [Fact]
    public void Complete_scene_plays_the_sound_bounces_the_closing_element_in_and_bursts_in_front()
    {
        var (f, controller, closing, _) = Scene();
        controller.Object.Send("Complete_Scene");
        // Checked before a frame has run, so the sound must start with the message and not with
        // the end of the bounce.
        Assert.True(f.World.Sound.IsPlaying("sounds/success"));
        f.Host.RunSeconds(1.05);
        Assert.Equal(new Vector3(4, -3, 0), closing.Transform.Position);
        var burst = f.World.Find("burst")!;
        Assert.Equal(new Vector3(4, -3, 0), burst.Transform.Position);
        Assert.Equal(100, burst.Get<ParticleRenderer>()!.SortingOrder);
    }
}
