/*
 * Exercises Drag_Cleaning together with CollissionScript1, the responder that counts the cells the
 * tool lays over a face. Face builds the scene, and Face.Tool adds a tool and runs a frame in
 * which the grid is laid and counted. A press then compares the tool with the one remembered in
 * the game record: a different name starts a reset that takes a fraction of a second, so tests let
 * time run before looking. To get that reset on a first press, tests set old_names to false and
 * old_name to another name, as if a different tool had been pressed earlier.
 */
using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.UI;
using Salon.Game.Effects;
using Salon.Game.State;
using Salon.Game.Tools;
using static Salon.Game.Tests.Tools.VariantKit;

namespace Salon.Game.Tests.Tools;

public class Drag_CleaningTests
{
    /// <summary>
    /// A face with a grid area of <paramref name="width"/> × <paramref name="height"/> at the origin, a working
    /// area of 8 × 6 round it, the cell and wipe-mark templates with their parents; tools stand to the left.
    /// </summary>
    private sealed class Face
    {
        /// <summary>
        /// The default 3 by 2 area gives 4 columns of 3 cells, since both edges count; this is the
        /// 12 that the reset test expects.
        /// </summary>
        public Face(float width = 3f, float height = 2f)
        {
            F = new GameFixture();
            GridArea = F.Sprite("grid_area", Vector3.Zero, width, height);
            WorkArea = F.Sprite("work_area", Vector3.Zero, 8f, 6f, order: -1);
            Cells = F.World.CreateObject("cells");
            Marks = F.World.CreateObject("marks");
            // Made directly and not through the world, under neither Cells nor Marks, so the
            // templates do not add to the children the tests count.
            CellTemplate = new SceneObject("cell");
            // A little under the one unit spacing, which leaves 0.1 between neighbouring cells.
            CellTemplate.Add(new BoxCollider2D { Size = new Vector2(0.9f, 0.9f) });
            MarkTemplate = new SceneObject("mark");
            Bar = (Image)F.World.CreateObject("green").Add(new Image());
            F.Sprite("black_Image", new Vector3(0, 30, 0));
        }

        public GameFixture F { get; }
        public SceneObject GridArea { get; }
        public SceneObject WorkArea { get; }
        public SceneObject Cells { get; }
        public SceneObject Marks { get; }
        public SceneObject CellTemplate { get; }
        public SceneObject MarkTemplate { get; }
        public Image Bar { get; }

        public List<string> Debug => F.Host.LogLines.Debug.ToList();

        /// <summary>A resetting tool with its responder watching the cells, and its three indicators.</summary>
        public (SceneObject tool, Drag_Cleaning drag, CollissionScript1 responder) Tool(string name, Vector3 at, Action<Drag_Cleaning>? setUp = null)
        {
            var tool = F.Sprite(name, at, collider: true, order: 20);
            var drag = new Drag_Cleaning
            {
                Rects = [GridArea, WorkArea], limit_object_instantiate = CellTemplate, empty = Cells,
                depth_mask = MarkTemplate, instaniate_objet = Marks, reset_on_off = true,
                power1 = F.World.CreateObject(name + "_power1"), power2 = F.World.CreateObject(name + "_power2"),
                power3 = F.World.CreateObject(name + "_power3"),
            };
            // Runs before the component is added, because creation already uses such fields as
            // multi_tool_name and the cell template.
            setUp?.Invoke(drag);
            tool.Add(drag);
            // The responder watches the parent that the drag lays its grid under, which is how it
            // learns its limit. The tools of one Face share the same Bar.
            var responder = new CollissionScript1 { check_component = Cells, remove_drag = tool, green_img = Bar };
            tool.Add(responder);
            F.Host.RunFrame();
            return (tool, drag, responder);
        }
    }

    /// <summary>
    /// Cells start at the lower left edge and go on in steps of 1 while they are still within the
    /// area. At 2.5 wide that is -1.25, -0.25 and 0.75, as 1.75 would pass the edge at 1.25; an
    /// area of size zero still gets one cell.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, new[] { -1.5f, -0.5f, 0.5f, 1.5f }, new[] { -1f, 0f, 1f })]
    [InlineData(0f, 0f, new[] { 0f }, new[] { 0f })]
    [InlineData(2.5f, 0.5f, new[] { -1.25f, -0.25f, 0.75f }, new[] { -0.25f })]
    public void Creation_lays_one_cell_per_unit_with_both_edges_included_and_the_responder_counts_them(
        float width, float height, float[] xs, float[] ys)
    {
        var face = new Face(width, height);
        var (_, drag, responder) = face.Tool("sponge", new Vector3(-6, 2, 0), d => d.multi_tool_name = "heads");

        // Column by column: x changes slowest, matching the order in which the cells are laid.
        var expected = xs.SelectMany(x => ys.Select(y => new Vector3(x, y, 0))).ToList();
        var cells = face.Cells.Children.Select(c => c.Transform.Position).ToList();
        Assert.Equal(expected.Count, cells.Count);
        for (var i = 0; i < expected.Count; i++) Near(expected[i], cells[i]);
        Assert.True(drag.test);
        Assert.Equal("heads", face.F.Record.old_name);
        Assert.Equal(expected.Count, responder.CollisionCounterLimit);

        // A second call adds nothing once the grid has been laid.
        drag.LayGrid();
        Assert.Equal(expected.Count, face.Cells.Children.Count);
    }

    [Fact]
    public void Only_a_press_after_another_tool_resets_marks_grid_and_count_and_old_names_never_comes_back()
    {
        var face = new Face();
        var (a, _, responderA) = face.Tool("head_a", new Vector3(-6, 2, 0));
        var (b, dragB, responderB) = face.Tool("head_b", new Vector3(-6, -2, 0));
        // The name of a different tool, which would mean a reset on a later press. What holds it
        // back this time is old_names, which the first press turns to false.
        face.F.Record.old_name = "head_b";
        var firstCells = face.Cells.Children.ToList();
        Assert.Equal(24, firstCells.Count); // each tool laid its grid at creation

        // The first press in the process: whatever old_name holds, nothing is reset.
        face.F.Press(a.Transform.Position);
        // Both points are inside the working area, which reaches 4 to each side and 3 up and down,
        // but above the grid, whose top cells end at y = 1.45.
        face.F.DragTo(new Vector3(1, 2, 0));
        face.F.DragTo(new Vector3(3, 2, 0), frames: 2);
        // Set by hand: a reset would take it back to 0, so the 5 found after the second press
        // shows that none ran.
        responderA.collisionCounter = 5;
        face.F.Host.RunSeconds(0.3);
        face.F.ReleaseAndSettle();
        Assert.Equal([Drag_Cleaning.FirstTime], face.Debug);
        Assert.False(face.F.Record.old_names);
        Assert.Equal("head_a", face.F.Record.old_name);
        var marks = face.Marks.Children.Count;
        Assert.True(marks >= 3);

        // The same tool again: nothing to say, nothing reset.
        face.F.Press(a.Transform.Position);
        face.F.Host.RunSeconds(0.3);
        face.F.Release();
        Assert.Equal([Drag_Cleaning.FirstTime, Drag_Cleaning.SameTool], face.Debug);
        Assert.Equal(5, responderA.collisionCounter);
        Assert.Equal(marks, face.Marks.Children.Count);

        // Another tool: marks and cells go, one fresh grid, and its responder starts over.
        responderB.collisionCounter = 3;
        // A stale count and share, so that the zeros below must come from the reset.
        responderB.green_image_value = 0.4f;
        face.F.Press(b.Transform.Position);
        Assert.Equal(Drag_Cleaning.OtherTool, face.Debug[^1]);
        // The reset runs in stages. By 0.12 seconds the old marks and cells are gone and the 12
        // new cells are counted, but the share per cell is still 0; 0.1 seconds later it is 1 /
        // 12.
        face.F.Host.RunSeconds(0.12);
        Assert.Empty(face.Marks.Children);
        Assert.Equal(12, face.Cells.Children.Count);
        Assert.DoesNotContain(face.Cells.Children, firstCells.Contains);
        Assert.Equal(12, responderB.CollisionCounterLimit);
        Assert.Equal(0, responderB.collisionCounter);
        Assert.Equal(0f, responderB.green_image_value);
        Assert.Equal(0f, responderB.green_image_value_temp);
        face.F.Host.RunSeconds(0.1);
        Assert.Equal(1f / 12, responderB.green_image_value_temp);
        face.F.Release();

        Assert.False(face.F.Record.old_names);
        Assert.Equal("head_b", face.F.Record.old_name);
        // After the reset the first of the three indicators is on and the other two are off.
        Assert.Equal([true, false, false], new[] { dragB.power1!, dragB.power2!, dragB.power3! }.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void A_reset_that_finds_no_colliders_gives_limit_0_and_an_infinite_share()
    {
        var face = new Face();
        var (tool, drag, responder) = face.Tool("head", new Vector3(-6, 2, 0));
        // Taken away after creation has laid the first grid: the reset clears those cells and has
        // nothing to lay in their place. The share is 1 divided by the limit, and in float
        // arithmetic 1 / 0 gives infinity, not an exception.
        drag.limit_object_instantiate = null;
        face.F.Record.old_names = false;
        face.F.Record.old_name = "other";

        face.F.Press(tool.Transform.Position);
        face.F.Host.RunSeconds(0.3);

        Assert.Empty(face.Cells.Children);
        Assert.Equal(0, responder.CollisionCounterLimit);
        Assert.Equal(float.PositiveInfinity, responder.green_image_value_temp);
    }

    [Theory]
    [InlineData(1, nameof(GameManager.face_powder))]
    [InlineData(2, nameof(GameManager.eyes_brow))]
    [InlineData(3, nameof(GameManager.eye_shadow))]
    [InlineData(4, nameof(GameManager.eyeliner))]
    [InlineData(5, nameof(GameManager.maskara))]
    [InlineData(6, nameof(GameManager.blushes))]
    [InlineData(7, nameof(GameManager.lipstick))]
    public void Each_switch_records_its_own_style_number_on_every_press_and_leaves_the_others(int onOff, string field)
    {
        // These names are plain strings looked up by reflection, so after a rename in GameManager
        // this list fails at run time and has to be changed by hand.
        var styleFields = new[] { "face_powder", "eyes_brow", "eye_shadow", "eyeliner", "maskara", "blushes", "lipstick" };
        var face = new Face();
        var (tool, _, _) = face.Tool("brush", new Vector3(-6, 2, 0), d =>
        {
            // The number completes the field name: case 3 sets on_off3 and eye_shadow.
            typeof(Drag_Cleaning).GetField("on_off" + onOff)!.SetValue(d, true);
            typeof(Drag_Cleaning).GetField(field)!.SetValue(d, 3);
        });
        var record = face.F.Record;
        var before = styleFields.ToDictionary(s => s, s => (int)typeof(GameManager).GetField(s)!.GetValue(record)!);

        for (var press = 0; press < 2; press++)
        {
            face.F.Press(tool.Transform.Position);
            // Recorded before the reset logic, in the press frame itself.
            Assert.Equal(3, (int)typeof(GameManager).GetField(field)!.GetValue(record)!);
            face.F.Release();
            // Overwritten between presses, so the second pass succeeds only if the press writes
            // the 3 again. The second press is by the same tool, so the recording does not depend
            // on a reset.
            typeof(GameManager).GetField(field)!.SetValue(record, 9);
        }
        foreach (var other in styleFields.Where(s => s != field))
            Assert.Equal(before[other], (int)typeof(GameManager).GetField(other)!.GetValue(record)!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Inside_the_working_area_it_leaves_marks_along_the_stroke_and_rubs_and_the_release_leaves_the_rubbing_on(bool fixedSpot)
    {
        var face = new Face();
        var spot = face.F.World.CreateObject("spot");
        spot.Transform.Position = new Vector3(1, 1, 4);
        // PlayOnCreation is off so that a playing source is the tool's doing, and the clip is long
        // enough not to run out between the steps.
        var rubbing = (AudioSource)face.F.World.CreateObject("rubbing").Add(new AudioSource { Clip = new AudioClip("sounds/rub", 5f), PlayOnCreation = false });
        var (tool, _, _) = face.Tool("sponge", new Vector3(-6, 2, 0), d =>
        {
            d.sound_isplay = rubbing;
            if (fixedSpot) d.instaniate_position = spot;
        });

        face.F.Press(tool.Transform.Position);
        // x = -6 is outside the working area, which starts at x = -4.
        face.F.DragTo(new Vector3(-6, 0, 0));
        Assert.Empty(face.Marks.Children);
        Assert.False(rubbing.IsPlaying);

        // Coming in from outside starts a new stroke: the first mark is here, and none lie on the
        // way in.
        face.F.DragTo(new Vector3(3, 2, 0));
        face.F.DragTo(new Vector3(-3, -2, 0));
        Assert.True(rubbing.IsPlaying);
        // A mark without a picture is spaced 0.1: one where the stroke starts and 72 along its 7.2 units.
        var at = face.Marks.Children.Select(m => m.Transform.Position).ToList();
        Assert.Equal(73, at.Count);
        Near(fixedSpot ? spot.Transform.Position : new Vector3(3, 2, 0), at[0]);
        // The stroke is sqrt(36 + 16) = 7.2111 long, so the last mark is 7.2 along it, 0.0111
        // short of the end, at about (-2.99, -1.99). With a fixed spot the count is the same, but
        // the marks land on the spot, its depth of 4 included.
        Near(fixedSpot ? spot.Transform.Position : new Vector3(3 - 6 * 7.2f / 7.2111f, 2 - 4 * 7.2f / 7.2111f, 0), at[^1]);
        if (fixedSpot) Assert.All(at, p => Near(spot.Transform.Position, p));

        // Leaving the area stops the sound; letting go inside it does not, as the next steps show.
        face.F.DragTo(new Vector3(-6, 0, 0));
        Assert.False(rubbing.IsPlaying);
        face.F.DragTo(new Vector3(2, 0, 0));
        face.F.Release();
        Assert.True(rubbing.IsPlaying);
        face.F.Settle();
        Near(new Vector3(-6, 2, 0), tool.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hold_starts_after_the_reset_and_a_release_during_the_reset_leaves_it_off(bool letGoEarly)
    {
        var face = new Face();
        var working = (AudioSource)face.F.World.CreateObject("working").Add(new AudioSource { Clip = new AudioClip("sounds/work", 5f), Loop = true, PlayOnCreation = false });
        var marker = face.F.World.CreateObject("marker");
        marker.SetActive(false);
        var (tool, _, _) = face.Tool("head", new Vector3(-6, 2, 0), d =>
        {
            d.tool_working_sound = working;
            d.Where_To_Tool_Work = marker;
        });
        // Makes this press count as one after another tool, so the hold has a reset to wait for.
        face.F.Record.old_names = false;
        face.F.Record.old_name = "other";

        face.F.Press(tool.Transform.Position);
        Assert.False(working.IsPlaying);
        // The reset is still running here, and when it ends it must not start the hold for a tool
        // already let go.
        if (letGoEarly) face.F.Release();
        face.F.Host.RunSeconds(0.3);

        Assert.Equal(!letGoEarly, working.IsPlaying);
        Assert.Equal(!letGoEarly, marker.ActiveSelf);
        if (!letGoEarly) face.F.Release();
        // Off in both cases: stopped by the release, or not started at all.
        Assert.False(working.IsPlaying);
        Assert.False(marker.ActiveSelf);
    }
}
