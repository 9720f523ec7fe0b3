using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Rendering;
using Salon.Game.Tools;
using static Salon.Game.Tests.Tools.VariantKit;

namespace Salon.Game.Tests.Tools;

public class Drag1Tests
{
    [Fact]
    public void Held_still_inside_it_paints_one_dot_a_frame_at_depth_0_and_is_drawn_on_top_until_release()
    {
        var f = new GameFixture();
        var area = f.Sprite("lips", new Vector3(2, 0, 0), width: 4, height: 4);
        var (holder, dots) = PaintHolder(f, "paint");
        var tool = f.Sprite("brush", new Vector3(-3, 0, 2), collider: true, order: 20);
        var drag = new Drag1 { paint_object = DotTemplate(f), tool_fix_sound = FixSound, tool_voice_sound = FixSound };
        drag.Rects.Add(area);
        drag.color_paint_child.Add(holder);
        tool.Add(drag);
        f.Record.Old_Layer = 55;
        f.Host.RunFrame();

        f.Press(new Vector3(-3, 0, 0));
        Assert.Equal(100, tool.Get<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(20, f.Record.Old_Layer);
        f.DragTo(new Vector3(2, 0.5f, 0), frames: 3);

        Assert.Equal(3, dots.Children.Count);
        foreach (var dot in dots.Children) Near(new Vector3(2, 0.5f, 0), dot.Transform.Position);
        Assert.DoesNotContain("testtttt", f.Host.LogLines.Debug);
        // The voice line and three fix sounds went through one source.
        Assert.Single(tool.GetAll<AudioSource>());

        f.ReleaseAndSettle();
        Near(new Vector3(-3, 0, 0), tool.Transform.Position);
        Assert.Equal(20, tool.Get<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(3, dots.Children.Count);
    }
}
