/*
 * Checks how pointer input reaches the world's objects: which object a press picks, that this
 * object keeps the pointer until release, and what happens when objects, components or the camera
 * go away or UI lies on top. A test places objects with Tool, feeds the pointer with Pointer,
 * which runs one frame per call, and compares the hook lines that Take returns. The logs made here
 * write to one shared journal, so the expected arrays also fix the order of calls across objects.
 * Take empties that journal, so each assertion sees just the lines since the last Take.
 */
using System.Numerics;
using Salon.Engine.Input;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Engine.Tests.Input;

/// <summary>Writes "name.press", "name.drag", "name.release" for each pointer hook it receives.</summary>
public sealed class PointerLog : Component, IPointerHooks
{
    /// <summary>
    /// Tests replace this with a shared list, so that lines from several objects land in a single
    /// order.
    /// </summary>
    public List<string> Journal = new();
    /// <summary>
    /// Tells two logs on one object apart in the journal; when empty, the object's name is used.
    /// </summary>
    public string Label = "";
    public Action? OnDrag;

    private string Name => Label.Length > 0 ? Label : Object.Name;
    public void OnPointerPress() => Journal.Add($"{Name}.press");
    public void OnPointerDrag()
    {
        // The line is written before the callback runs, so a callback that removes components
        // cannot lose this drag from the journal.
        Journal.Add($"{Name}.drag");
        OnDrag?.Invoke();
    }
    public void OnPointerRelease() => Journal.Add($"{Name}.release");
}

public class PointerRouterTests
{
    private readonly HeadlessHost _host = TestWorlds.Host();
    private readonly List<string> _journal = new();

    /// <summary>
    /// Pointer converts its coordinates through MainCamera, so a camera must exist before the first
    /// call.
    /// </summary>
    public PointerRouterTests() => _host.World.CreateObject("camera").Add(new Camera());

    private World World => _host.World;

    /// <summary>An object at (x, y) with a unit box collider, a pointer log and, if given, a renderer of that order.</summary>
    private SceneObject Tool(string name, float x, float y, int? order = null, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Transform.Position = new Vector3(x, y, 0f);
        obj.Add(new BoxCollider2D { IsTrigger = true });
        // A null order adds no renderer at all, which is a different case from a renderer of order
        // 0.
        if (order is { } o) obj.Add(new SpriteRenderer { SortingOrder = o });
        obj.Add(new PointerLog { Journal = _journal });
        return obj;
    }

    /// <summary>
    /// Takes world coordinates and turns them into screen coordinates for the input. Each call is
    /// one frame: the first call with down true is the press, and further ones are frames of
    /// holding.
    /// </summary>
    private void Pointer(float x, float y, bool down)
    {
        World.Input.MovePointer(World.MainCamera!.WorldToScreen(new Vector3(x, y, 0f)));
        World.Input.SetPointerDown(down);
        _host.RunFrame();
    }

    private string[] Take()
    {
        // The lines are copied before the clear, because the logs hold this same list and go on
        // writing to it.
        var lines = _journal.ToArray();
        _journal.Clear();
        return lines;
    }

    [Fact]
    public void Press_drag_every_frame_while_held_and_release_even_after_leaving()
    {
        Tool("brush", 0f, 0f);
        Pointer(0.2f, 0.2f, down: true);
        Assert.Equal(new[] { "brush.press" }, Take());
        Pointer(0.2f, 0.2f, down: true);
        Pointer(0.2f, 0.2f, down: true);
        // Three held frames give three drags: two without any movement, and this one with the
        // pointer outside the box. The frame of the press itself gives no drag.
        Pointer(4f, 3f, down: true); // far off the brush
        Assert.Equal(new[] { "brush.drag", "brush.drag", "brush.drag" }, Take());
        Pointer(4f, 3f, down: false);
        Assert.Equal(new[] { "brush.release" }, Take());
        Pointer(0.2f, 0.2f, down: false);
        Assert.Empty(Take());
        Assert.Null(World.Pointer.Pressed);
    }

    [Theory]
    [InlineData(5, 1, "high")]        // sorting order wins over hierarchy order
    [InlineData(3, 3, "low")]         // equal order: the later object in the hierarchy
    [InlineData(0, null, "low")]      // no renderer counts as 0
    [InlineData(1, null, "high")]
    [InlineData(-1, null, "low")]
    public void The_topmost_object_under_the_pointer_is_pressed(int highOrder, int? lowOrder, string expected)
    {
        // "high" comes first in the hierarchy, "low" later.
        Tool("high", 0f, 0f, highOrder);
        // This box spans x from 0 to 1 and "high" spans -0.5 to 0.5, so the pointer at 0.3 is
        // inside both and the order alone decides.
        Tool("low", 0.5f, 0f, lowOrder);
        Pointer(0.3f, 0f, down: true);
        Pointer(0.3f, 0f, down: false);
        Assert.Equal(new[] { $"{expected}.press", $"{expected}.release" }, Take());
    }

    [Fact]
    public void A_child_is_above_its_parent_and_a_later_branch_above_an_earlier_one()
    {
        // Neither object has a renderer, so both count as order 0 and only their place in the
        // hierarchy separates them.
        var table = Tool("table", 0f, 0f);
        var jar = Tool("jar", 0f, 0f, parent: table);
        var shelf = World.CreateObject("shelf");
        Pointer(0.1f, 0.1f, down: true);
        Pointer(0.1f, 0.1f, down: false);
        Assert.Equal(new[] { "jar.press", "jar.release" }, Take());

        // The argument is evaluated first, so "late root" joins the world after "table" and
        // "shelf", and the lid goes under it.
        Tool("lid", 0f, 0f, parent: World.CreateObject("late root"));
        Tool("cap", 0f, 0f, parent: shelf); // shelf is an earlier root than "late root"
        // The roots now run table, shelf, late root, deep. Under "table" the jar would lie below
        // both cap and lid; under "deep" it comes after them.
        jar.SetParent(World.CreateObject("deep"));
        Pointer(0.1f, 0.1f, down: true);
        Assert.Equal(new[] { "jar.press" }, Take()); // "deep" is the last root
    }

    [Fact]
    public void Edges_disabled_colliders_and_a_missing_camera_press_nothing()
    {
        var tool = Tool("comb", 0f, 0f);
        // Pick takes a world point and needs no frame. The unit box ends at x 0.5, and its edge
        // does not count as inside.
        Assert.Null(World.Pointer.Pick(new Vector2(0.5f, 0f))); // on the edge
        Assert.Same(tool, World.Pointer.Pick(new Vector2(0.49f, 0f)));
        Pointer(0.6f, 0f, down: true);
        Pointer(0f, 0f, down: true);   // moved onto it while held: a press that began elsewhere picks nothing up
        Pointer(0f, 0f, down: false);
        Assert.Empty(Take());

        tool.Get<BoxCollider2D>()!.Enabled = false;
        Pointer(0f, 0f, down: true);
        Pointer(0f, 0f, down: false);
        Assert.Empty(Take());

        tool.Get<BoxCollider2D>()!.Enabled = true;
        World.Find("camera")!.Get<Camera>()!.Enabled = false;
        // The Pointer helper needs a main camera, so with the only camera disabled the screen
        // position is set by hand.
        World.Input.MovePointer(new Vector2(640, 360));
        World.Input.SetPointerDown(true);
        _host.RunFrame();
        Assert.Empty(Take());
    }

    [Fact]
    public void A_removed_object_gets_no_more_drags_and_no_release()
    {
        var tool = Tool("sponge", 0f, 0f);
        Tool("cloth", 3f, 0f);
        Pointer(0f, 0f, down: true);
        World.Remove(tool);
        Pointer(0f, 0f, down: true); // removal was pending: this frame still drags
        Pointer(0f, 0f, down: true);
        Pointer(0f, 0f, down: false);
        Assert.Equal(new[] { "sponge.press", "sponge.drag" }, Take());

        // The sponge vanished while it was held, and the router must still take a new press on
        // another object afterwards.
        Pointer(3f, 0f, down: true);
        Assert.Equal(new[] { "cloth.press" }, Take());
    }

    [Fact]
    public void Only_live_components_hear_and_one_removed_during_the_press_drags_to_the_end_of_its_frame()
    {
        var tool = Tool("lipstick", 0f, 0f);
        var first = tool.Get<PointerLog>()!;
        var second = new PointerLog { Journal = _journal, Label = "second" }.AddTo(tool);
        new PointerLog { Journal = _journal, Label = "off", Enabled = false }.AddTo(tool);
        // The callback runs in both drag frames, so the second time it removes a component that is
        // already gone, and that must do no harm. In the first drag frame "second" still gets its
        // drag, because the removal waits for the end of the frame.
        first.OnDrag = () => tool.Remove(second);

        Pointer(0f, 0f, down: true);
        Pointer(0f, 0f, down: true);
        Pointer(0f, 0f, down: true);
        Pointer(0f, 0f, down: false);
        Assert.Equal(new[]
        {
            "lipstick.press", "second.press",
            "lipstick.drag", "second.drag",
            "lipstick.drag",
            "lipstick.release",
        }, Take());
    }

    [Fact]
    public void A_press_on_the_ui_presses_no_world_object_under_it()
    {
        Tool("mascara", 0f, 0f);
        var canvas = World.CreateObject("Canvas");
        canvas.Add<Canvas>();
        var button = World.CreateObject("button", canvas);
        var rect = button.Add<UiRect>();
        rect.Anchor = Vector2.Zero;
        rect.Size = new Vector2(100, 50);
        rect.AnchoredPosition = new Vector2(640, 360); // over the mascara, in the middle of the screen
        button.Add<Image>();
        button.Add<Button>();

        // The press begins on the button, so the mascara hears neither the press nor the drag and
        // release that follow.
        Pointer(0f, 0f, down: true);
        Pointer(0f, 0f, down: true);
        Pointer(0f, 0f, down: false);
        Assert.Empty(Take());

        // A rectangle of 100 by 50 at (100, 100) no longer reaches the pointer at (640, 360), so
        // the same press now finds the mascara.
        rect.AnchoredPosition = new Vector2(100, 100);
        Pointer(0f, 0f, down: true);
        Assert.Equal(new[] { "mascara.press" }, Take());
    }
}
