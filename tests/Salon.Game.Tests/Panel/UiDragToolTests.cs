/*
 * Drives the two drag handlers, test_drag and EventTriggerExample, with a simulated pointer and
 * checks what they log and what they do to the scene. World builds the fixture, Tool puts one
 * handler on a sprite (twin picks EventTriggerExample), and Grab presses and starts the drag; the
 * tests then move, let go and compare. Each test runs one frame between building its scene and the
 * first press, so the components are in place when the pointer arrives. Both handlers keep
 * setPosOnUP in a static field, which outlives a test, so a test that reads it must set it first.
 */
using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using Salon.Game.Effects;
using Salon.Game.Panel;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Panel;

public class UiDragToolTests
{
    /// <summary>
    /// Expected from both handlers. The first test compares the whole set, so a line added to or
    /// dropped from either handler must be changed here too.
    /// </summary>
    private static readonly string[] SharedLines =
    {
        "OnBeginDrag called.", "OnDrag called.", "OnEndDrag called.", "OnDrop called.",
        "OnCancel called.call heree.......................yes", "OnSelect called.", "OnDeselect called.",
        "OnSubmit called.", "OnScroll called.", "OnMove called.", "OnInitializePotentialDrag called.",
    };

    /// <summary>
    /// Expected from EventTriggerExample on top of the shared ones; with test_drag, any of these in
    /// the log fails the first test.
    /// </summary>
    private static readonly string[] PointerLines =
    {
        "OnPointerClick called.", "OnPointerDown called.", "OnPointerEnter called.", "OnPointerExit called.",
        "OnPointerUp called.", "OnUpdateSelected called.",
    };

    /// <summary>
    /// The cow sits small in a far corner, clear of the points the tests press; they read only its
    /// alpha, to see whether a drag has hidden it.
    /// </summary>
    private static (GameFixture f, SpriteRenderer cow) World()
    {
        var f = new GameFixture();
        // A 2:1 screen makes pointer positions exact in world units.
        f.World.ScreenSize = new Vector2(1440, 720);
        var cow = f.Sprite("cow", new Vector3(8, 4, 0), width: 0.5f, height: 0.5f).Get<SpriteRenderer>()!;
        return (f, cow);
    }

    /// <summary>
    /// The setup runs before the handler is added to the sprite, so its fields are filled before
    /// the component joins the object. It takes a dynamic because one lambda has to set the same
    /// member names on either type; a misspelt name therefore fails when the test runs, not when it
    /// is built.
    /// </summary>
    private static SceneObject Tool(GameFixture f, bool twin, Vector3 at, Action<dynamic>? setup = null)
    {
        var tool = f.Sprite(twin ? "lotion" : "cream", at, order: 20);
        Component handler = twin ? new EventTriggerExample() : new test_drag();
        setup?.Invoke(handler);
        tool.Add(handler);
        return tool;
    }

    /// <summary>
    /// Presses and nudges the pointer just past the drag threshold. The drag begins there, so the tool keeps its
    /// offset from the nudged point: 0.1 to the right of <paramref name="at"/>.
    /// </summary>
    private static void Grab(GameFixture f, Vector3 at)
    {
        f.Press(at);
        f.DragTo(at + new Vector3(0.1f, 0, 0));
    }

    /// <summary>
    /// A drag can write the same line on several frames, so repeats are folded, and sorting makes
    /// the order of events irrelevant. The "On" prefix leaves out other debug lines such as
    /// "testtttt".
    /// </summary>
    private static string[] HandlerLines(GameFixture f) =>
        f.Host.LogLines.Debug.Where(l => l.StartsWith("On")).Distinct().Order().ToArray();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_kind_writes_its_own_handler_lines_and_runs_no_trigger_entries(bool twin)
    {
        var (f, _) = World();
        var tool = Tool(f, twin, new Vector3(-3, 0, 0));
        var triggered = 0;
        // Single also demands that exactly one component on the tool is an EventTrigger, whichever
        // handler it carries.
        var trigger = (EventTrigger)tool.Components.Single(c => c is EventTrigger);
        // One entry for each event kind, all raising the same counter, so a single callback run
        // for any kind breaks the zero expected at the end.
        foreach (UiEventKind kind in Enum.GetValues<UiEventKind>())
            trigger.Triggers.Add(new EventTriggerEntry { Kind = kind, Callback = _ => triggered++ });
        f.Host.RunFrame();

        // A tap (enter, down, potential drag, select, up, click), the keys and the wheel while it is selected...
        f.Press(new Vector3(-3, 0, 0));
        f.Release();
        foreach (var key in new[] { "Left", "Enter", "Escape" }) f.World.Input.QueueKey(key);
        f.World.Input.AddScroll(new Vector2(0, 1));
        f.Host.RunFrame();
        // ...a drag that drops on itself, then a tap on nothing (exit, deselect).
        Grab(f, new Vector3(-3, 0, 0));
        // The tool follows the pointer, so it is still under it on release and receives its own
        // drop.
        f.DragTo(new Vector3(-1, 0, 0));
        f.Release();
        f.Press(new Vector3(6, -4, 0));
        f.Release();

        var expected = (twin ? SharedLines.Concat(PointerLines) : SharedLines).Order().ToArray();
        Assert.Equal(expected, HandlerLines(f));
        Assert.Equal(0, triggered);
    }

    [Fact]
    public void Only_the_twin_writes_a_line_for_a_plain_press()
    {
        var (f, _) = World();
        Tool(f, twin: false, new Vector3(-3, 0, 0));
        Tool(f, twin: true, new Vector3(3, 0, 0));
        f.Host.RunFrame();
        f.Press(new Vector3(-3, 0, 0));
        // Checked before the second tool is pressed; afterwards the log would hold the twin's line
        // and could no longer tell the two apart.
        Assert.DoesNotContain("OnPointerDown called.", f.Host.LogLines.Debug);
        f.Release();
        f.Press(new Vector3(3, 0, 0));
        Assert.Single(f.Host.LogLines.Debug, "OnPointerDown called.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_target_area_the_tool_follows_the_pointer_hides_cow_and_goes_home_at_depth_0(bool twin)
    {
        var (f, cow) = World();
        var arrow = f.Sprite("arrow", new Vector3(0, 3, 0));
        var pose = f.Sprite("pose", new Vector3(0, 0, 0));
        var tool = Tool(f, twin, new Vector3(-3, 0, 2), h =>
        {
            h.Arrow = arrow;
            h.fixed_position = pose;
            h.tool_fix_sound = new AudioClip("sounds/fix", 0.2f);
        });
        // A marker value in both statics: the handler under test must overwrite its own, and the
        // other must still read (99, 99).
        test_drag.setPosOnUP = EventTriggerExample.setPosOnUP = new Vector2(99, 99);
        f.Host.RunFrame();

        // Pressed off centre to show that the offset is kept. The drag begins at (-3.15, 0.25)
        // with the tool at (-3, 0), an offset of (0.15, -0.25), so a pointer at (1, 1) puts the
        // tool at (1.15, 0.75), with its depth still 2.
        Grab(f, new Vector3(-3.25f, 0.25f, 0));
        f.DragTo(new Vector3(1, 1, 0));
        Near(new Vector3(1.15f, 0.75f, 2), tool.Transform.Position);
        Assert.Equal(0f, cow.Colour.A);
        Assert.Equal(2, f.Host.LogLines.Debug.Count(l => l == "testtttt"));

        // Each kind keeps its own press position.
        var own = twin ? EventTriggerExample.setPosOnUP : test_drag.setPosOnUP;
        var other = twin ? test_drag.setPosOnUP : EventTriggerExample.setPosOnUP;
        // This is the tool's own place at the press, not the pointer's (-3.25, 0.25).
        Assert.Equal(new Vector2(-3, 0), own);
        Assert.Equal(new Vector2(99, 99), other);

        f.ReleaseAndSettle();
        // The stored home has only x and y, so the tool that started at depth 2 comes back at
        // depth 0.
        Near(new Vector3(-3, 0, 0), tool.Transform.Position);
        // With no area to park in, the fix sound is never needed and no source is made for it,
        // although a clip was set.
        Assert.Empty(tool.GetAll<AudioSource>());
        Assert.Equal(1f, arrow.Get<SpriteRenderer>()!.Colour.A);
        Assert.Equal(Vector3.Zero, pose.Transform.Position);
    }

    /// <summary>
    /// Parking raises drag_couting to 1. A limit of 1 is thereby reached and the controller is
    /// notified once; a limit of 2 is not. The locked case sets depthMaskObjectNotInstansited,
    /// which keeps the tool from parking at all.
    /// </summary>
    [Theory]
    // limit, locked, parks, notifications
    [InlineData(1, false, true, 1)]
    [InlineData(2, false, true, 0)]
    [InlineData(1, true, false, 0)]
    public void Inside_the_area_the_tool_parks_once_and_then_stays_put(int limit, bool locked, bool parks, int notified)
    {
        var (f, cow) = World();
        // Covers x from 2 to 4 and y from -1 to 1, so the pose at (3.5, 0.5) lies inside it.
        var area = f.Sprite("cheek", new Vector3(3, 0, 0), width: 2, height: 2);
        var pose = f.Sprite("pose", new Vector3(3.5f, 0.5f, 0), order: 30);
        pose.Transform.LocalEuler = new Vector3(0, 0, 30);
        pose.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var face = f.World.CreateObject("face");
        face.Transform.Position = new Vector3(1, 1, 0);
        // Not attached to the world, so a root named "sparkle" can only come from the parking
        // itself.
        var sparkle = new SceneObject("sparkle");
        var controller = f.World.CreateObject("controller");
        var counter = controller.Add<Counter>();
        var arrow = f.Sprite("arrow", new Vector3(0, 3, 0));
        var marker = f.Sprite("marker", new Vector3(3, 0, 0));
        marker.SetActive(false);
        var working = new AudioSource { Clip = new AudioClip("sounds/working", 5f), Loop = true, PlayOnCreation = false };
        var tool = Tool(f, twin: false, new Vector3(-3, 0, 0), h =>
        {
            h.Rects.Add(area);
            h.fixed_position = pose;
            h.fixed_object_parent = face;
            h.fixed_Particles = sparkle;
            h.target_object = controller;
            h.function_Name = "Tool_Parked";
            h.drag_couting_limit = limit;
            h.tool_fix_sound = new AudioClip("sounds/fix", 0.2f);
            h.tool_working_sound = working;
            h.Arrow = arrow;
            h.Where_To_Tool_Work = marker;
        });
        // The same source is both the handler's working sound and a component of the tool, so it
        // is the one source counted further down.
        tool.Add(working);
        var drag = tool.Add<Drag_Latest>();
        drag.Enabled = false;
        var oil = new Oil_Rotate_Latest { Enabled = false };
        tool.Add(oil);
        f.Record.depthMaskObjectNotInstansited = locked;
        f.Host.RunFrame();

        Grab(f, new Vector3(-3, 0, 0));
        Assert.True(marker.ActiveSelf);
        Assert.True(f.World.Sound.IsPlaying("sounds/working"));
        // Grab leaves the tool 0.1 behind the pointer, so 3.1 brings it to (3, 0), the middle of
        // the area.
        f.DragTo(new Vector3(3.1f, 0, 0));

        Assert.Equal(parks, oil.Enabled);
        // The oil sequence turns the tool from its parked angle onwards.
        Assert.Equal(parks ? 30f : 0f, tool.Transform.Euler.Z, 0);
        Assert.Equal(parks, drag.IsRemoved);
        Assert.Equal(parks ? face : null, tool.Parent);
        Assert.Equal(parks ? 1 : 0, f.World.Roots.Count(r => r.Name == "sparkle"));
        Assert.Equal(locked ? 0 : 1, f.Record.drag_couting);
        Assert.Equal(notified, counter.Calls);
        Assert.Equal(locked ? 1f : 0f, arrow.Get<SpriteRenderer>()!.Colour.A);
        Assert.Equal(0f, cow.Colour.A);
        // The fix sound goes through the tool's own first source: no source is added per frame.
        Assert.Single(tool.GetAll<AudioSource>());
        Assert.Equal(!locked, f.World.Sound.IsPlaying("sounds/fix"));

        // The rest of the drag, letting go and another drag: a parked tool stays in its pose.
        f.DragTo(new Vector3(-2, -2, 0));
        f.DragTo(new Vector3(3, 0, 0));
        f.Release();
        Grab(f, new Vector3(3.5f, 0.5f, 0));
        f.DragTo(new Vector3(-2, -2, 0));
        f.DragTo(new Vector3(3, 0, 0));
        f.ReleaseAndSettle();

        Assert.False(marker.ActiveSelf);
        Assert.False(f.World.Sound.IsPlaying("sounds/working"));
        if (parks)
        {
            // A world position, so it matches the pose even though the tool now hangs under the
            // face at (1, 1).
            Near(new Vector3(3.5f, 0.5f, 0), tool.Transform.Position);
            Near(new Vector3(0.8f, 0.8f, 1), tool.Transform.LocalScale);
            Assert.Equal(30, tool.Get<SpriteRenderer>()!.SortingOrder);
            // Still 1 after passing over the area again in both drags: parking counts, notifies
            // and sparkles once.
            Assert.Equal(1, f.Record.drag_couting);
            Assert.Equal(1, f.World.Roots.Count(r => r.Name == "sparkle"));
            Assert.Equal(notified, counter.Calls);
        }
        else
        {
            // Without parking, the tool returns to its start with its old sorting order, and
            // nothing is counted.
            Near(new Vector3(-3, 0, 0), tool.Transform.Position);
            Assert.Equal(20, tool.Get<SpriteRenderer>()!.SortingOrder);
            Assert.Equal(0, f.Record.drag_couting);
        }
    }
}
