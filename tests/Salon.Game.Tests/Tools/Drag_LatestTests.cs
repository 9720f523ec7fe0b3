/*
 * Drives Drag_Latest through a headless fixture and checks what a press, drag and release do to
 * the tool, the debug log, the sound and the shared count. Each test builds its tools with the
 * helper, sets any further fields, and only then runs a first frame before touching the pointer.
 * The log line "testtttt" serves as the probe for a frame in which the tool counted as inside its
 * area. Parking shows as the drag component being removed, while drag_couting in the fixture's
 * record is shared by the tools of one test.
 */
using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.Fx;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Tools;

public class Drag_LatestTests
{
    /// <summary>
    /// An omitted area leaves Rects empty rather than adding a null, and an omitted pose leaves the
    /// tool with nowhere to park. Tests rely on both to switch those paths off.
    /// </summary>
    private static (SceneObject tool, Drag_Latest drag) Tool(GameFixture f, string name, Vector3 at, SceneObject? area = null, SceneObject? pose = null)
    {
        var tool = f.Sprite(name, at, collider: true);
        var drag = new Drag_Latest { fixed_position = pose, tool_fix_sound = new AudioClip("sounds/fix", 0.15f) };
        if (area != null) drag.Rects.Add(area);
        tool.Add(drag);
        return (tool, drag);
    }

    [Fact]
    public void A_tool_follows_the_pointer_and_goes_back_to_its_press_position_at_depth_0_on_release()
    {
        var f = new GameFixture();
        var (tool, _) = Tool(f, "cream", new Vector3(-3, 0, 2));
        f.Host.RunFrame();
        // The press is 0.2 left of and 0.1 above the tool's centre, and that grip is kept: the
        // pointer at (1, 1) puts the tool at (1.2, 0.9). Depth stays 2 during the drag and becomes
        // 0 only on the way home, which is the tool's own start and not the pointer's press point.
        f.Press(new Vector3(-3.2f, 0.1f, 0));
        f.DragTo(new Vector3(1, 1, 0), frames: 3);
        Near(new Vector3(1.2f, 0.9f, 2), tool.Transform.Position);
        f.ReleaseAndSettle();
        Near(new Vector3(-3, 0, 0), tool.Transform.Position);
        Assert.DoesNotContain("testtttt", f.Host.LogLines.Debug);
        Assert.Equal(0, f.Record.drag_couting);
    }

    [Fact]
    public void The_target_area_is_strict_and_read_afresh_every_frame()
    {
        var f = new GameFixture();
        // A 2:1 screen makes these pointer positions exact in world units, so the edge is exactly the edge.
        f.World.ScreenSize = new Vector2(1440, 720);
        // Spans x 5 to 7, so a tool at x 5 is exactly on the left edge and must count as outside.
        var area = f.Sprite("cheek", new Vector3(6, 0, 0), width: 2, height: 2);
        var (tool, _) = Tool(f, "toner", new Vector3(0, 0, 0), area);
        f.Host.RunFrame();
        f.Press(new Vector3(0, 0, 0));
        f.DragTo(new Vector3(5, 0, 0));
        Assert.Equal(new Vector3(5, 0, 0), tool.Transform.Position);
        Assert.DoesNotContain("testtttt", f.Host.LogLines.Debug);

        // The area moves a hair towards the tool: inside, in every frame, with the fix sound each time.
        area.Transform.Position = new Vector3(5.999f, 0, 0);
        // The left edge is now 4.999, so the unmoved tool is inside by 0.001. Two frames give two
        // log lines, yet one AudioSource, so the source is reused instead of added per frame.
        f.DragTo(new Vector3(5, 0, 0), frames: 2);
        Assert.Equal(2, f.Host.LogLines.Debug.Count(l => l == "testtttt"));
        Assert.Single(tool.GetAll<AudioSource>());
        Assert.True(f.World.Sound.IsPlaying("sounds/fix"));

        // Without a park pose, release still takes it home.
        f.ReleaseAndSettle();
        Assert.Equal(Vector3.Zero, tool.Transform.Position);
    }

    [Fact]
    public void The_lock_in_the_record_keeps_every_position_outside()
    {
        var f = new GameFixture();
        var area = f.Sprite("cheek", new Vector3(0, 0, 0), width: 4, height: 4);
        Tool(f, "toner", new Vector3(-3, 0, 0), area);
        // The tool ends at the centre of a 4 by 4 area, so only this flag can keep the log line
        // from appearing.
        f.Record.depthMaskObjectNotInstansited = true;
        f.Host.RunFrame();
        f.Press(new Vector3(-3, 0, 0));
        f.DragTo(new Vector3(0, 0, 0), frames: 3);
        Assert.DoesNotContain("testtttt", f.Host.LogLines.Debug);
    }

    [Fact]
    public void A_tool_parks_in_the_first_inside_frame_and_ignores_the_release()
    {
        var f = new GameFixture();
        var area = f.Sprite("cheek", new Vector3(2, 0, 0), width: 2, height: 2);
        var pose = f.Sprite("cheek_pose", new Vector3(2.1f, 0.2f, 0), order: 7);
        pose.Transform.LocalEuler = new Vector3(0, 0, 30);
        pose.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var (tool, drag) = Tool(f, "cream", new Vector3(-3, 0, 0), area, pose);
        f.Host.RunFrame();
        f.Press(new Vector3(-3, 0, 0));
        // The area spans x 1 to 3, so this first stop is outside and the next one is the first
        // inside frame.
        f.DragTo(new Vector3(0, 0, 0));
        f.DragTo(new Vector3(2, 0, 0));

        Near(new Vector3(2.1f, 0.2f, 0), tool.Transform.Position);
        Assert.Equal(30f, tool.Transform.LocalEuler.Z, 3);
        Assert.Equal(7, tool.Get<SpriteRenderer>()!.SortingOrder);
        Assert.True(drag.IsRemoved);
        // One line only, because parking removes the component and later frames no longer test the
        // area.
        Assert.Single(f.Host.LogLines.Debug, "testtttt");

        // With the component gone, neither further pointer movement nor the release may shift the
        // parked tool.
        f.DragTo(new Vector3(-1, -1, 0), frames: 2);
        f.Release();
        Near(new Vector3(2.1f, 0.2f, 0), tool.Transform.Position);
    }

    [Fact]
    public void With_an_empty_area_list_there_is_no_fix_sound_no_parking_and_no_count()
    {
        var f = new GameFixture();
        var pose = f.Sprite("pose", new Vector3(0, 0, 0));
        var target = f.World.CreateObject("controller");
        var counter = target.Add<Counter>();
        var (tool, drag) = Tool(f, "brush", new Vector3(-3, 0, 0), area: null, pose);
        drag.target_object = target;
        drag.function_Name = "Tool_Parked";
        // A limit of 1 means a single wrongly counted park would already call the target, so zero
        // calls is a sharp check.
        drag.drag_couting_limit = 1;
        f.Host.RunFrame();
        f.Press(new Vector3(-3, 0, 0));
        f.DragTo(new Vector3(0, 0, 0), frames: 3);
        f.Release();
        Assert.False(drag.IsRemoved);
        Assert.Equal(0, counter.Calls);
        Assert.Empty(tool.GetAll<AudioSource>());
    }

    [Fact]
    public void The_park_notification_is_sent_once_when_the_count_reaches_the_limit()
    {
        var f = new GameFixture();
        var target = f.World.CreateObject("controller");
        var counter = target.Add<Counter>();
        for (var i = 0; i < 4; i++)
        {
            // Rows lie 2 units apart at y 3, 1, -1 and -3 with areas 1 high, so each straight drag
            // meets only its own area.
            var area = f.Sprite($"spot{i}", new Vector3(3, 3 - 2 * i, 0), width: 1, height: 1);
            var pose = f.Sprite($"pose{i}", new Vector3(3, 3 - 2 * i, 0));
            var (_, drag) = Tool(f, $"tool{i}", new Vector3(-4, 3 - 2 * i, 0), area, pose);
            drag.target_object = target;
            drag.function_Name = "Tool_Parked";
            drag.drag_couting_limit = 3;
        }
        f.Host.RunFrame();
        for (var i = 0; i < 4; i++)
        {
            f.Press(new Vector3(-4, 3 - 2 * i, 0));
            f.DragTo(new Vector3(3, 3 - 2 * i, 0));
            f.Release();
            // The third park (i = 2) brings the count to the limit of 3 and sends the call. The
            // fourth raises it to 4 and must not send another, so the test is for reaching the
            // limit, not for being at or past it.
            Assert.Equal(i >= 2 ? 1 : 0, counter.Calls);
        }
        Assert.Equal(4, f.Record.drag_couting);
    }

    [Fact]
    public void Each_release_uses_the_press_position_of_the_press_before_it()
    {
        var f = new GameFixture();
        var (a, _) = Tool(f, "a", new Vector3(-4, 2, 0));
        var (b, _) = Tool(f, "b", new Vector3(-4, -2, 0));
        f.Host.RunFrame();
        f.Press(new Vector3(-4, 2, 0));
        f.DragTo(new Vector3(0, 2, 0));
        // Released without settling, so the next press overwrites the static setPosOnUP before a
        // has been given time to get home. Tool a must still end at its own start.
        f.Release();
        f.Press(new Vector3(-4, -2, 0));
        f.DragTo(new Vector3(0, 0, 0));
        // Still b's start although b has been dragged away: the value is taken at the press and
        // does not follow the drag.
        Near(new Vector3(-4, -2, 0), new Vector3(Drag_Latest.setPosOnUP, 0));
        f.ReleaseAndSettle();
        Near(new Vector3(-4, 2, 0), a.Transform.Position);
        Near(new Vector3(-4, -2, 0), b.Transform.Position);
    }

    [Fact]
    public void Two_arrow_moves_leave_exactly_one_bob_from_the_second_spot()
    {
        var f = new GameFixture();
        var arrow = f.Sprite("arrow", new Vector3(0, 0, 0));
        arrow.Add<LeftArrowEffect>();
        var (_, drag) = Tool(f, "tool", new Vector3(-4, 0, 0));
        drag.Arrow = arrow;
        // Lets the sideways effect run first, so the moves below have a live effect to replace.
        f.Host.RunFrames(10);

        drag.downArrow(5, 5);
        drag.downArrow(1, 2);
        f.Host.RunFrame();
        // Repeated after a frame, so this call meets the effect left by the earlier ones. A
        // leftover would show as a second component, a shifted x or a y outside the range below.
        drag.downArrow(1, 2);
        var ys = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            f.Host.RunFrame();
            ys.Add(arrow.Transform.Position.Y);
            Assert.Equal(1f, arrow.Transform.Position.X, 4);
        }
        Assert.Single(arrow.GetAll<DownArrowEffect>());
        Assert.Empty(arrow.GetAll<LeftArrowEffect>());
        // The bob runs from the given y of 2 down to 1.8. Checking that both ends are nearly
        // reached proves it moves, not merely that it stays in bounds.
        Assert.InRange(ys.Min(), 1.8f - 1e-3f, 1.81f);
        Assert.InRange(ys.Max(), 1.99f, 2f + 1e-3f);
        Assert.Equal(Colour.White, arrow.Get<SpriteRenderer>()!.Colour);
    }

    [Fact]
    public void A_press_sprite_swaps_the_tool_itself_even_when_another_object_was_named()
    {
        var f = new GameFixture();
        var other = f.Sprite("other", new Vector3(4, 4, 0));
        var (tool, drag) = Tool(f, "lipstick", new Vector3(-3, 0, 0));
        drag.sprite_change = other;
        drag.folder_name = "tools";
        drag.onMouseDownSprite = "cream_down";
        f.World.Assets = new FakeAssets();
        f.Host.RunFrame();
        // By the end of the first frame the component has replaced the assigned object with its
        // own.
        Assert.Same(tool, drag.sprite_change);
        f.Press(new Vector3(-3, 0, 0));
        Assert.Equal("tools/cream_down", tool.Get<SpriteRenderer>()!.Sprite!.Path);
        Assert.Equal("other", other.Get<SpriteRenderer>()!.Sprite!.Path);
        f.Release();
        // No release sprite was named, and the renderer is left without one.
        Assert.Null(tool.Get<SpriteRenderer>()!.Sprite);
    }

    /// <summary>
    /// Gives each sprite the requested path as its own Path, so a test can read back which folder
    /// and name were asked for. A path ending in a slash, with no file name, yields null.
    /// </summary>
    private sealed class FakeAssets : Salon.Engine.Assets.IAssetLibrary
    {
        public Sprite? Sprite(string path) => path.EndsWith('/') ? null : new Sprite(path, new Vector2(100, 100));
        public AudioClip? Clip(string path) => null;
    }
}
