/*
 * Checks the timing and end points of the decorative scale and rotation effects. Activated adds an
 * effect to a posed object and runs one frame, which starts its tweens; the tests then advance the
 * host by computed times and read the object's transform. The tables hold start pose, seconds and
 * expected pose, and World.Tweens tells whether a motion is still running, which separates the
 * endless effects from those that stop.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Game.Fx;

namespace Salon.Game.Tests.Fx;

public class LoopingTweenTests
{
    /// <summary>
    /// One frame in seconds, used as slack around the expected moments.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>An object with the given pose, the component added at run time, and its activation frame run.</summary>
    private static (GameFixture f, SceneObject obj) Activated(Component effect, Vector3 scale, float z = 0f)
    {
        var f = new GameFixture();
        var obj = f.World.CreateObject("deco");
        obj.Transform.LocalScale = scale;
        obj.Transform.LocalEuler = new Vector3(0f, 0f, z);
        obj.Add(effect);
        f.Host.RunFrame();
        return (f, obj);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Columns are the effect, the start scale, the seconds for one way and the target scale.
    /// Several effects appear with two start scales to tell a relative target (0.8 to 0.86 is
    /// +0.06) from an absolute one.
    /// </summary>
    [Theory]
    // z scale swings to 0 and back
    [InlineData(typeof(PlayButtonTween), 1f, 1f, 1f, 0.5f, 1.06f, 1.06f, 0f)]
    [InlineData(typeof(PlayButtonTween), 0.8f, 0.5f, 1f, 0.5f, 0.86f, 0.56f, 0f)]
    // absolute target: a button at 0.8 springs to 1.1
    [InlineData(typeof(ScaleBtnEffect), 0.8f, 0.8f, 1f, 0.5f, 1.1f, 1.1f, 1f)]
    // speed decides: 0.02 units take 0.2 s, 0.5 units take 5 s
    [InlineData(typeof(ArrowEffect), 1f, 1f, 1f, 0.2f, 0.98f, 1f, 1f)]
    [InlineData(typeof(ArrowEffect), 1.48f, 1f, 1f, 5f, 0.98f, 1f, 1f)]
    [InlineData(typeof(JallyEffect), 1f, 1f, 1f, 3f, 0.85f, 1.2f, 1f)]
    [InlineData(typeof(JallyEffect), 2f, 2f, 2f, 3f, 1.85f, 2.2f, 2f)]
    public void Scale_effects_swing_to_their_target_and_back_for_ever(Type effect, float sx, float sy, float sz, float oneWay, float tx, float ty, float tz)
    {
        var start = new Vector3(sx, sy, sz);
        var target = new Vector3(tx, ty, tz);
        var (f, obj) = Activated((Component)Activator.CreateInstance(effect)!, start);

        // Three frames before the end the scale must still differ from the target, which catches a
        // tween that is too fast; the next check catches one that is too slow.
        f.Host.RunSeconds(oneWay - 3 * Frame);
        Assert.True(Vector3.Distance(target, obj.Transform.LocalScale) > 1e-4f, "arrived early");
        f.Host.RunSeconds(3 * Frame);
        AssertNear(target, obj.Transform.LocalScale);
        f.Host.RunSeconds(oneWay);
        AssertNear(start, obj.Transform.LocalScale);
        // Three more legs from the start go to the target, back and to the target again, so an odd
        // number ends there.
        f.Host.RunSeconds(oneWay * 3);
        AssertNear(target, obj.Transform.LocalScale);
        Assert.True(f.World.Tweens.IsTweening(obj));
    }

    [Fact]
    public void The_play_button_pulse_is_linear()
    {
        var (f, obj) = Activated(new PlayButtonTween(), Vector3.One);
        f.Host.RunSeconds(0.25);
        // Halfway through the 0.5 s leg each axis has covered half its way: 0.03 of 0.06 in x and
        // y, and 0.5 of 1 in z.
        AssertNear(new Vector3(1.03f, 1.03f, 0.5f), obj.Transform.LocalScale);
    }

    /// <summary>
    /// Columns are the effect, the start angle, the seconds and the expected angle, taken modulo
    /// 360. For ButtonEffect, 0.2 s gives 5 - 9 = -4, or 356. After 2 s it has covered 90°, nine
    /// legs of 10°, and stands at the far end, -5 or 355.
    /// </summary>
    [Theory]
    // turned +5° at once, then 10° each way at 45°/s (0.75° a frame)
    [InlineData(typeof(ButtonEffect), 0f, 0f, 5f)]
    [InlineData(typeof(ButtonEffect), 0f, 0.1f, 0.5f)]
    [InlineData(typeof(ButtonEffect), 0f, 0.2f, 356f)]
    [InlineData(typeof(ButtonEffect), 0f, 1f / 3f, 0f)]
    [InlineData(typeof(ButtonEffect), 0f, 2f, 355f)]
    // from 5° the target -15000° lies one full turn nearer: 14645° clockwise at 20°/s, then it stops
    [InlineData(typeof(Rotation), 0f, 1f, 345f)]
    [InlineData(typeof(Rotation), 0f, 14645f / 20f + 1f, 120f)]
    // 400 turns clockwise over 3200 s, ease-out-expo: the first second covers 144000 * (1 - 2^(-10/3200))°
    [InlineData(typeof(RotateBy), 0f, 1f, 48.4f)]
    // the rocking target is the z scale (1) plus RotateEffectZ (0)
    [InlineData(typeof(JallyEffect), 0f, 3f, 1f)]
    [InlineData(typeof(JallyEffect), 0f, 6f, 0f)]
    public void Rotation_effects_turn_about_z(Type effect, float startZ, float seconds, float expectedZ)
    {
        var (f, obj) = Activated((Component)Activator.CreateInstance(effect)!, Vector3.One, startZ);
        f.Host.RunSeconds(seconds);
        var z = obj.Transform.LocalEuler.Z;
        var off = MathF.Abs(z - expectedZ) % 360f;
        // Takes the shorter way round the circle, so 359.95° against 0° counts as 0.05° off.
        Assert.True(MathF.Min(off, 360f - off) < 0.1f, $"expected {expectedZ}°, got {z}°");
        Assert.Equal(0f, obj.Transform.LocalEuler.X);
        Assert.Equal(0f, obj.Transform.LocalEuler.Y);
    }

    [Fact]
    public void The_endless_spin_stops_at_its_target()
    {
        var (f, obj) = Activated(new Rotation(), Vector3.One);
        // The whole turn takes 14645 / 20 = 732.25 s; the two checks fall 1 s before and 1 s after
        // that.
        f.Host.RunSeconds(14645f / 20f - 1f);
        Assert.True(f.World.Tweens.IsTweening(obj));
        f.Host.RunSeconds(2f);
        Assert.False(f.World.Tweens.IsTweening(obj));
    }

    [Fact]
    public void The_turn_at_once_is_about_the_objects_own_z_axis()
    {
        var f = new GameFixture();
        var obj = f.World.CreateObject("tilted");
        // The tilt about y separates the object's own z axis from the world's. A turn about the
        // world's z would move the tilted axis, and the comparison of axisBefore with axisAfter
        // would fail.
        obj.Transform.LocalEuler = new Vector3(0f, 40f, 0f);
        var axisBefore = Vector3.TransformNormal(Vector3.UnitZ, obj.Transform.WorldMatrix);
        var xBefore = Vector3.TransformNormal(Vector3.UnitX, obj.Transform.WorldMatrix);
        obj.Add<ButtonEffect>();
        f.Host.RunFrame();
        var axisAfter = Vector3.TransformNormal(Vector3.UnitZ, obj.Transform.WorldMatrix);
        var xAfter = Vector3.TransformNormal(Vector3.UnitX, obj.Transform.WorldMatrix);
        AssertNear(axisBefore, axisAfter);
        // The dot product of two unit vectors is the cosine of their angle, so this checks the 5°
        // turn after the activation frame alone.
        Assert.Equal(MathF.Cos(5f * Angles.DegToRad), Vector3.Dot(xBefore, xAfter), 4);
    }

    /// <summary>
    /// One spin outlasts the component's 2 s and one ends before it, so the component's removal and
    /// the spin's end are seen to be independent.
    /// </summary>
    [Theory]
    [InlineData(5, 2880f)]
    [InlineData(1, 90f)]
    public void Rotation1_goes_after_2_s_and_its_spin_runs_on_to_the_end(int time, float zRotation)
    {
        var (f, obj) = Activated(new Rotation1 { time = time, zRotation = zRotation }, Vector3.One);
        f.Host.RunSeconds(2f - 2 * Frame);
        Assert.NotNull(obj.Get<Rotation1>());
        f.Host.RunSeconds(2 * Frame);
        Assert.Null(obj.Get<Rotation1>());
        f.Host.RunSeconds(time - 2f - 2 * Frame);
        // Two frames before the 5 s spin ends it still turns, though its component is gone; the 1
        // s spin was over before the component went.
        Assert.Equal(time > 2, f.World.Tweens.IsTweening(obj));
        f.Host.RunSeconds(3 * Frame);
        Assert.False(f.World.Tweens.IsTweening(obj));
        // 2880° is eight full turns and reads as 0, while 90° stays 90.
        Assert.Equal(zRotation % 360f, obj.Transform.LocalEuler.Z, 2);
    }

    [Fact]
    public void Button_Rotation_does_nothing()
    {
        // The start scale is one, so both a running tween and a changed size would show.
        var (f, obj) = Activated(new Button_Rotation(), Vector3.One);
        f.Host.RunSeconds(1);
        Assert.False(f.World.Tweens.IsTweening(obj));
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }
}
