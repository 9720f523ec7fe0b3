/*
 * Checks the boxes that renderers report in world space, and the two box predicates, against
 * figures worked out by hand. The renderer tests start a fresh headless world, place an object
 * through its transform and compare the box's centre and half-size with a small tolerance. The
 * expected figures rest on 100 sprite pixels to one world unit. Bounds is read again straight
 * after a transform, flip or alignment changes, so the box has to follow without a frame being
 * run.
 */
using System.Numerics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Tests.Rendering;

public class BoundsTests
{
    /// <summary>
    /// A null pivot leaves the choice to Sprite. The rotation cases rely on that being the sprite's
    /// middle, since their box stays centred on the object.
    /// </summary>
    private static SpriteRenderer SpriteAt(World world, Vector2 pixels, Vector2? pivot = null, SceneObject? parent = null)
    {
        var obj = world.CreateObject("sprite", parent);
        return obj.Add(new SpriteRenderer { Sprite = new Sprite("tools/brush", pixels, pivot) }) as SpriteRenderer ?? throw new();
    }

    /// <summary>
    /// The half-width of a turned box is 1 * |cos| + 0.5 * |sin|, and the half-height swaps the two
    /// factors. At 45 degrees both come to 1.5 / sqrt(2), about 1.06.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Rotations => new()
    {
        // angle, half-size x, half-size y of a 200 x 100 px sprite (2 x 1 units) turned about its centre
        { 0f, 1f, 0.5f, 0f, 0f },
        { 90f, 0.5f, 1f, 0f, 0f },
        { 180f, 1f, 0.5f, 0f, 0f },
        { 45f, 1.5f / MathF.Sqrt(2f), 1.5f / MathF.Sqrt(2f), 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void The_box_fits_around_the_turned_sprite(float angle, float halfX, float halfY, float cx, float cy)
    {
        var world = TestWorlds.Host().World;
        var r = SpriteAt(world, new Vector2(200, 100));
        r.Transform.LocalEuler = new Vector3(0, 0, angle);
        Near(new Vector3(cx, cy, 0), r.Bounds.Center, 1e-4f);
        Near(new Vector3(halfX, halfY, 0), r.Bounds.HalfSize, 1e-4f);
    }

    [Fact]
    public void Parent_scale_and_turn_and_an_off_centre_pivot_move_the_box()
    {
        var world = TestWorlds.Host().World;
        var parent = world.CreateObject("girl");
        parent.Transform.LocalPosition = new Vector3(3, 1, 0);
        parent.Transform.LocalScale = new Vector3(2, 3, 1);
        // 100 x 100 px, pivot at the bottom-left corner: the unit square lies up and to the right of the object.
        var r = SpriteAt(world, new Vector2(100, 100), Vector2.Zero, parent);
        // The square's centre is (0.5, 0.5) from its pivot. The parent's scale makes that (1,
        // 1.5), and its position (3, 1) brings the centre to (4, 2.5).
        Near(new Vector3(4, 2.5f, 0), r.Bounds.Center, 1e-4f);
        Near(new Vector3(1, 1.5f, 0), r.Bounds.HalfSize, 1e-4f);

        // The quarter turn takes the offset (1, 1.5) to (-1.5, 1) and swaps the half-sizes, so the
        // centre comes to (1.5, 2).
        parent.Transform.LocalEuler = new Vector3(0, 0, 90);
        // Turned a quarter to the left, the 2 x 3 box now lies left of and above the object.
        Near(new Vector3(3 - 1.5f, 1 + 1f, 0), r.Bounds.Center, 1e-4f);
        Near(new Vector3(1.5f, 1f, 0), r.Bounds.HalfSize, 1e-4f);
    }

    [Fact]
    public void A_flip_mirrors_the_box_about_the_pivot()
    {
        var world = TestWorlds.Host().World;
        // With the pivot in the middle of the left edge the box spans x 0 to 1. An off-centre
        // pivot is needed here, as a centred box would look the same after the flip.
        var r = SpriteAt(world, new Vector2(100, 100), new Vector2(0f, 0.5f));
        Near(new Vector3(0.5f, 0, 0), r.Bounds.Center, 1e-4f);
        r.FlipX = true;
        Near(new Vector3(-0.5f, 0, 0), r.Bounds.Center, 1e-4f);
    }

    [Fact]
    public void A_renderer_without_a_sprite_has_an_empty_box_at_its_object_and_is_not_drawn()
    {
        var world = TestWorlds.Host().World;
        var obj = world.CreateObject("empty");
        obj.Transform.LocalPosition = new Vector3(2, -1, 0);
        var r = obj.Add<SpriteRenderer>();
        Assert.Equal(new Bounds(new Vector3(2, -1, 0), Vector3.Zero), r.Bounds);
        Assert.False(r.IsDrawn);
        // Even the box's own centre is not inside, because a strict test against a half-size of
        // zero cannot pass.
        Assert.False(r.Bounds.ContainsStrictly2D(new Vector3(2, -1, 0)));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.999f, 0.499f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(-1f, 0f, false)]
    [InlineData(0f, 0.5f, false)]
    [InlineData(1f, 0.5f, false)]
    [InlineData(1.001f, 0f, false)]
    public void Inside_is_strict_at_the_edges_and_ignores_depth(float x, float y, bool inside)
    {
        // The box has no depth and the points lie at z 50, so the true cases pass only if z is
        // left out of the test.
        var box = new Bounds(Vector3.Zero, new Vector3(1f, 0.5f, 0f));
        Assert.Equal(inside, box.ContainsStrictly2D(new Vector3(x, y, 50f)));
    }

    [Fact]
    public void Boxes_that_only_touch_do_not_overlap()
    {
        var a = new Bounds(Vector3.Zero, new Vector3(1, 1, 0));
        // The half-widths add up to 2, so centres 1.9 apart overlap by 0.1 and centres 2 apart
        // share only an edge.
        Assert.True(a.Overlaps2D(new Bounds(new Vector3(1.9f, 0, 0), new Vector3(1, 1, 0))));
        Assert.False(a.Overlaps2D(new Bounds(new Vector3(2f, 0, 0), new Vector3(1, 1, 0))));
    }

    [Fact]
    public void Line_and_text_boxes_cover_what_they_draw()
    {
        var world = TestWorlds.Host().World;
        var obj = world.CreateObject("wire");
        obj.Transform.LocalPosition = new Vector3(10, 0, 0);
        var line = obj.Add(new LineRenderer { Points = [new Vector3(0, 0, 0), new Vector3(4, 2, 0)], Width = 0.2f }) as LineRenderer;
        // The points are taken as world positions at first, so the object's x of 10 plays no part.
        // Half the line's width, 0.1, is added on each side of the half-size (2, 1).
        Near(new Vector3(2, 1, 0), line!.Bounds.Center, 1e-4f);
        Near(new Vector3(2.1f, 1.1f, 0), line.Bounds.HalfSize, 1e-4f);
        // Now the points are relative to the object, which moves the centre from x 2 to 12.
        line.WorldSpace = false;
        Near(new Vector3(12, 1, 0), line.Bounds.Center, 1e-4f);

        var label = world.CreateObject("coins").Add(new TextLabel { Text = "1234", Size = 1f, Alignment = TextAlignment.Left }) as TextLabel;
        // The four characters take 2.4 units, or 0.6 apiece on average. Left-aligned text starts
        // at the object, so its centre lies 1.2 to the right, and right-aligned text mirrors that.
        Near(new Vector3(1.2f, 0, 0), label!.Bounds.Center, 1e-4f);
        Near(new Vector3(1.2f, 0.5f, 0), label.Bounds.HalfSize, 1e-4f);
        label.Alignment = TextAlignment.Right;
        Near(new Vector3(-1.2f, 0, 0), label.Bounds.Center, 1e-4f);
    }
}
