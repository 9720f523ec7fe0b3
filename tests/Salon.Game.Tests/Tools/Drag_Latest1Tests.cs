using System.Numerics;
using Salon.Engine.Core;
using Salon.Game.Tools;
using static Salon.Game.Tests.Tools.VariantKit;

namespace Salon.Game.Tests.Tools;

public class Drag_Latest1Tests
{
    // Area x 5..7, y 2..4; the slider sits at y 0, below it, and the press is on its centre.
    [Theory]
    [InlineData(6f, 3f, true)]   // tool's own y is outside, the pointer's is inside
    [InlineData(6f, 0f, false)]  // tool's x inside, pointer's y outside
    [InlineData(3f, 3f, false)]
    [InlineData(5f, 3f, false)]  // on the edge
    public void It_moves_only_sideways_at_depth_0_and_tests_the_area_on_its_x_and_the_pointers_y(float x, float y, bool inside)
    {
        var f = new GameFixture();
        // A 2:1 screen makes these pointer positions exact in world units, so the edge is exactly the edge.
        f.World.ScreenSize = new Vector2(1440, 720);
        var area = f.Sprite("bar", new Vector3(6, 3, 0), width: 2, height: 2);
        var tool = f.Sprite("slider", new Vector3(-3, 0, 1), collider: true);
        var drag = new Drag_Latest1();
        drag.Rects.Add(area);
        tool.Add(drag);
        f.Host.RunFrame();

        f.Press(new Vector3(-3, 0, 0));
        f.DragTo(new Vector3(x, y, 0));
        Near(new Vector3(x, 0, 0), tool.Transform.Position);
        Assert.Equal(inside, f.Host.LogLines.Debug.Contains("testtttt"));
    }

    [Fact]
    public void Released_it_stays_where_it_was_let_go_and_the_arrow_goes_home()
    {
        var f = new GameFixture();
        var arrow = f.Sprite("arrow", new Vector3(0, 0, 0));
        var home = f.World.CreateObject("home");
        home.Transform.Position = new Vector3(-3, 1, 0);
        var next = f.World.CreateObject("next");
        next.Transform.Position = new Vector3(2, 4, 0);
        var tool = f.Sprite("slider", new Vector3(-3, 0, 0), collider: true);
        tool.Add(new Drag_Latest1 { Arrow = arrow, arrowSelf_position = home.Transform, arrowNext_position = next.Transform });
        f.Host.RunFrame();

        f.Press(new Vector3(-3, 0, 0));
        Near(new Vector3(2, 4, 0), arrow.Transform.Position, 0.25f);
        f.DragTo(new Vector3(1, 2, 0), frames: 2);
        f.Release();
        Near(new Vector3(1, 0, 0), tool.Transform.Position);
        Near(new Vector3(-3, 1, 0), arrow.Transform.Position, 0.25f);
        Assert.Equal(1f, arrow.Get<Salon.Engine.Rendering.SpriteRenderer>()!.Colour.A);
    }
}
