/*
 * Runs each kind of tween on real scene objects and checks the values it writes along the way and
 * at the end. The tests issue a request, step the host by frames or seconds at 60 frames a second,
 * and compare the object with a value worked out by hand. Midpoints are compared with a tolerance
 * or after rounding, whereas end points are mostly compared exactly, because a tween has to land
 * on its target and not merely near it.
 */
using System.Numerics;
using Salon.Engine.Rendering;
using Salon.Engine.Tweening;

namespace Salon.Engine.Tests.Tweening;

public class TweenKindTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no tween, path or object carries
    /// over from one test to the next.
    /// </summary>
    private readonly HeadlessHost _host = TestWorlds.Host();

    private World World => _host.World;

    [Fact]
    public void Colour_and_alpha_tint_the_object_and_all_its_descendants_linearly_by_default()
    {
        var parent = World.CreateObject("parent");
        var child = World.CreateObject("child", parent);
        var grandchild = World.CreateObject("grandchild", child);
        var own = parent.Add<SpriteRenderer>();
        var red = child.Add<SpriteRenderer>();
        red.Colour = new Colour(1, 0, 0, 1);
        var deep = grandchild.Add<SpriteRenderer>();

        // No ease is given, yet half the time gives half the alpha: this kind falls back to
        // linear, where a move falls back to OutExpo.
        _host.Run(new TweenRequest { Target = parent, Kind = TweenKind.Alpha, ToAlpha = 0 });
        _host.RunFrames(30);
        foreach (var tint in new[] { own, red, deep }) Assert.Equal(0.5f, tint.Colour.A, 1e-3f);
        // Takes the alpha from the object itself, so this checks only that red, green and blue
        // were left alone.
        Assert.Equal(new Colour(1, 0, 0, red.Colour.A), red.Colour);

        _host.RunFrames(30);
        _host.Run(new TweenRequest { Target = child, Kind = TweenKind.Colour, ToColour = new Colour(0, 0, 1, 1), Time = 2 });
        _host.RunFrames(60);
        // The fade has finished, so red starts at (1, 0, 0, 0). Halfway through two seconds
        // towards (0, 0, 1, 1) it is at (0.5, 0, 0.5, 0.5).
        Assert.Equal((0.5f, 0f, 0.5f, 0.5f), (MathF.Round(red.Colour.R, 3), red.Colour.G, MathF.Round(red.Colour.B, 3), MathF.Round(red.Colour.A, 3)));
        // The parent keeps its alpha of 0, since a tint goes down to descendants and not up.
        Assert.Equal(0f, own.Colour.A);
    }

    [Fact]
    public void A_path_move_runs_from_the_current_position_through_every_point_at_an_even_pace()
    {
        World.Paths.Add("girl1", new[] { new Vector3(3, 0, 0), new Vector3(3, 4, 0) });
        var girl = World.CreateObject("girl");
        // The way is 3 units to the first point and 4 to the second, so 7 seconds make one unit a
        // second: the corner at 3 s and (3, 2, 0) at 5 s.
        var tween = _host.Run(new TweenRequest { Target = girl, Kind = TweenKind.MovePath, PathName = "girl1", Time = 7, Ease = Ease.Linear })!;
        _host.RunSeconds(3);
        Assert.Equal(new Vector3(3, 0, 0), Round(girl.Position));
        _host.RunSeconds(2);
        Assert.Equal(new Vector3(3, 2, 0), Round(girl.Position));
        _host.RunSeconds(2);
        Assert.True(tween.IsDone);
        Assert.Equal(new Vector3(3, 4, 0), girl.Position);

        // An unknown path name throws from Run itself, not from a later frame.
        Assert.Throws<InvalidOperationException>(() => _host.Run(new TweenRequest { Target = girl, Kind = TweenKind.MovePath, PathName = "girl2" }));
    }

    [Fact]
    public void Moves_are_in_world_space_unless_asked_for_local()
    {
        var parent = World.CreateObject("parent");
        parent.Position = new Vector3(5, 0, 0);
        var a = World.CreateObject("a", parent);
        var b = World.CreateObject("b", parent);
        _host.Run(new TweenRequest { Target = a, Kind = TweenKind.Move, To = new Vector3(1, 0, 0), Time = 0 });
        _host.Run(new TweenRequest { Target = b, Kind = TweenKind.Move, To = new Vector3(1, 0, 0), Time = 0, Local = true });
        _host.RunFrame();
        Assert.Equal(new Vector3(1, 0, 0), a.Position);
        Assert.Equal(new Vector3(6, 0, 0), b.Position);
    }

    [Fact]
    public void Turns_rotate_about_z_from_the_current_angle_by_whole_turns()
    {
        var spinner = World.CreateObject("spinner");
        spinner.Transform.LocalEuler = new Vector3(0, 0, 30);
        _host.Run(new TweenRequest { Target = spinner, Kind = TweenKind.RotateTurns, Turns = -1, Time = 1, Ease = Ease.Linear });
        _host.RunFrames(15);
        // A quarter of one turn backwards is 30 - 90 = -60 degrees, which reads back as 300.
        Assert.Equal(300f, spinner.Transform.LocalEuler.Z, 1e-2f);
        _host.RunFrames(45);
        Assert.Equal(30f, spinner.Transform.LocalEuler.Z, 1e-2f);
    }

    [Fact]
    public void A_shake_jitters_within_its_strength_dies_away_and_rests_where_it_began()
    {
        var dialog = World.CreateObject("WireRepairDialog");
        dialog.Position = new Vector3(1, 1, 0);
        var strength = new Vector3(0.1f, 0.1f, 0.1f);
        var moved = false;
        var shake = _host.Run(new TweenRequest { Target = dialog, Kind = TweenKind.Shake, To = strength, Time = 0.4f })!;
        for (var frame = 0; frame < 24; frame++)
        {
            _host.RunFrame();
            var offset = Vector3.Abs(dialog.Position - new Vector3(1, 1, 0));
            Assert.True(offset.X <= 0.1f && offset.Y <= 0.1f && offset.Z <= 0.1f, $"{offset}");
            // Without this flag a shake that never moved the object would pass the bounds check
            // above.
            moved |= offset != Vector3.Zero;
        }
        Assert.True(moved);
        Assert.Equal(new Vector3(1, 1, 0), dialog.Position);
        Assert.True(shake.IsDone);

        // Shakes in a row, each cut short by the next, do not wander off.
        for (var i = 0; i < 5; i++)
        {
            // The growing time makes each request differ from the running one, as an identical
            // request would be dropped and cut nothing short. The last shake takes 4.4 seconds,
            // which the 5 seconds below outlast.
            _host.Run(new TweenRequest { Target = dialog, Kind = TweenKind.Shake, To = strength, Time = 0.4f + i });
            _host.RunFrames(5);
        }
        _host.RunSeconds(5);
        Assert.Equal(new Vector3(1, 1, 0), dialog.Position);
    }

    [Fact]
    public void A_value_tween_reports_each_update_and_ends_on_its_target()
    {
        var holder = World.CreateObject("holder");
        var seen = new List<float>();
        _host.Run(new TweenRequest { Target = holder, Kind = TweenKind.Value, From = 10, ToValue = 20, Time = 0.5f, Ease = Ease.Linear, OnValue = seen.Add });
        _host.RunFrames(40);
        // Half a second gives 30 calls, and the 10 spare frames show that none follow the last.
        // The 15th call, at index 14, is the halfway value.
        Assert.Equal(30, seen.Count);
        Assert.Equal(15f, seen[14], 1e-3f);
        Assert.Equal(20f, seen[^1]);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.7f)]
    [InlineData(Ease.OutSine, 0.35f)]
    [InlineData(Ease.InOutBack, 1.3f)]
    public void Colour_alpha_and_value_tweens_arrive_on_their_targets_exactly(Ease ease, float time)
    {
        var faded = World.CreateObject("faded").Add<SpriteRenderer>();
        var tinted = World.CreateObject("tinted").Add<SpriteRenderer>();
        var holder = World.CreateObject("holder");
        var target = new Colour(0.3f, 0.6f, 0.9f, 0.15f);
        // NaN equals no target, so the test fails if the callback is never called.
        var last = float.NaN;
        _host.Run(new TweenRequest { Target = faded.Object, Kind = TweenKind.Alpha, ToAlpha = 0.15f, Time = time, Ease = ease });
        _host.Run(new TweenRequest { Target = tinted.Object, Kind = TweenKind.Colour, ToColour = target, Time = time, Ease = ease });
        _host.Run(new TweenRequest { Target = holder, Kind = TweenKind.Value, From = 1, ToValue = 0.15f, Time = time, Ease = ease, OnValue = v => last = v });
        _host.RunSeconds(time + 0.1f);
        // No tolerance here: start + (end - start) * t can miss the end by a rounding error, and
        // InOutBack overshoots on its way, yet the last value must be the target itself.
        Assert.Equal(0.15f, faded.Colour.A);
        Assert.Equal(target, tinted.Colour);
        Assert.Equal(0.15f, last);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
