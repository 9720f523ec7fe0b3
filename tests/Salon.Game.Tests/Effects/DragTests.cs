/*
 * Takes one sprite through press, move and release and checks its place, its sorting order, the
 * cursor and the order of the raised events. The original order is kept in the shared record while
 * the sprite is held.
 */
using System.Numerics;
using Salon.Engine.Rendering;
using Salon.Game.Effects;

namespace Salon.Game.Tests.Effects;

public class DragTests
{
    [Fact]
    public void A_held_object_follows_the_pointer_at_depth_ten_on_top_and_goes_back_to_its_order_when_let_go()
    {
        var f = new GameFixture();
        var cream = f.Sprite("cream", new Vector3(0, 0, 3), collider: true, order: 5);
        var drag = cream.Add<Drag>();
        var raised = new List<string>();
        drag.ActionDownEvent.Add(() => raised.Add("down"));
        drag.ActionMoveEvent.Add(() => raised.Add("move"));
        drag.ActionUpEvent.Add(() => raised.Add("up"));
        var renderer = cream.Get<SpriteRenderer>()!;

        // Pressed 0.2 to the right of the centre. That distance is kept, so moving the pointer to
        // 1.2 puts the centre at 1.0.
        f.Press(new Vector3(0.2f, 0, 0));
        Assert.Equal(100, renderer.SortingOrder);
        Assert.Equal(5, f.Record.Old_Layer);
        Assert.False(f.World.Input.CursorVisible);
        // The press alone moves nothing, not even in depth; Z changes from 3 to 10 with the first
        // move.
        Assert.Equal(new Vector3(0, 0, 3), cream.Transform.Position);

        f.DragTo(new Vector3(1.2f, 1, 0));
        var p = cream.Transform.Position;
        Assert.Equal(1f, p.X, 3);
        Assert.Equal(1f, p.Y, 3);
        Assert.Equal(10f, p.Z);

        f.Release();
        Assert.Equal(5, renderer.SortingOrder);
        Assert.True(f.World.Input.CursorVisible);
        Assert.Equal(["mouse down", "show up........."], f.Host.LogLines.Debug);
        Assert.Equal(["down", "move", "up"], raised);
    }
}
