/*
 * Tests Wire_Drag_Latest, the tool that draws a wire from its own place to the pointer and
 * connects it when let go over the end area. WireScene builds the objects the tool refers to or
 * looks up by name, and runs one frame. A test then calls Notify if a connection should be
 * counted, Draw to press and drag, and F.Release to let go. The drawn line is checked between Draw
 * and Release, since the release clears it; counts, switched objects and particles are checked
 * after it.
 */
using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Tools;

public class Wire_Drag_LatestTests
{
    /// <summary>
    /// Both areas are 2 by 2, so the start area covers x from -4 to -2 and the end area x from 2 to
    /// 4, each with y from -1 to 1. The theory rows are chosen around these edges.
    /// </summary>
    private static readonly Vector3 StartArea = new(-3, 0, 0);
    private static readonly Vector3 EndArea = new(3, 0, 0);

    /// <summary>A wire scene: start and end areas, the wire line, its loose end, the dialog, the base and the fires.</summary>
    private sealed class WireScene
    {
        public readonly GameFixture F = new();
        public readonly SceneObject Tool;
        public readonly Wire_Drag_Latest Wire;
        public readonly LineRenderer Line;
        public readonly SceneObject End;
        public readonly SceneObject Dialog;
        public readonly SceneObject Off;
        public readonly SceneObject On;

        public WireScene(Vector3 toolAt, bool withAreas = true)
        {
            // A view of 32 by 16 units on 1024 by 512 pixels keeps these pointer positions exact in world units,
            // so an edge is exactly the edge.
            F.World.ScreenSize = new Vector2(1024, 512);
            // 512 pixels over 16 units give 32 pixels a unit, so 0.25 is 8 pixels, 0.125 is 4 and
            // 1.875 is 60, all whole numbers.
            F.Camera.ViewHeight = 16f;
            var start = F.Sprite("start", StartArea, width: 2, height: 2);
            var end = F.Sprite("end", EndArea, width: 2, height: 2);
            // The dialog, the base and the fires get their names from the tool's own constants,
            // because the tool is not handed them and has to find them by name.
            Dialog = F.Sprite(Wire_Drag_Latest.RepairDialog, new Vector3(0, 4, 0));
            F.Sprite(Wire_Drag_Latest.WiresBase, new Vector3(-5, -4, 0));
            // The fires start with their renderers off, so a lit one was lit by the tool.
            foreach (var fire in new[] { Wire_Drag_Latest.StoveFire, Wire_Drag_Latest.StoveFire1, Wire_Drag_Latest.LighterFire })
                F.Sprite(fire, new Vector3(5, -4, 0)).Get<SpriteRenderer>()!.Enabled = false;
            Off = F.World.CreateObject("broken_wire");
            On = F.World.CreateObject("fixed_wire");
            On.SetActive(false);
            var lineObject = F.World.CreateObject("wire");
            Line = lineObject.Add<LineRenderer>();
            End = F.World.CreateObject("wire_end");
            // Zero scale is the hidden state of the loose end; the tool sets it to one when the
            // wire shows.
            End.Transform.LocalScale = Vector3.Zero;

            Tool = F.Sprite("plug", toolAt, collider: true);
            Wire = new Wire_Drag_Latest
            {
                line = Line,
                wireEndAnimation = End,
                deactive_list = { Off },
                active_list = { On },
                fixed_Particles = new SceneObject("spark"),
                Particles4 = new SceneObject("base_spark"),
            };
            // The order matters: the first rect is the start area and the second the end area.
            if (withAreas) Wire.Rects.AddRange([start, end]);
            Tool.Add(Wire);
            F.Host.RunFrame();
        }

        /// <summary>
        /// Has to come before the release that connects. Without a target the tool still switches
        /// its objects but does not count.
        /// </summary>
        public void Notify(SceneObject target, int limit)
        {
            Wire.target_object = target;
            Wire.function_Name = "Wires_Done";
            Wire.drag_couting_limit = limit;
        }

        /// <summary>Presses the tool a little off its centre, drags twice and lets go where the tool would stand at <paramref name="to"/>.</summary>
        public void Draw(Vector3 to)
        {
            // The offset keeps pointer and tool apart, so a check can tell which of the two the
            // code measured. The pointer stays down on return: the caller ends the gesture with
            // F.Release.
            var touch = new Vector3(0.25f, 0.125f, 0);
            F.Press(new Vector3(Tool.Transform.Position.X, Tool.Transform.Position.Y, 0) + touch);
            F.DragTo(new Vector3(0, 0, 0) + touch);
            F.DragTo(to + touch);
        }

        public bool Fire(string name) => F.World.Find(name)!.Get<SpriteRenderer>()!.Enabled;
    }

    [Theory]
    // tool at            release at      lock   wire shown  connects
    [InlineData(-3f, 0f, 2f, 3f, 0f, false, true, true)]
    [InlineData(-3f, 3f, 2f, 3f, 0f, false, false, true)]
    [InlineData(-2f, 0f, 0f, 4f, 0f, false, false, false)] // both edges: outside
    [InlineData(-4.125f, 0f, 0f, 3f, 0f, false, false, true)] // the touched point is inside, the tool is not
    [InlineData(-3f, 0f, 0f, 1.875f, 0f, false, true, false)] // the pointer is inside, the tool would not be
    [InlineData(-3f, 0f, 0f, 3f, 0f, true, false, false)]
    public void The_start_area_shows_the_wire_and_the_end_area_alone_decides_the_connection(
        float toolX, float toolY, float toolZ, float endX, float endY, bool locked, bool shown, bool connects)
    {
        // The rows with a tool at x = -4.125 and a release at 1.875 use the 0.25 offset: the
        // pointer is at -3.875 and 2.125, inside the areas, while the tool is outside them. The
        // first therefore hides the wire and the second does not connect. In the row with -2 and 4
        // both lie exactly on an edge, which counts as outside.
        var s = new WireScene(new Vector3(toolX, toolY, toolZ));
        var target = s.F.World.CreateObject("controller");
        var counter = target.Add<Counter>();
        s.Notify(target, limit: 1);
        // With this flag set, the last row neither shows nor connects although both ends are well
        // inside.
        s.F.Record.depthMaskObjectNotInstansited = locked;
        var release = new Vector3(endX, endY, 0);

        s.Draw(release);
        // The wire runs from the tool's own spot (not the touched point) to where the tool would stand.
        Near(new Vector3(toolX, toolY, shown ? 0 : Wire_Drag_Latest.HiddenDepth), s.Line.Points[0]);
        Near(release, s.Line.Points[1]);
        Near(new Vector3(endX, endY, 1), s.End.Transform.LocalPosition);
        Assert.Equal(shown ? Vector3.One : Vector3.Zero, s.End.Transform.LocalScale);
        // Drawing moves only the line and its loose end. The tool itself stays where it is, depth
        // included, until the release.
        Near(new Vector3(toolX, toolY, toolZ), s.Tool.Transform.Position);

        s.F.Release();
        Assert.All(s.Line.Points, p => Assert.Equal(Vector3.Zero, p));
        Assert.Equal(Vector3.Zero, s.End.Transform.LocalScale);
        // The release sets the depth to 0, which the rows starting at depth 2 show.
        Near(new Vector3(toolX, toolY, 0), s.Tool.Transform.Position);
        Assert.Equal(connects ? 1 : 0, s.F.Record.drag_couting);
        Assert.Equal(connects ? 1 : 0, counter.Calls);
        Assert.Equal(!connects, s.Off.ActiveSelf);
        Assert.Equal(connects, s.On.ActiveSelf);
        // The spark templates stay out of the world, so roots with these names were put there by
        // the connection.
        var sparks = s.F.Roots("spark");
        Assert.Equal(connects ? 1 : 0, sparks.Count);
        if (connects)
        {
            Near(EndArea, sparks[0].Transform.Position);
            Near(new Vector3(-5, -4, 0), s.F.Roots("base_spark")[0].Transform.Position);
        }

        s.F.Host.RunFrames(5);
        // A connection shakes the repair dialog: five frames in it is off its place, and 30 frames
        // later it is exactly back. Without a connection it does not move.
        Assert.Equal(connects, s.Dialog.Transform.Position != new Vector3(0, 4, 0));
        s.F.Host.RunFrames(30);
        Assert.Equal(new Vector3(0, 4, 0), s.Dialog.Transform.Position);
    }

    [Fact]
    public void Without_areas_nothing_shows_or_connects_but_the_press_and_release_feedback_runs()
    {
        var s = new WireScene(StartArea, withAreas: false);
        // PlayOnCreation is off, so the sound can be heard only once the press has started it.
        var working = new AudioSource { Clip = new AudioClip("sounds/buzz", 10f), Loop = true, PlayOnCreation = false };
        s.Tool.Add(working);
        var marker = s.F.World.CreateObject("work_here");
        marker.SetActive(false);
        var arrow = s.F.Sprite("arrow", Vector3.Zero);
        var home = s.F.World.CreateObject("arrow_home");
        home.Transform.Position = new Vector3(-3, 2, 0);
        var next = s.F.World.CreateObject("arrow_next");
        next.Transform.Position = new Vector3(3, 2, 0);
        s.Wire.tool_working_sound = working;
        s.Wire.Where_To_Tool_Work = marker;
        s.Wire.Arrow = arrow;
        s.Wire.arrowSelf_position = home.Transform;
        s.Wire.arrowNext_position = next.Transform;
        s.Wire.toolPick_Particles = new SceneObject("pick");
        // Target and limit are set on purpose: the count of 0 below then comes from the missing
        // areas and not from a missing target.
        s.Notify(s.F.World.CreateObject("controller"), limit: 1);

        s.Draw(EndArea);
        Assert.Equal(Wire_Drag_Latest.HiddenDepth, s.Line.Points[0].Z);
        Assert.Equal(Vector3.Zero, s.End.Transform.LocalScale);
        Assert.True(working.IsPlaying);
        Assert.True(marker.ActiveSelf);
        // The press sends the arrow to the next position at x = 3, and the release brings it back
        // to x = -3.
        Assert.Equal(3f, arrow.Transform.Position.X, 3);
        Assert.Single(s.F.Roots("pick"));

        s.F.Release();
        Assert.False(working.IsPlaying);
        Assert.False(marker.ActiveSelf);
        Assert.Equal(-3f, arrow.Transform.Position.X, 3);
        Assert.Equal(0, s.F.Record.drag_couting);
        Assert.True(s.Off.ActiveSelf);
        Assert.Empty(s.F.Roots("spark"));
    }

    [Fact]
    public void The_limit_tells_the_target_and_lights_the_fires_once()
    {
        var s = new WireScene(StartArea);
        var target = s.F.World.CreateObject("controller");
        var counter = target.Add<Counter>();
        s.Notify(target, limit: 2);
        string[] fires = [Wire_Drag_Latest.StoveFire, Wire_Drag_Latest.StoveFire1, Wire_Drag_Latest.LighterFire];

        // With a limit of 2, round 1 counts 1 and stays quiet, round 2 calls the target and lights
        // the fires, and round 3 counts 3 without a second call. The target is called when the
        // limit is reached, not on each connection past it.
        for (var i = 1; i <= 3; i++)
        {
            s.Draw(EndArea);
            s.F.Release();
            Assert.Equal(i, s.F.Record.drag_couting);
            Assert.Equal(i >= 2 ? 1 : 0, counter.Calls);
            Assert.All(fires, fire => Assert.Equal(i >= 2, s.Fire(fire)));
        }
    }

    [Fact]
    public void A_connection_without_a_notify_target_switches_objects_but_does_not_count()
    {
        var s = new WireScene(StartArea);
        // Notify is left out here, which is the whole difference from the tests that count.
        s.Draw(EndArea);
        s.F.Release();
        Assert.True(s.On.ActiveSelf);
        Assert.Equal(0, s.F.Record.drag_couting);
    }

    [Fact]
    public void A_scene_with_a_wire_tool_starts_counting_from_0()
    {
        var f = new GameFixture();
        // Stands for a count left by an earlier scene; the first frame with a wire tool has to
        // clear it.
        f.Record.drag_couting = 4;
        f.World.CreateObject("plug").Add(new Wire_Drag_Latest { line = new LineRenderer(), wireEndAnimation = new SceneObject("end") });
        f.Host.RunFrame();
        Assert.Equal(0, f.Record.drag_couting);
    }

    [Fact]
    public void A_connection_without_the_repair_dialog_fails_loudly_and_is_not_counted()
    {
        var s = new WireScene(StartArea);
        s.Notify(s.F.World.CreateObject("controller"), limit: 5);
        s.F.World.Remove(s.Dialog);
        s.F.Host.RunFrame();
        s.Draw(EndArea);
        // The exception comes out of the release itself, and the count is still 0 after it, so the
        // dialog is needed before the connection is counted.
        Assert.Throws<InvalidOperationException>(() => s.F.Release());
        Assert.Equal(0, s.F.Record.drag_couting);
    }

    [Fact]
    public void Functionality_Off_stops_the_feedback_and_leaves_the_tool_usable()
    {
        var s = new WireScene(StartArea);
        var arrow = s.F.Sprite("arrow", Vector3.Zero);
        s.Wire.Arrow = arrow;
        s.Wire.arrowSelf_position = s.F.World.CreateObject("home").Transform;
        var marker = s.F.World.CreateObject("work_here");
        s.Wire.Where_To_Tool_Work = marker;
        s.Wire.downArrow(1, 1);

        s.Wire.Functionality_Off();
        // The arrow is hidden by taking its alpha to 0, so its object and renderer remain for
        // later use.
        Assert.Equal(Colour.White.WithAlpha(0f), arrow.Get<SpriteRenderer>()!.Colour);
        Assert.False(marker.ActiveSelf);
        // Drawing a full wire afterwards shows that only the feedback was stopped, not the tool.
        s.Draw(EndArea);
        s.F.Release();
        Assert.True(s.On.ActiveSelf);
    }
}
