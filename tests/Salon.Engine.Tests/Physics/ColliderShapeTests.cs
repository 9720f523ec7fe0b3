/*
 * Checks the geometry of colliders by asking them directly, without running a frame or a physics
 * step: which points they contain, which bounds they report and whether two of them overlap. At
 * creates the placed objects, and colliders are then added to them. One rule runs through the
 * tests: edges are outside, so a point on an edge is not contained and shapes that touch do not
 * overlap. Position, scale, rotation and parent all enter into the world shape.
 */
using System.Numerics;
using Salon.Engine.Physics;

namespace Salon.Engine.Tests.Physics;

public class ColliderShapeTests
{
    /// <summary>
    /// The scale applies to x and y only; z stays at 1, so a 3D box keeps its depth.
    /// </summary>
    private static SceneObject At(HeadlessHost host, float x, float y, float z = 0f, float scale = 1f, float angle = 0f)
    {
        var obj = host.World.CreateObject("o");
        obj.Transform.LocalPosition = new Vector3(x, y, z);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        obj.Transform.LocalEuler = new Vector3(0f, 0f, angle);
        return obj;
    }

    /// <summary>
    /// The two diagonal circle cases straddle the rim: 0.7 squared twice is 0.98, inside radius 1,
    /// while 0.71 squared twice is about 1.008, outside.
    /// </summary>
    [Theory]
    // box of 2 x 1 at the origin
    [InlineData("box", 0.99f, 0f, true)]
    [InlineData("box", 1f, 0f, false)]
    [InlineData("box", 0f, 0.5f, false)]
    [InlineData("box", -0.99f, -0.49f, true)]
    // the same box with offset (1, 0): its left edge is the y axis
    [InlineData("offset", 0f, 0f, false)]
    [InlineData("offset", 0.01f, 0f, true)]
    // circle of radius 1
    [InlineData("circle", 0.99f, 0f, true)]
    [InlineData("circle", 1f, 0f, false)]
    [InlineData("circle", 0.7f, 0.7f, true)]
    [InlineData("circle", 0.71f, 0.71f, false)]
    // a 3D box is picked by its x-y extent
    [InlineData("box3d", 0.49f, 0.49f, true)]
    [InlineData("box3d", 0.5f, 0f, false)]
    public void A_point_on_an_edge_is_outside(string shape, float x, float y, bool inside)
    {
        var host = TestWorlds.Host();
        // The depth of 5 must not matter, since the test point has no z.
        var obj = At(host, 0f, 0f, z: 5f);
        Collider collider = shape switch
        {
            "box" => new BoxCollider2D { Size = new Vector2(2f, 1f) }.AddTo(obj),
            "offset" => new BoxCollider2D { Size = new Vector2(2f, 1f), Offset = new Vector2(1f, 0f) }.AddTo(obj),
            "circle" => new CircleCollider2D { Radius = 1f }.AddTo(obj),
            _ => new BoxCollider3D().AddTo(obj),
        };
        Assert.Equal(inside, collider.ContainsPoint2D(new Vector2(x, y)));
    }

    [Fact]
    public void The_world_shape_follows_position_scale_and_the_parent()
    {
        var host = TestWorlds.Host();
        var parent = At(host, 10f, 0f, scale: 2f);
        var child = host.World.CreateObject("child", parent);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // The parent's scale of 2 applies to the child's position and to this offset: 10 + 2 * 1
        // is 12, and 2 * 0.5 more is 13.
        var box = new BoxCollider2D { Offset = new Vector2(0.5f, 0f) }.AddTo(child);
        var circle = new CircleCollider2D { Radius = 1f }.AddTo(child);

        // child at x 12, box centre 13, each 2 units wide; circle radius 2
        Assert.Equal(new Vector3(13f, 0f, 0f), box.Bounds.Center);
        Assert.Equal(new Vector3(1f, 1f, 0f), box.Bounds.HalfSize);
        Assert.True(circle.ContainsPoint2D(new Vector2(12f, 1.99f)));
        Assert.False(circle.ContainsPoint2D(new Vector2(12f, 2f)));

        // With the parent's 2 the world scale is 2 in x and 6 in y, and the larger one times
        // radius 1 gives 6. The bounds are read right after the change, so they must follow the
        // transform without a frame.
        child.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        Assert.Equal(6f, circle.Bounds.HalfSize.X, 4); // an uneven scale keeps the circle round, at the larger scale
    }

    [Fact]
    public void A_turned_box_counts_as_the_upright_box_around_it()
    {
        var host = TestWorlds.Host();
        var box = new BoxCollider2D().AddTo(At(host, 0f, 0f, angle: 45f));
        // Half the diagonal of a unit square, about 0.707.
        var half = MathF.Sqrt(0.5f);
        Assert.Equal(half, box.Bounds.HalfSize.X, 4);
        Assert.Equal(half, box.Bounds.HalfSize.Y, 4);
        // Both coordinates are below 0.707, so the point is in the upright box. The turned box
        // ends where x + y is 0.707, and here the sum is 1.2.
        Assert.True(box.ContainsPoint2D(new Vector2(0.6f, 0.6f))); // a corner of the box around it, not of the turned box
    }

    /// <summary>
    /// For the diagonal circle cases the distance to the box corner at (0.5, 0.5) counts: from
    /// (0.9, 0.9) it is about 0.57, more than the radius of 0.5, and from (0.8, 0.8) about 0.42.
    /// </summary>
    [Theory]
    [InlineData("box", 1f, 0f, false)]      // edges touch
    [InlineData("box", 0.99f, 0.99f, true)]
    [InlineData("circle", 1f, 0f, false)]   // radius 0.5 touches the box's edge
    [InlineData("circle", 0.99f, 0f, true)]
    [InlineData("circle", 0.9f, 0.9f, false)]   // near the corner: the boxes around them overlap, the shapes do not
    [InlineData("circle", 0.8f, 0.8f, true)]
    public void Shapes_that_only_touch_do_not_overlap(string shape, float x, float y, bool overlaps)
    {
        var host = TestWorlds.Host();
        var box = new BoxCollider2D().AddTo(At(host, 0f, 0f));
        Collider2D other = shape == "box"
            ? new BoxCollider2D().AddTo(At(host, x, y))
            : new CircleCollider2D { Radius = 0.5f }.AddTo(At(host, x, y));
        Assert.Equal(overlaps, box.Overlaps(other));
        // Asked from both sides, because a box meeting a circle and a circle meeting a box must
        // agree.
        Assert.Equal(overlaps, other.Overlaps(box));
    }

    [Fact]
    public void Circles_touch_at_the_sum_of_their_radii_and_3D_boxes_also_need_depth()
    {
        var host = TestWorlds.Host();
        var a = new CircleCollider2D { Radius = 1f }.AddTo(At(host, 0f, 0f));
        // The radii add up to 1.5, so at that distance the circles touch, and at 1.49 they
        // overlap.
        Assert.False(a.Overlaps(new CircleCollider2D { Radius = 0.5f }.AddTo(At(host, 1.5f, 0f))));
        Assert.True(a.Overlaps(new CircleCollider2D { Radius = 0.5f }.AddTo(At(host, 1.49f, 0f))));

        var near = new BoxCollider3D().AddTo(At(host, 0f, 0f, z: 0f));
        // The boxes coincide in x and y, so z alone decides: at a distance of 1 the faces touch,
        // at 0.9 they overlap.
        Assert.False(near.Overlaps(new BoxCollider3D().AddTo(At(host, 0f, 0f, z: 1f))));
        Assert.True(near.Overlaps(new BoxCollider3D().AddTo(At(host, 0f, 0f, z: 0.9f))));
    }
}
