using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using Salon.Game.Effects;
using Salon.Game.State;
using Salon.Game.Tools;
using static Salon.Game.Tests.Tools.VariantKit;

namespace Salon.Game.Tests.Tools;

public class Drag2Tests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_goes_back_to_its_stand_in_depth_included_or_else_to_its_press_position_at_depth_0(bool standIn)
    {
        var f = new GameFixture();
        var tool = f.Sprite("colour", new Vector3(-3, 1, 2), collider: true);
        var slot = f.World.CreateObject("slot");
        var drag = new Drag2 { setPosOnUP1 = standIn ? slot : null };
        tool.Add(drag);
        f.Host.RunFrame();
        Drag2.setPosOnUP = new Vector2(9, 9);

        f.Press(new Vector3(-3, 1, 0));
        f.DragTo(new Vector3(0, 0, 0), frames: 2);
        if (standIn)
        {
            // The press put the stand-in under the tool; the panel may carry it elsewhere meanwhile.
            Near(new Vector3(-3, 1, 2), slot.Transform.Position);
            Assert.Equal(new Vector2(9, 9), Drag2.setPosOnUP);
            slot.Transform.Position = new Vector3(-4, -1, 3);
        }
        f.ReleaseAndSettle();

        Near(standIn ? new Vector3(-4, -1, 3) : new Vector3(-3, 1, 0), tool.Transform.Position);
    }

    [Fact]
    public void A_press_overwrites_the_saved_order_with_its_own_and_the_release_restores_it()
    {
        var f = new GameFixture();
        var tool = f.Sprite("pink", new Vector3(-3, 0, 0), collider: true, order: 25);
        tool.Add<Drag2>();
        f.Host.RunFrame();
        // Leftovers as another tool might have left them, which the press has to replace before
        // the release reads the order back.
        f.Record.Old_Layer = 100;
        f.Record.old_name = "brush";

        f.Press(new Vector3(-3, 0, 0));
        Assert.Equal(1001, tool.Get<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(25, f.Record.Old_Layer);
        Assert.Equal("pink", f.Record.old_name);
        f.Release();
        Assert.Equal(25, tool.Get<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void A_press_shows_its_style_panel_and_paints_there_from_the_tip_and_the_release_hands_the_style_to_the_eraser()
    {
        var f = new GameFixture();
        var panels = f.World.CreateObject("styles");
        var styles = Enumerable.Range(0, 3).Select(i => Child(f, panels, $"style{i}")).ToList();
        var styleDots = styles.Select(s => Child(f, s, s.Name + "_dots")).ToList();
        panels.Add<SetActiveAndDeAective>();
        var toolPanel = f.World.CreateObject("tool_panel");
        var scroll = toolPanel.Add<ScrollView>();
        var eraser = f.World.CreateObject("eraser");
        var eraserDrag = eraser.Add<Drag2>();
        Child(f, eraser, "handle");
        // The responder sits on a child of the eraser, while the style number goes to the Drag2 on
        // the eraser itself.
        var responder = Child(f, eraser, "rubber").Add<CollissionScript>();
        var (given, givenDots) = PaintHolder(f, "given");

        var area = f.Sprite("nails", new Vector3(2, 0, 0), width: 4, height: 4);
        var tool = f.Sprite("blue", new Vector3(-3, 0, 0), collider: true);
        Child(f, tool, "tip", new Vector3(0.5f, 0.5f, 0));
        // Style 1 counts from zero, so the second of the three panels is the one to show.
        var drag = new Drag2
        {
            paint_object = DotTemplate(f),
            paint_Object_Panels = panels,
            active_paint_style = 1,
            paint_remove = eraser,
            scroll_stop_start = toolPanel,
        };
        drag.Rects.Add(area);
        drag.color_paint_child.Add(given);
        // Starts as null, so the check below also fails if the release does not raise the event.
        // The handler notes the scroll state at that moment: false means the event comes before
        // scrolling is switched back on.
        bool? scrollingWhenUpRaised = null;
        drag.ActionUpEvent.Add(() => scrollingWhenUpRaised = scroll.Horizontal);
        tool.Add(drag);
        f.Host.RunFrame();

        f.Press(new Vector3(-3, 0, 0));
        Assert.Equal([false, true, false], styles.Select(s => s.ActiveSelf));
        Assert.Equal(1, f.Record.help_store_value);
        // The panel has taken the place of the holder added above, which is why givenDots stays
        // empty.
        Assert.Same(styles[1], drag.color_paint_child[0]);
        Assert.False(scroll.Horizontal);

        f.DragTo(new Vector3(2, 0, 0), frames: 2);
        // The tool is at (2, 0) and its tip half a unit right and up, so the dot lands at (2.5,
        // 0.5). Two frames on one spot leave one dot.
        Near(new Vector3(2.5f, 0.5f, 0), Assert.Single(styleDots[1].Children).Transform.Position);
        Assert.Empty(givenDots.Children);

        f.Release();
        Assert.Equal(1, eraserDrag.active_paint_style);
        Assert.Same(styles[1], responder.check_component);
        Assert.False(scrollingWhenUpRaised);
        Assert.True(scroll.Horizontal);
    }

    [Fact]
    public void Without_style_panels_it_paints_under_the_holder_the_scene_gave_it()
    {
        var f = new GameFixture();
        var (given, givenDots) = PaintHolder(f, "given");
        var area = f.Sprite("nails", new Vector3(2, 0, 0), width: 4, height: 4);
        var tool = f.Sprite("red", new Vector3(-3, 0, 0), collider: true);
        Child(f, tool, "tip", new Vector3(0, 0.5f, 0));
        var drag = new Drag2 { paint_object = DotTemplate(f) };
        drag.Rects.Add(area);
        drag.color_paint_child.Add(given);
        tool.Add(drag);
        f.Host.RunFrame();

        f.Press(new Vector3(-3, 0, 0));
        f.DragTo(new Vector3(2, 0, 0));
        f.Release();
        var dot = Assert.Single(givenDots.Children);
        Near(new Vector3(2, 0.5f, 0), dot.Transform.Position);
    }

    [Fact]
    public void Its_press_and_release_pictures_go_to_both_the_image_and_the_renderer_without_switching_either()
    {
        var f = new GameFixture();
        f.World.Assets = new FakeAssets();
        var icon = f.Sprite("icon", new Vector3(4, 4, 0));
        var image = icon.Add<Image>();
        // Switched off beforehand, so the last check can tell that setting its picture did not
        // enable it.
        image.Enabled = false;
        var tool = f.Sprite("green", new Vector3(-3, 0, 0), collider: true);
        tool.Add(new Drag2 { sprite_change = icon, folder_name = "paint", onMouseDownSprite = "down", onMouseUpSprite = "up" });
        f.Host.RunFrame();

        f.Press(new Vector3(-3, 0, 0));
        Assert.Equal("paint/down", image.Sprite!.Path);
        Assert.Equal("paint/down", icon.Get<SpriteRenderer>()!.Sprite!.Path);
        // The pictures go to the object named by sprite_change; the tool's own sprite is
        // untouched.
        Assert.Equal("green", tool.Get<SpriteRenderer>()!.Sprite!.Path);
        f.Release();
        Assert.Equal("paint/up", image.Sprite!.Path);
        Assert.Equal("paint/up", icon.Get<SpriteRenderer>()!.Sprite!.Path);
        Assert.False(image.Enabled);
    }
}
