/*
 * Drives an AccessoryDrag with a simulated pointer to pin down where a bow ends up when it is let
 * go. Shelf builds the scene and runs one frame, then each test presses at the bow's start, drags,
 * releases and lets the movement settle before it reads the result. The cases lean on the area,
 * margin and spots set up there, so changing one means working the cases out again.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Tools;

public class AccessoryDragTests
{
    /// <summary>A girl at the origin, 2 by 4 units, with long hair drawn at 30 and two places for a bow; a bow on the shelf at (5, 0).</summary>
    private static (GameFixture f, SceneObject girl, SceneObject bow, AccessoryDrag drag) Shelf()
    {
        var f = new GameFixture();
        f.World.ScreenSize = new Vector2(1440, 720);
        var girl = f.World.CreateObject("MakeUp_Girl");
        var area = f.Sprite("area", Vector3.Zero, width: 2, height: 4);
        area.SetParent(girl, keepWorldPose: true);
        f.Sprite("hair", Vector3.Zero, order: 30).SetParent(girl, keepWorldPose: true);
        var right = f.World.CreateObject("bow_right");
        right.SetParent(girl, keepWorldPose: false);
        right.Transform.LocalPosition = new Vector3(0.8f, 1.6f, 0);
        var left = f.World.CreateObject("bow_left");
        left.SetParent(girl, keepWorldPose: false);
        left.Transform.LocalPosition = new Vector3(-0.8f, 1.6f, 0);
        left.Transform.LocalEuler = new Vector3(0, 0, 15);
        var shelf = f.World.CreateObject("shelf");
        // The area reaches 1 unit to each side of the origin and 2 up and down, so a margin of 0.6
        // accepts x up to 1.6 and y down to -2.6. The cases at 1.5, -2.5 and 1.7 sit just either
        // side of that.
        shelf.Add(new AccessoryShelf { Area = area, Margin = 0.6f, Kinds = [new AccessoryKind { Name = "bow", Spots = [right, left] }] });
        var bow = f.Sprite("bow", new Vector3(5, 0, 0), collider: true, order: 25);
        var drag = new AccessoryDrag { Kind = "bow", Shelf = shelf };
        bow.Add(drag);
        f.Host.RunFrame();
        return (f, girl, bow, drag);
    }

    [Theory]
    [InlineData(1.5f, 0f, true)]      // past her side, within the margin
    [InlineData(0f, -2.5f, true)]     // below her feet, within the margin
    [InlineData(1.7f, 0f, false)]     // beyond the margin
    public void Let_go_over_her_with_a_generous_margin_it_goes_on_her_and_elsewhere_back_to_the_shelf(float x, float y, bool worn)
    {
        var (f, girl, bow, drag) = Shelf();
        f.Press(new Vector3(5, 0, 0));
        f.DragTo(new Vector3(x, y, 0), frames: 3);
        f.ReleaseAndSettle();
        Assert.Equal(worn, drag.IsWorn);
        if (worn) Assert.Same(girl, bow.Parent);
        else Near(new Vector3(5, 0, 0), bow.Transform.Position);
    }

    [Fact]
    public void It_takes_the_place_nearest_to_where_it_was_let_go_and_is_drawn_above_her_hair()
    {
        var (f, _, bow, drag) = Shelf();
        f.Press(new Vector3(5, 0, 0));
        f.DragTo(new Vector3(-0.5f, 1.0f, 0), frames: 3);
        f.ReleaseAndSettle();
        Assert.True(drag.IsWorn);
        // From (-0.5, 1.0) the left spot is about 0.67 away and the right one about 1.43.
        Near(new Vector3(-0.8f, 1.6f, 0), bow.Transform.Position);
        Assert.Equal(15f, bow.Transform.LocalEuler.Z, 3);
        // The bow started at 25, below the hair at 30; 31 is one above it.
        Assert.Equal(31, bow.Get<SpriteRenderer>()!.SortingOrder);
    }
}
