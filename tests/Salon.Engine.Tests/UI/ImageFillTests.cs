/*
 * Checks how an Image's fill settings turn into a visible rectangle, texture coordinates or a
 * sweep angle, and how UiDrawList uses the result. The fill tests call Image.Fill directly without
 * a world; the drawing tests build a UiScene and compare the listed graphics, first to last drawn.
 */
using Salon.Engine.UI;

namespace Salon.Engine.Tests.UI;

public class ImageFillTests
{
    private static readonly ScreenRect Full = new(100, 200, 400, 40);

    /// <summary>
    /// A strip from the far side moves its start: for Horizontal, origin 1 and amount 0.25, x = 100
    /// + 400 - 100 = 400 and u0 = 0.75. Vertical origin 0 is the bottom, so half of the height
    /// starts at y 220. Amounts are held to 0..1 (1.7 fills all, -1 leaves zero width), and None
    /// ignores the amount.
    /// </summary>
    [Theory]
    // method, origin, amount, visible x, y, w, h, u0, v0, u1, v1
    [InlineData(FillMethod.None, 0, 0.3f, 100, 200, 400, 40, 0, 0, 1, 1)]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100, 200, 100, 40, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 400, 200, 100, 40, 0.75f, 0, 1, 1)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 100, 220, 400, 20, 0, 0.5f, 1, 1)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 100, 200, 400, 20, 0, 0, 1, 0.5f)]
    [InlineData(FillMethod.Horizontal, 0, 1.7f, 100, 200, 400, 40, 0, 0, 1, 1)]
    [InlineData(FillMethod.Horizontal, 0, -1f, 100, 200, 0, 40, 0, 0, 0, 1)]
    public void Linear_fills_show_a_strip_from_their_origin(FillMethod method, int origin, float amount,
        float x, float y, float w, float h, float u0, float v0, float u1, float v1)
    {
        var image = new Image { FillMethod = method, FillOrigin = origin, FillAmount = amount };

        var fill = image.Fill(Full);

        Assert.Equal(new ScreenRect(x, y, w, h), fill.Visible);
        Assert.Equal((u0, v0, u1, v1), (fill.U0, fill.V0, fill.U1, fill.V1));
        Assert.False(fill.Radial);
    }

    /// <summary>
    /// The start is 180 - 90 * origin, wrapped into 0..360, so origin 3 gives 270. The sweep is 360
    /// * amount, negative when counterclockwise.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0.25f, 180f, 90f)]
    [InlineData(2, true, 0.5f, 0f, 180f)]
    [InlineData(1, false, 1f, 90f, -360f)]
    [InlineData(3, true, 0f, 270f, 0f)]
    public void Radial_fills_sweep_from_their_origin(int origin, bool clockwise, float amount, float start, float sweep)
    {
        var image = new Image { FillMethod = FillMethod.Radial360, FillOrigin = origin, FillClockwise = clockwise, FillAmount = amount };

        var fill = image.Fill(Full);

        Assert.True(fill.Radial);
        // A radial fill keeps the whole rectangle; the angles alone say what shows.
        Assert.Equal(Full, fill.Visible);
        Assert.Equal((start, sweep), (fill.StartDegrees, fill.SweepDegrees));
        Assert.Equal(amount == 0f, fill.IsEmpty);
    }

    [Fact]
    public void An_empty_bar_is_not_drawn_and_a_filling_one_is_listed_in_hierarchy_order()
    {
        var ui = new UiScene();
        var back = ui.Element("back", new(640, 360), new(400, 40)).Object.Get<Image>()!;
        var fill = ui.Element("fill", new(640, 360), new(400, 40)).Object.Get<Image>()!;
        var label = ui.Element("label", new(640, 360), new(400, 40), image: false).Object.Add<UiText>();
        label.Text = "50%";
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var list = new UiDrawList();

        // With amount 0 the fill is left out of the list altogether, not listed with an empty
        // area.
        Assert.Equal(new UiGraphic[] { back, label }, list.Refresh(ui.World).Select(i => i.Graphic));

        fill.FillAmount = 0.5f;
        Assert.Equal(new UiGraphic[] { back, fill, label }, list.Refresh(ui.World).Select(i => i.Graphic));
        // The item keeps the element's full rectangle at half fill: 640 - 200 = 440, 360 - 20 =
        // 340.
        Assert.Equal(new ScreenRect(440, 340, 400, 40), list.Items[1].Rect);
    }

    [Fact]
    public void Canvases_draw_in_sort_order_before_hierarchy()
    {
        var ui = new UiScene();
        var front = ui.Element("front", new(10, 10), new(10, 10)).Object.Get<Image>()!;
        // The second canvas keeps its default, lower order, so it is drawn first although it was
        // created later.
        ui.Canvas.SortOrder = 5;
        var other = ui.World.CreateObject("Canvas2");
        other.Add<Canvas>();
        var behind = ui.Element("behind", new(10, 10), new(10, 10), other).Object.Get<Image>()!;

        Assert.Equal(new UiGraphic[] { behind, front }, new UiDrawList().Refresh(ui.World).Select(i => i.Graphic));
    }
}
