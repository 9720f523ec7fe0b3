/*
 * Checks how Drag1 paints while it is dragged over an area, first held still, then along a moving
 * stroke. Each test builds a paint holder and a brush, runs a frame, and presses on the brush
 * outside the area, so that painting starts when the drag carries it in. The dots are read back as
 * children of the object that PaintHolder returns, in the order they were laid.
 */
using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Rendering;
using Salon.Game.Tools;
using static Salon.Game.Tests.Tools.VariantKit;

namespace Salon.Game.Tests.Tools;

public class Drag1Tests
{
    [Fact]
    public void Held_still_inside_it_paints_one_dot_at_depth_0_and_is_drawn_on_top_until_release()
    {
        var f = new GameFixture();
        var area = f.Sprite("lips", new Vector3(2, 0, 0), width: 4, height: 4);
        var (holder, dots) = PaintHolder(f, "paint");
        var tool = f.Sprite("brush", new Vector3(-3, 0, 2), collider: true, order: 20);
        var drag = new Drag1 { paint_object = DotTemplate(f), tool_fix_sound = FixSound, tool_voice_sound = FixSound };
        drag.Rects.Add(area);
        drag.color_paint_child.Add(holder);
        tool.Add(drag);
        // A value unlike the brush's own 20, so the check after the press shows that the press
        // saved the order itself.
        f.Record.Old_Layer = 55;
        f.Host.RunFrame();

        f.Press(new Vector3(-3, 0, 0));
        Assert.Equal(100, tool.Get<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(20, f.Record.Old_Layer);
        f.DragTo(new Vector3(2, 0.5f, 0), frames: 3);

        Near(new Vector3(2, 0.5f, 0), Assert.Single(dots.Children).Transform.Position);
        Assert.DoesNotContain("testtttt", f.Host.LogLines.Debug);
        // The voice line and three fix sounds went through one source.
        Assert.Single(tool.GetAll<AudioSource>());

        f.ReleaseAndSettle();
        // The brush began at depth 2 but comes home to depth 0.
        Near(new Vector3(-3, 0, 0), tool.Transform.Position);
        Assert.Equal(20, tool.Get<SpriteRenderer>()!.SortingOrder);
        Assert.Single(dots.Children);
    }

    /// <summary>One second of stroke: a straight run across the area, then half a circle back.</summary>
    private static Vector3 Stroke(float t) => t < 0.5f
        ? new Vector3(-1f + 6f * t, 0.5f, 0)
        : new Vector3(2f + MathF.Sin((t - 0.5f) * 2f * MathF.PI), -0.5f + MathF.Cos((t - 0.5f) * 2f * MathF.PI), 0);

    [Theory]
    [InlineData(15)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_stroke_leaves_the_same_dots_along_its_path_at_every_frame_rate(int framesPerSecond)
    {
        var f = new GameFixture(1f / framesPerSecond);
        var area = f.Sprite("face", new Vector3(1, 0, 0), width: 6, height: 4);
        var (holder, dots) = PaintHolder(f, "paint");
        // A dab 0.8 across: a dot every 0.1 along the path.
        var dot = f.Sprite("dab", new Vector3(0, -40, 0), width: 0.8f, height: 0.8f);
        var tool = f.Sprite("brush", new Vector3(-3, 0, 0), collider: true);
        var drag = new Drag1 { paint_object = dot };
        drag.Rects.Add(area);
        drag.color_paint_child.Add(holder);
        tool.Add(drag);
        f.Host.RunFrame();

        f.Press(new Vector3(-3, 0, 0));
        // One position per frame from t = 0 to t = 1 inclusive, so the rate changes just the
        // length of the steps: on the straight, 0.4 units a frame at 15 and about 0.04 at 144.
        for (var frame = 0; frame <= framesPerSecond; frame++) f.DragTo(Stroke((float)frame / framesPerSecond));
        f.Release();

        // 3 units straight and pi round, a dot where it starts and one every 0.1 after: 62 dots at any rate.
        var at = dots.Children.Select(d => d.Transform.Position).ToList();
        // 61 is allowed as well, since straight steps cut the bend and shorten the path a little.
        Assert.InRange(at.Count, 61, 62);
        Near(Stroke(0), at[0]);
        // Dots 0.1 apart along a bend are slightly closer in a straight line, hence the lower
        // bound.
        for (var i = 1; i < at.Count; i++) Assert.InRange(Vector3.Distance(at[i - 1], at[i]), 0.09f, 0.1001f);
    }
}
