/*
 * Checks the arithmetic of poses: how local position, rotation and scale combine with those of a
 * parent, and how angles are stored. The objects belong to no world and no frames run, so each
 * result follows directly from the properties set before it. Angles are in degrees, and positions
 * are compared with a small tolerance because of rounding.
 */
using System.Numerics;

namespace Salon.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-0.00001f, 0f)]
    public void Angles_are_kept_in_0_to_360(float given, float kept)
    {
        var t = new SceneObject("o").Transform;
        t.LocalEuler = new Vector3(0, 0, given);
        Assert.Equal(kept, t.LocalEuler.Z, 3);
    }

    [Fact]
    public void World_pose_follows_the_parent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(2, 0, 0);
        parent.Transform.LocalEuler = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child");
        child.SetParent(parent, keepWorldPose: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The offset (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2), then moved by the
        // parent's (2, 0).
        Near(new Vector3(2, 2, 0), child.Transform.Position, 1e-4f);
        Near(new Vector3(0, 0, 90), child.Transform.Euler, 1e-4f);

        parent.Transform.LocalPosition = new Vector3(0, 0, 0);
        Near(new Vector3(0, 2, 0), child.Transform.Position, 1e-4f);

        child.Transform.Position = new Vector3(0, 4, 0);
        // Setting the world position goes the other way: (0, 4) turned back is (4, 0), and divided
        // by the scale of 2 gives (2, 0).
        Near(new Vector3(2, 0, 0), child.Transform.LocalPosition, 1e-4f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_one()
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        a.Transform.LocalEuler = new Vector3(0, 0, 30);
        var tool = new SceneObject("tool");
        tool.Transform.LocalPosition = new Vector3(1, 1, 0);
        tool.Transform.LocalEuler = new Vector3(0, 0, 40);

        tool.SetParent(a, keepWorldPose: true);
        Near(new Vector3(1, 1, 0), tool.Transform.Position, 1e-4f);
        Near(new Vector3(0, 0, 40), tool.Transform.Euler, 1e-4f);
        // To stay at 40 degrees under a parent at 30, the tool needs a local angle of 10.
        Near(new Vector3(0, 0, 10), tool.Transform.LocalEuler, 1e-4f);

        // Now the local pose is kept, so the 10 degrees become the world angle and the tool jumps
        // from (1, 1) to about (-5.46, -1.46).
        tool.SetParent(null, keepWorldPose: false);
        Near(tool.Transform.LocalPosition, tool.Transform.Position, 1e-4f);
        Near(new Vector3(0, 0, 10), tool.Transform.Euler, 1e-4f);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 185f, 5f)]
    [InlineData(0f, 180f, 90f)]
    public void Euler_angles_survive_a_round_trip_through_a_rotation(float x, float y, float z)
    {
        var euler = new Vector3(x, y, z);
        var back = Angles.FromRotation(Angles.ToRotation(euler));
        var q1 = Angles.ToRotation(euler);
        var q2 = Angles.ToRotation(back);
        // Different angles can describe one rotation, so rotations are compared and not angles. A
        // quaternion and its negative are also the same rotation, hence Abs. The limit of 0.9999
        // allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.9999f, $"{euler} came back as {back}");
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        b.SetParent(a);
        // Such a link would close a loop, and a walk up through the parents would have no end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
