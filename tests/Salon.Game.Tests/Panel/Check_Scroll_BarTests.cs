using System.Numerics;
using Salon.Engine.UI;

namespace Salon.Game.Tests.Panel;

public class Check_Scroll_BarTests
{
    private const string Next = "this minimum values.....";
    private const string Previous = "this maxmimum values.....";
    private const string Between = "this is between values.....";

    private static string[] Decisions(ToolPanelScene s) =>
        s.Game.Host.LogLines.Debug.Where(l => l.StartsWith("this ")).ToArray();

    [Theory]
    // resting value, swipe, values after it, page after it (from page 1), decision line
    [InlineData(0f, -5f, -3f, 2, Next)]
    [InlineData(0f, -3f, -1f, 1, Between)]
    [InlineData(0f, 5f, 3f, 0, Previous)]
    [InlineData(0f, 3f, 1f, 1, Between)]
    [InlineData(0f, -1f, 0f, 1, Between)]
    // exactly the dead zone away counts as a page change, a hair less does not
    [InlineData(-1f, -5f, -3f, 2, Next)]
    [InlineData(-1.01f, -5f, -3f, 1, Between)]
    [InlineData(1.01f, 5f, 3f, 1, Between)]
    [InlineData(1f, 5f, 3f, 0, Previous)]
    public void A_swipe_past_the_dead_zone_turns_the_page_and_a_short_one_puts_the_panel_back(
        float resting, float swipe, float values, int page, string decision)
    {
        var s = new ToolPanelScene(resting);

        s.Swipe(swipe);

        Near(values, s.Bar.values);
        Assert.Equal(page, s.Bar.counter);
        Assert.Equal(new[] { decision + "1" }, Decisions(s));
        // The scroll view dragged the panel along; it ends on its new page or back where the swipe found it.
        Assert.Equal(ToolPanelScene.PageAt(page), s.Panel.AnchoredPosition);
        Assert.Equal(decision != Between, s.Sound.IsPlaying);
    }

    [Theory]
    [InlineData(7, -5f, 7, Next)]
    [InlineData(0, 5f, 0, Previous)]
    [InlineData(6, -5f, 7, Next)]
    [InlineData(1, 5f, 0, Previous)]
    public void At_the_first_and_last_page_a_further_swipe_stays_there_and_still_snaps_with_the_sound(
        int start, float swipe, int page, string decision)
    {
        var s = new ToolPanelScene();
        s.Bar.counter = start;
        // Half a page off, so the snap is seen.
        s.Panel.AnchoredPosition = ToolPanelScene.PageAt(start) + new Vector2(640, 0);

        s.Swipe(swipe);

        Assert.Equal(page, s.Bar.counter);
        Assert.Equal(new[] { decision + start }, Decisions(s));
        Assert.Equal(ToolPanelScene.PageAt(page), s.Panel.AnchoredPosition);
        Assert.True(s.Sound.IsPlaying);
    }

    [Fact]
    public void The_page_is_1_at_first_activation_whatever_the_scene_file_says()
    {
        var s = new ToolPanelScene(counterBeforeActivation: 5);
        Assert.Equal(1, s.Bar.counter);
    }

    [Fact]
    public void Successive_swipes_walk_the_pages_and_the_tracked_value_carries_over()
    {
        var s = new ToolPanelScene();
        s.Swipe(-5f);
        s.Swipe(-5f, from: 5f);
        Assert.Equal(3, s.Bar.counter);
        Assert.Equal(ToolPanelScene.PageAt(3), s.Panel.AnchoredPosition);

        // The first drag of a swipe pulls the value in from where the last swipe left it: 2 back from 3 units,
        // which is not past the dead zone the other way.
        s.Swipe(3f);
        Near(1f, s.Bar.values);
        Assert.Equal(3, s.Bar.counter);
        Assert.Equal(new[] { Next + "1", Next + "2", Between + "3" }, Decisions(s));
    }

    [Fact]
    public void A_swipe_with_no_drag_event_decides_on_the_value_left_from_the_last_swipe()
    {
        var s = new ToolPanelScene();
        s.Swipe(-5f);
        s.StopSound();
        // With no threshold the drag begins on the frame after the press, where the pointer has not moved: no drag event.
        s.World.EventSystem.DragThreshold = 0f;

        s.Game.Press(new Vector3(4f, 0, 0));
        s.Game.Host.RunFrame();
        s.Game.Release();

        Near(-3f, s.Bar.values);
        Assert.Equal(3, s.Bar.counter);
        Assert.Equal(new[] { Next + "1", Next + "2" }, Decisions(s));
        Assert.True(s.Sound.IsPlaying);
    }

    [Fact]
    public void A_wheel_event_tracks_the_pointer_like_a_drag()
    {
        var s = new ToolPanelScene();
        s.Swipe(0.5f, from: 5f);   // a nudge, within the dead zone
        Near(0f, s.Bar.values);

        // The offset of that swipe holds: the pointer 5 units left of where it began.
        s.World.Input.MovePointer(s.Game.Camera.WorldToScreen(Vector3.Zero));
        s.World.Input.AddScroll(new Vector2(0, 1));
        s.Game.Host.RunFrame();

        Near(-3f, s.Bar.values);
    }

    [Fact]
    public void Swipe_and_move_events_run_no_trigger_entries_and_the_rest_keep_them()
    {
        var s = new ToolPanelScene();
        var ran = new HashSet<UiEventKind>();
        foreach (var kind in Enum.GetValues<UiEventKind>())
            s.Bar.Triggers.Add(new EventTriggerEntry { Kind = kind, Callback = e => ran.Add(e.Kind) });

        s.Swipe(-5f);
        s.World.Input.AddScroll(new Vector2(0, 1));
        s.World.Input.QueueKey("Left");
        s.World.Input.QueueKey("Enter");
        s.Game.Host.RunFrame();

        Assert.Contains("OnMove called.", s.Game.Host.LogLines.Debug);
        foreach (var kind in new[] { UiEventKind.BeginDrag, UiEventKind.Drag, UiEventKind.EndDrag, UiEventKind.Scroll, UiEventKind.Move })
            Assert.DoesNotContain(kind, ran);
        foreach (var kind in new[] { UiEventKind.PointerEnter, UiEventKind.PointerDown, UiEventKind.InitializePotentialDrag,
                     UiEventKind.PointerUp, UiEventKind.Drop, UiEventKind.Select, UiEventKind.Submit, UiEventKind.UpdateSelected })
            Assert.Contains(kind, ran);
    }

    [Theory]
    [InlineData("Scene1")]
    [InlineData("scroll_drag_sound")]
    public void A_missing_scene_object_fails_loudly(string name)
    {
        var s = new ToolPanelScene();
        s.World.Remove(s.World.Find(name)!);
        s.Game.Host.RunFrame();

        var error = Record.Exception(() => s.Swipe(-5f));
        Assert.Contains(name, error?.Message ?? "");
    }

    [Fact]
    public void Fewer_than_eight_pages_fail_loudly_at_the_missing_page()
    {
        var s = new ToolPanelScene(pageCount: 2);
        var error = Record.Exception(() => s.Swipe(-5f));
        Assert.Contains("page 2", error?.Message ?? "");
    }
}
