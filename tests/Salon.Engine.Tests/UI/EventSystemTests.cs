/*
 * Drives the UI event system with simulated pointer and key input and checks which object receives
 * which event, and in what order. UiScene builds the canvas and plays the input one step at a
 * time, while HandlerJournal lists the events that reached its object until Take empties the list.
 * The later tests put sprites and colliders beside the canvas to settle who gets a press when UI
 * and world objects overlap. Positions passed to the pointer are screen pixels, whereas element
 * positions are in canvas units.
 */
using System.Numerics;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Engine.Tests.UI;

public class EventSystemTests
{
    // An element 200x100 centred on the screen: screen pixels 540..740 by 310..410.
    private static (UiScene Ui, HandlerJournal Journal) TriggerScene()
    {
        var ui = new UiScene();
        var journal = ui.Element("trigger", new(640, 360), new(200, 100)).Object.Add<HandlerJournal>();
        // Parks the pointer off the element, so that the first move onto it gives a PointerEnter.
        ui.Move(10, 10);
        return (ui, journal);
    }

    [Fact]
    public void Each_handler_is_reached_by_its_pointer_sequence()
    {
        var (ui, journal) = TriggerScene();

        ui.Move(600, 350);
        Assert.Equal(new[] { "PointerEnter" }, journal.Take());

        ui.Down(600, 350);
        // The press selects the element before PointerDown is sent. The second press below brings
        // no Select, as the element is still selected.
        Assert.Equal(new[] { "Select", "PointerDown", "InitializePotentialDrag" }, journal.Take());

        ui.Up(600, 350);
        Assert.Equal(new[] { "PointerUp", "PointerClick" }, journal.Take());

        ui.Down(600, 350);
        ui.Move(602, 350); // under the drag threshold
        Assert.Equal(new[] { "PointerDown", "InitializePotentialDrag" }, journal.Take());
        ui.Move(620, 350);
        ui.Move(620, 350); // no movement, no drag event
        ui.Move(630, 350);
        // The first drag reports 18, counted from the last pointer position at 602 and not from
        // the press at 600.
        Assert.Equal(new[] { "BeginDrag", "Drag 18", "Drag 10" }, journal.Take());
        ui.Up(630, 350);
        // Once a drag has begun, the release gives a Drop and no PointerClick, even over the
        // element that was pressed.
        Assert.Equal(new[] { "PointerUp", "Drop", "EndDrag" }, journal.Take());

        // Scroll only waits in the input until the next step, so the pointer is moved to the place
        // where it already is.
        ui.World.Input.AddScroll(new Vector2(0, 2));
        ui.Move(630, 350);
        Assert.Equal(new[] { "Scroll 2" }, journal.Take());

        // Keys go to the selected object, here still the element from the first press.
        ui.Key("Left");
        ui.Key("Enter");
        ui.Key("Escape");
        Assert.Equal(new[] { "Move -1,0", "Submit", "Cancel" }, journal.Take());
        // Recorded for this one step only, which keeps UpdateSelected out of the other expected
        // lists.
        journal.SkipUpdateSelected = false;
        ui.Move(630, 350);
        Assert.Equal(new[] { "UpdateSelected" }, journal.Take());
        journal.SkipUpdateSelected = true;

        ui.Move(900, 600);
        Assert.Equal(new[] { "PointerExit" }, journal.Take());

        ui.Down(900, 600);
        // Leaving the element did not deselect it; pressing on empty space does.
        Assert.Equal(new[] { "Deselect" }, journal.Take());
        Assert.Null(ui.World.EventSystem.Selected);
    }

    [Fact]
    public void A_drag_that_ends_off_the_element_still_ends_and_is_no_click()
    {
        var (ui, journal) = TriggerScene();
        ui.Down(600, 350);
        ui.Move(1000, 100);
        journal.Take();

        ui.Up(1000, 100);

        // The release still goes to the element that was pressed. There is no Drop, as the pointer
        // is no longer over it.
        Assert.Equal(new[] { "PointerUp", "EndDrag" }, journal.Take());
    }

    [Fact]
    public void Events_go_up_to_the_nearest_parent_that_handles_them()
    {
        var ui = new UiScene();
        var panel = ui.Element("panel", new(640, 360), new(600, 300));
        var scroll = panel.Object.Add<ScrollView>();
        var content = ui.Element("content", new(300, 150), new(600, 300), panel.Object, image: false);
        content.Pivot = new Vector2(0.5f, 0.5f);
        scroll.Content = content;
        // The middle of the content, which is itself in the middle of the panel, so the button
        // lies under screen point (640, 360).
        var button = ui.Element("button", new(300, 150), new(100, 50), content.Object).Object.Add<Button>();
        var clicks = 0;
        button.OnClick.Add(() => clicks++);

        // A tap on the button clicks it and selects it.
        ui.Down(640, 360);
        ui.Up(640, 360);
        Assert.Equal(1, clicks);
        Assert.Equal(button.Object, ui.World.EventSystem.Selected);

        // A swipe that starts on the button drags the scroll view's content instead.
        ui.Down(640, 360);
        ui.Move(600, 360);
        ui.Up(600, 360);
        // The button takes presses and clicks but the drag goes up to the scroll view, and a press
        // that became a drag is no click. The content follows the pointer by 40, from 300 to 260.
        Assert.Equal(1, clicks);
        Assert.Equal(new Vector2(260, 150), content.AnchoredPosition);
    }

    [Fact]
    public void A_scroll_view_moves_sideways_only_while_horizontal_scrolling_is_on()
    {
        var ui = new UiScene(1920, 1080); // 1.5 screen pixels per reference pixel
        var panel = ui.Element("Tool_Panel_View", new(640, 360), new(600, 300));
        var scroll = panel.Object.Add<ScrollView>();
        scroll.Content = ui.Element("content", Vector2.Zero, new(1200, 300), panel.Object, image: false);

        void Swipe(float dx, float dy)
        {
            ui.Down(960, 540);
            ui.Move(960 + dx, 540 + dy);
            ui.Up(960 + dx, 540 + dy);
        }

        Swipe(-60, 30);
        // 60 pixels at 1.5 pixels a unit are 40 units. The vertical part of the swipe is ignored.
        Assert.Equal(new Vector2(-40, 0), scroll.Content.AnchoredPosition);

        scroll.Horizontal = false;
        Swipe(-60, 0);
        Assert.Equal(new Vector2(-40, 0), scroll.Content.AnchoredPosition);

        scroll.Horizontal = true;
        Swipe(90, 0);
        // The 90 pixels give 60 units, added to the -40 left from before: the swipe made while
        // scrolling was off left nothing behind.
        Assert.Equal(new Vector2(20, 0), scroll.Content.AnchoredPosition);
    }

    [Fact]
    public void The_topmost_element_takes_the_pointer_and_non_targets_let_it_through()
    {
        var ui = new UiScene();
        var below = ui.Element("below", new(640, 360), new(200, 100)).Object.Add<HandlerJournal>();
        // Same place and size as the first element but created after it, which puts it on top.
        var cover = ui.Element("cover", new(640, 360), new(200, 100));
        ui.Move(10, 10);

        ui.Down(640, 360);
        Assert.Empty(below.Take());
        Assert.Equal(cover.Object, ui.World.EventSystem.Hovered);
        ui.Up(640, 360);

        cover.Object.Get<Image>()!.RaycastTarget = false;
        ui.Down(640, 360);
        Assert.Contains("PointerDown", below.Take());
    }

    [Fact]
    public void A_non_interactable_button_takes_the_click_but_does_nothing()
    {
        var ui = new UiScene();
        var button = ui.Element("button", new(640, 360), new(100, 50)).Object.Add<Button>();
        var target = ui.World.CreateObject("target").Add<Recorder>();
        button.Target = target.Object;
        button.Message = "Ping";

        ui.Down(640, 360);
        ui.Up(640, 360);
        button.Interactable = false;
        ui.Down(640, 360);
        ui.Up(640, 360);

        // Two clicks but a single message, so the second one was ignored.
        Assert.Equal(new[] { "r.ping" }, target.Journal.Where(j => j.EndsWith("ping")));
    }

    [Fact]
    public void The_ui_sees_the_pointer_before_world_objects()
    {
        var ui = new UiScene();
        ui.AddCamera();
        var world = ui.World.CreateObject("tool");
        // Large enough to reach beyond the button on all sides, so (700, 300) misses the button
        // but still hits the sprite.
        world.Add<SpriteRenderer>().Sprite = new Sprite("tools/sponge", new Vector2(400, 400));
        var hooks = world.Add<PressCounter>();
        ui.Element("button", new(640, 360), new(100, 50)).Object.Add<Button>();
        ui.Move(10, 10);

        ui.Down(640, 360);
        Assert.True(ui.World.EventSystem.OwnsPointer);
        ui.Up(640, 360);
        // The press belonged to the button, so the world object under it was not told.
        Assert.Equal(0, hooks.Presses);

        // Beside the button, a world object with a UI handler is hit through its renderer.
        var trigger = world.Add<HandlerJournal>();
        ui.Down(700, 300);
        Assert.Contains("PointerDown", trigger.Take());
        // A world object with a UI handler takes the press as a UI event, so its own press hook
        // stays silent.
        Assert.Equal(0, hooks.Presses);
    }

    [Fact]
    public void A_shade_takes_the_taps_meant_for_the_ui_it_covers_and_leaves_canvases_from_its_order_in_front()
    {
        var ui = new UiScene();
        ui.AddCamera();
        var handled = ui.World.CreateObject("tool");
        handled.Add<SpriteRenderer>().Sprite = new Sprite("tools/sponge", new Vector2(400, 400));
        var handledJournal = handled.Add<HandlerJournal>();
        var covered = ui.Element("covered", new(640, 360), new(100, 50)).Object.Add<HandlerJournal>();
        var question = ui.World.CreateObject("question");
        question.Add<Canvas>().SortOrder = 1000;
        // Canvas y runs upwards and screen y downwards, so y = 200 here is pressed at 720 - 200 =
        // 520 below.
        var onTop = ui.Element("key", new(200, 200), new(100, 50), parent: question).Object.Add<HandlerJournal>();

        var shade = ui.World.CreateObject("shade");
        shade.Transform.LocalScale = new Vector3(40, 40, 1);
        shade.Add<SpriteRenderer>().Sprite = new Sprite("ui/shade", new Vector2(100, 100));
        shade.Get<SpriteRenderer>()!.SortingOrder = 5;
        shade.Add<BoxCollider2D>().Size = Vector2.One;
        var pressed = shade.Add<PressCounter>();
        var cover = shade.Add<PointerShade>();
        ui.Move(10, 10);

        ui.Down(640, 360);                         // the canvas element under it
        ui.Up(640, 360);
        ui.Down(700, 300);                         // the world object with a UI handler under it
        ui.Up(700, 300);
        // Both presses went to the shade as a world object, through its press hook, instead of to
        // what lies beneath.
        Assert.Equal(2, pressed.Presses);
        Assert.DoesNotContain("PointerDown", covered.Take());
        Assert.DoesNotContain("PointerDown", handledJournal.Take());

        ui.Down(200, 520);                         // a canvas from its order up is in front of it
        Assert.True(ui.World.EventSystem.OwnsPointer);
        Assert.Contains("PointerDown", onTop.Take());
        ui.Up(200, 520);

        handled.Get<SpriteRenderer>()!.SortingOrder = 6;   // drawn over the shade, it takes its taps again
        ui.Down(700, 300);
        Assert.Contains("PointerDown", handledJournal.Take());
        ui.Up(700, 300);

        cover.Enabled = false;                     // gone, the UI takes what it covered
        ui.Down(640, 360);
        Assert.Contains("PointerDown", covered.Take());
        // Still two: none of the three presses since then reached the shade.
        Assert.Equal(2, pressed.Presses);
    }

    private sealed class PressCounter : Component, IPointerHooks
    {
        /// <summary>
        /// Counts only presses delivered through the world's pointer hooks, so 0 means the UI kept
        /// the press to itself.
        /// </summary>
        public int Presses;
        public void OnPointerPress() => Presses++;
    }
}
