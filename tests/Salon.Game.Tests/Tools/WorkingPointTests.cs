/*
 * Checks how the drag tools behave when they are picked up by the body rather than by the working
 * end. Tool builds a fixture holding one tool of the requested drag kind, and the tests then
 * script press, drag and release through the fixture and compare positions after a counted number
 * of frames. Tip turns the tool's position into that of its working point, which is what should
 * meet the pointer, while home is where the tool's middle started, (-3, 0). Frame counts matter
 * throughout, because both the pick-up and the return home are spread over frames.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.Effects;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Tools;

/// <summary>A tool picked up by its body glides until its working point is under the pointer, and goes home gliding.</summary>
public class WorkingPointTests
{
    public static TheoryData<string> Kinds => new() { nameof(Drag_Latest), nameof(Drag1), nameof(Drag2), nameof(Drag_Cleaning), nameof(Drag) };

    /// <summary>A tool at (-3, 0, 2), twice its size, whose working point is half a unit below its middle: at (-3, -1) in the world.</summary>
    private static (GameFixture f, SceneObject tool) Tool(string kind, SceneObject? area = null)
    {
        // Each call makes a fixture of its own, so no world or pointer state passes between tests
        // by way of it.
        var f = new GameFixture();
        f.World.ScreenSize = new Vector2(1440, 720);
        var tool = f.Sprite("tool", new Vector3(-3, 0, 2), width: 1, height: 1.5f, collider: true);
        tool.Transform.LocalScale = new Vector3(2, 2, 1);
        var tip = new Vector2(0, -0.5f);
        // SetArea fills this list later, once the tool exists; with no area given it starts empty.
        var rects = area is null ? new List<SceneObject>() : [area];
        // The last arm catches the plain Drag, the one kind here that is given no target areas; a
        // name the switch doesn't list would also end up there.
        Component drag = kind switch
        {
            nameof(Drag_Latest) => new Drag_Latest { working_point = tip, Rects = rects },
            nameof(Drag1) => new Drag1 { working_point = tip, Rects = rects },
            nameof(Drag2) => new Drag2 { working_point = tip, Rects = rects },
            nameof(Drag_Cleaning) => new Drag_Cleaning { working_point = tip, Rects = [f.Sprite("grid", new Vector3(0, 20, 0)), area ?? f.Sprite("far", new Vector3(40, 0, 0))] },
            _ => new Drag { working_point = tip },
        };
        tool.Add(drag);
        f.Host.RunFrame();
        return (f, tool);
    }

    /// <summary>
    /// The local offset of 0.5 is doubled by the tool's scale of 2, which gives the 1 taken off
    /// here. Change the scale or the tip in Tool and this number must follow.
    /// </summary>
    private static Vector2 Tip(SceneObject tool) => new(tool.Transform.Position.X, tool.Transform.Position.Y - 1f);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Pressed_on_its_body_it_glides_in_a_few_frames_until_its_working_point_is_under_the_pointer_and_keeps_it_there(string kind)
    {
        var (f, tool) = Tool(kind);
        // The body is 1.5 high at scale 2, so it reaches from -1.5 to 1.5 and a press at y = 1
        // lands on it.
        f.Press(new Vector3(-3, 1, 0));           // the top of the body, two units above the tip
        f.DragTo(new Vector3(-3, 1, 0));
        var first = Tip(tool);
        // The tip starts at y = -1 and is bound for y = 1; the range leaves out both ends, so a
        // tool that jumped at once or never moved fails.
        Assert.InRange(first.Y, -0.999f, 0.999f);   // on its way, neither where it was grabbed nor there yet

        // Rounded up to whole frames at 60 a second, so that the glide is surely over: one of 0.11
        // s would be 6.6 frames, hence 7.
        f.DragTo(new Vector3(-3, 1, 0), frames: (int)MathF.Ceiling(PointerGrip.GlideSeconds * 60f));
        Near(new Vector3(-3, 1, 0), new Vector3(Tip(tool), 0));
        // Two frames are enough now: once the glide has ended the tip must follow the pointer
        // directly, without a new glide.
        f.DragTo(new Vector3(2, -1.5f, 0), frames: 2);
        Near(new Vector3(2, -1.5f, 0), new Vector3(Tip(tool), 0));
        // The plain drag lifts to its own depth; the others keep theirs.
        Assert.Equal(kind == nameof(Drag) ? 10f : 2f, tool.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(nameof(Drag_Latest))]
    [InlineData(nameof(Drag1))]
    [InlineData(nameof(Drag2))]
    [InlineData(nameof(Drag_Cleaning))]
    public void The_target_area_is_tested_at_the_working_point(string kind)
    {
        // A small area where the tip goes; the body's middle stays a unit above it, outside.
        var (f, tool) = Tool(kind);
        // Covers x from 0.7 to 1.3 and y from -1.3 to -0.7. With the tip at (1, -1) the tool's
        // middle is at (1, 0), so a test made at the middle would miss it.
        var spot = f.Sprite("spot", new Vector3(1, -1, 0), width: 0.6f, height: 0.6f);
        SetArea(tool, spot);
        f.Press(new Vector3(-3, 1, 0));
        f.DragTo(new Vector3(1, -1, 0), frames: 10);
        // Guards the set-up: were the middle inside the spot too, the test could not tell which
        // point was used.
        Assert.False(spot.Get<SpriteRenderer>()!.Bounds.ContainsStrictly2D(tool.Transform.Position));
        if (kind == nameof(Drag_Latest)) Assert.Contains("testtttt", f.Host.LogLines.Debug);
        f.Release();
        // Let go at its work: it glides home without the shake.
        f.Host.RunSeconds(HomeGlide.Seconds + 0.05);
        // By now the glide is over; the further frames below are those in which a shake would
        // show, as it does for a tool let go off its area.
        Near(new Vector3(-3, 0, 0), tool.Transform.Position);
        f.Host.RunFrames(5);
        Near(new Vector3(-3, 0, 0), tool.Transform.Position);
    }

    /// <summary>
    /// Must run before the press, so that the area is in place for the whole drag. It relies on the
    /// kinds passed in sharing the DragTool base, where Rects is reached.
    /// </summary>
    private static void SetArea(SceneObject tool, SceneObject area)
    {
        // Drag_Cleaning was built with two areas, the grid first and a far one second, so its
        // second is replaced; the others start with an empty list and get their first.
        var drag = tool.Get<DragTool>()!;
        if (drag is Drag_Cleaning) drag.Rects[1] = area;
        else drag.Rects.Add(area);
    }

    [Fact]
    public void Let_go_away_from_its_area_it_glides_home_and_shakes_there_and_its_arrow_shows_again()
    {
        var (f, tool) = Tool(nameof(Drag_Latest), area: null);
        var arrow = f.Sprite("arrow", new Vector3(0, 8, 0));
        var drag = tool.Get<Drag_Latest>()!;
        // The face reaches 1.5 each way from the origin, so a release at (-6, 3) is well outside
        // it.
        drag.Rects.Add(f.Sprite("face", new Vector3(0, 0, 0), width: 3, height: 3));
        drag.Arrow = arrow;
        drag.arrowSelf_position = f.World.CreateObject("arrow_home").Transform;
        drag.arrowSelf_position.Position = new Vector3(-3, 2, 0);
        f.Press(new Vector3(-3, 1, 0));
        f.DragTo(new Vector3(-6, 3, 0), frames: 10);
        f.Release();

        // Checked straight after the release: the tool is still away from home while the arrow is
        // already in place and fully opaque.
        Assert.NotEqual(new Vector3(-3, 0, 0), tool.Transform.Position);
        Assert.Equal(new Vector3(-3, 2, 0), arrow.Transform.Position);
        Assert.Equal(1f, arrow.Get<SpriteRenderer>()!.Colour.A);
        f.Host.RunSeconds(HomeGlide.Seconds + 0.05);
        // A shake swings about its centre, so one frame alone could catch it near zero; ten are
        // sampled and one that is off by more than 0.01 is enough.
        var shaken = new List<Vector3>();
        for (var i = 0; i < 10; i++)
        {
            f.Host.RunFrame();
            shaken.Add(tool.Transform.Position);
        }
        Assert.Contains(shaken, p => Vector3.Distance(p, new Vector3(-3, 0, 0)) > 0.01f);
        f.Settle();
        // Exact, not Near: the shake must leave no remainder behind, or repeated drops would let
        // the tool creep away from its home.
        Assert.Equal(new Vector3(-3, 0, 0), tool.Transform.Position);
    }

    [Fact]
    public void Picked_up_on_its_way_home_it_still_goes_back_to_the_same_home()
    {
        var (f, tool) = Tool(nameof(Drag_Latest));
        f.Press(new Vector3(-3, 1, 0));
        f.DragTo(new Vector3(4, 1, 0), frames: 10);
        f.Release();
        f.Host.RunFrames(4);
        var midway = tool.Transform.Position;
        // The tip was taken to x = 4, so the return runs from 4 to -3; this range proves that the
        // second press comes while the tool is between the two.
        Assert.InRange(midway.X, -2.9f, 3.9f);

        f.Press(midway);
        // The remembered home must still be the starting place. Had the second press stored the
        // midway position, the tool would return there instead.
        Assert.Equal(new Vector2(-3, 0), Drag_Latest.setPosOnUP);
        f.DragTo(new Vector3(5, -2, 0), frames: 10);
        f.ReleaseAndSettle();
        Assert.Equal(new Vector3(-3, 0, 0), tool.Transform.Position);
    }

    [Fact]
    public void Without_a_working_point_a_tool_keeps_the_offset_it_was_grabbed_at()
    {
        var (f, tool) = Tool(nameof(Drag_Latest));
        // Cleared before the press, so the grab takes place without a working point.
        tool.Get<Drag_Latest>()!.working_point = null;
        f.Press(new Vector3(-3, 1, 0));
        f.DragTo(new Vector3(2, 1, 0));
        // Grabbed 1 above its middle, the tool stays 1 below the pointer: (2, 1) puts it at (2,
        // 0). A tip held under the pointer would have put it at (2, 2).
        Near(new Vector3(2, 0, 2), tool.Transform.Position);
    }
}
