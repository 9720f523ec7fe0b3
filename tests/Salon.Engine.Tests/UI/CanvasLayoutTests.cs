/*
 * Checks how anchors, pivot, size and parent scale become screen pixels on a canvas whose
 * reference size is 1280x720. Each case builds a fresh UiScene, sets layout properties and reads
 * back ScreenRect, whose Y runs down from the top while anchored positions run up.
 */
using System.Numerics;
using Salon.Engine.UI;

namespace Salon.Engine.Tests.UI;

public class CanvasLayoutTests
{
    [Theory]
    // screen, match, expected scale
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(1920, 1080, 1f, 1.5f)]
    [InlineData(640, 360, 1f, 0.5f)]
    [InlineData(1600, 720, 1f, 1f)]   // wider screen, matched by height
    [InlineData(1600, 720, 0f, 1.25f)] // the same, matched by width
    [InlineData(2560, 720, 0.5f, 1.4142135f)]
    public void The_canvas_scales_with_the_screen(float width, float height, float match, float scale)
    {
        var ui = new UiScene(width, height);
        // 0 follows the width ratio, 1 the height ratio and 0.5 their geometric mean: 2560x720
        // gives sqrt(2 * 1) = 1.4142.
        ui.Canvas.MatchWidthOrHeight = match;

        Assert.Equal(scale, ui.Canvas.Scale, 4);
        Assert.Equal(width / scale, ui.Canvas.Size.X, 2);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Anchored_elements_keep_their_place_on_any_screen(float width, float height)
    {
        var ui = new UiScene(width, height);
        // Holds because the canvas matches height unless told otherwise; 1024x768 gives 1.0667.
        var scale = height / 720f;
        // A 200x50 bar 20 reference pixels in from the top-right corner.
        var bar = ui.Element("bar", new Vector2(-20, -20), new Vector2(200, 50));
        bar.Anchor = Vector2.One;
        bar.Pivot = Vector2.One;

        var rect = bar.ScreenRect;
        Assert.Equal(width - 20 * scale, rect.Max.X, 2);
        Assert.Equal(20 * scale, rect.Y, 2);
        Assert.Equal(200 * scale, rect.Width, 2);
        Assert.Equal(50 * scale, rect.Height, 2);
    }

    [Fact]
    public void Children_are_laid_out_in_their_parent_and_scale_with_it()
    {
        var ui = new UiScene(1920, 1080);
        var panel = ui.Element("panel", new Vector2(640, 360), new Vector2(400, 200));
        var child = ui.Element("child", Vector2.Zero, new Vector2(0, 0), panel.Object);
        child.AnchorMin = new Vector2(0, 0);
        child.AnchorMax = new Vector2(0.5f, 1);
        child.Pivot = Vector2.Zero;

        // At scale 1.5 the panel covers 600x300 around (960, 540), so its corner is (660, 390).
        // With zero size the child fills exactly its anchor span, the left half.
        Assert.Equal(new ScreenRect(660, 390, 300, 300), child.ScreenRect);

        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // The panel shrinks about its centre: 960 - 150 = 810, 540 - 75 = 465.
        Assert.Equal(new ScreenRect(810, 465, 150, 150), child.ScreenRect);
    }
}
