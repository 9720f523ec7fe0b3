/*
 * Runs the same checks over Drag1, Drag2 and Drag_Latest1 to pin down what they have in common and
 * where they differ. The theories pass each kind by its class name, Make turns the name into a
 * component, and GameFixture supplies the world and the pointer. A tool's fields are filled before
 * the first frame runs, because the component takes them up when it starts.
 */
using System.Numerics;
using Salon.Engine.Animation;
using Salon.Engine.Rendering;
using Salon.Game.Tools;
using static Salon.Game.Tests.Tools.VariantKit;

namespace Salon.Game.Tests.Tools;

/// <summary>What the three variants share with the drag tool, and where they part from it.</summary>
public class ToolVariantTests
{
    public static TheoryData<string> Variants => new() { nameof(Drag1), nameof(Drag2), nameof(Drag_Latest1) };

    /// <summary>
    /// The last arm catches every other name, so a kind added to Variants needs an arm of its own
    /// here or it would be tested as a Drag_Latest1.
    /// </summary>
    private static DragTool Make(string kind) => kind switch
    {
        nameof(Drag1) => new Drag1(),
        nameof(Drag2) => new Drag2(),
        _ => new Drag_Latest1(),
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void A_variant_parks_once_takes_the_pose_counts_once_and_ignores_the_release(string kind)
    {
        var f = new GameFixture();
        var area = f.Sprite("cheek", new Vector3(2, 0, 0), width: 2, height: 2);
        // The pose lies a little off the release point (2, 0) and has order 30 against the tool's
        // 20, so the checks can tell that both position and order come from the pose.
        var pose = f.Sprite("pose", new Vector3(2.1f, 0.2f, 0), order: 30);
        var target = f.World.CreateObject("controller");
        var counter = target.Add<Counter>();
        var tool = f.Sprite("tool", new Vector3(-3, 0, 0), collider: true, order: 20);
        var drag = Make(kind);
        drag.Rects.Add(area);
        drag.fixed_position = pose;
        drag.tool_fix_sound = FixSound;
        drag.target_object = target;
        drag.function_Name = "Tool_Parked";
        // With a limit of 1 the first parking already reaches it and calls Tool_Parked on the
        // counter.
        drag.drag_couting_limit = 1;
        tool.Add(drag);
        f.Host.RunFrame();

        f.Press(new Vector3(-3, 0, 0));
        // The drag spends several frames on its way and the release follows inside the area, so a
        // tool that parked again at either point would count twice.
        f.DragTo(new Vector3(2, 0, 0), frames: 4);
        f.Release();

        Near(new Vector3(2.1f, 0.2f, 0), tool.Transform.Position);
        Assert.Equal(30, tool.Get<SpriteRenderer>()!.SortingOrder);
        Assert.True(drag.IsRemoved);
        Assert.Equal(1, f.Record.drag_couting);
        Assert.Equal(1, counter.Calls);
        Assert.Single(tool.GetAll<Salon.Engine.Audio.AudioSource>());
    }

    [Theory]
    [InlineData(nameof(Drag1), false, true)]
    [InlineData(nameof(Drag2), false, false)]
    [InlineData(nameof(Drag_Latest1), true, true)]
    public void Only_the_slider_drives_its_animator_and_a_press_picture_swaps_the_tool_itself_except_on_the_colour_tool(
        string kind, bool drivesAnimator, bool swapsOwnSprite)
    {
        var f = new GameFixture();
        // FakeAssets answers with a sprite that carries the requested path, which lets the test
        // compare paths without image files.
        f.World.Assets = new FakeAssets();
        var other = f.Sprite("other", new Vector3(4, 4, 0));
        var marker = f.World.CreateObject("marker");
        marker.SetActive(false);
        var tool = f.Sprite("tool", new Vector3(-3, 0, 0), collider: true);
        var animator = tool.Add<Animator>();
        animator.DefaultState = "none";
        animator.Enabled = false;
        var drag = Make(kind);
        drag.sprite_change = other;
        drag.folder_name = "tools";
        drag.onMouseDownSprite = "down";
        drag.Where_To_Tool_Work = marker;
        tool.Add(drag);
        f.Host.RunFrame();
        // After the first frame Drag1 and Drag_Latest1 have replaced the given object by the tool
        // itself; Drag2 keeps the one it was given.
        Assert.Same(swapsOwnSprite ? tool : other, drag.sprite_change);

        f.Press(new Vector3(-3, 0, 0));
        Assert.Equal(drivesAnimator, animator.Enabled);
        Assert.True(marker.ActiveSelf);
        Assert.Equal("tools/down", (swapsOwnSprite ? tool : other).Get<SpriteRenderer>()!.Sprite!.Path);

        // Switched on by hand for all kinds, so that Functionality_Off shows a difference: the
        // slider turns it off, the others leave it on.
        animator.Enabled = true;
        drag.Functionality_Off();
        Assert.Equal(!drivesAnimator, animator.Enabled);
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void Each_kind_keeps_its_own_press_position()
    {
        var f = new GameFixture();
        var a = f.Sprite("a", new Vector3(-4, 2, 0), collider: true);
        a.Add<Drag1>();
        var b = f.Sprite("b", new Vector3(-4, -2, 0), collider: true);
        b.Add<Drag_Latest>();
        f.Host.RunFrame();
        f.Press(new Vector3(-4, 2, 0));
        f.Release();
        f.Press(new Vector3(-4, -2, 0));
        f.Release();
        // Both positions are static. If the kinds shared one field, the second press would have
        // overwritten the first with (-4, -2).
        Near(new Vector3(-4, 2, 0), new Vector3(Drag1.setPosOnUP, 0));
        Near(new Vector3(-4, -2, 0), new Vector3(Drag_Latest.setPosOnUP, 0));
    }
}
