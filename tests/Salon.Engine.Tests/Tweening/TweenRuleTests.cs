/*
 * Pins down the rules that tweens share whatever they animate: defaults, delay, zero time, speed,
 * looping, replacement, dropped duplicates, messages and stopping. Setup gives each test its own
 * host and object, and time passes only when the test runs frames, 60 to the second, so durations
 * can be checked as exact frame counts. A Recorder on the object notes the completion message as
 * "r.ping", which lets tests prove that a message came once or not at all. Bobber issues its tween
 * from a component, for the tests about who owns a running tween.
 */
using System.Numerics;
using Salon.Engine.Tweening;

namespace Salon.Engine.Tests.Tweening;

public class TweenRuleTests
{
    private static (HeadlessHost host, SceneObject obj) Setup(Vector3 position = default)
    {
        var host = TestWorlds.Host();
        var obj = host.World.CreateObject("o");
        obj.Position = position;
        return (host, obj);
    }

    [Fact]
    public void Defaults_last_one_second_start_at_once_and_ease_out_expo()
    {
        var (host, obj) = Setup();
        var tween = host.Run(new TweenRequest { Target = obj, Kind = TweenKind.Move, To = new Vector3(10, 0, 0) })!;
        // Six frames are a tenth of the default second, so the expected value is the ease at 0.1
        // times the 10 units.
        host.RunFrames(6);
        Assert.Equal(10 * Easing.Evaluate(Ease.OutExpo, 0.1f), obj.Position.X, 1e-3f);
        // The six frames already run are added back, so the whole tween takes exactly 60.
        Assert.Equal(60, 6 + host.FramesUntilDone(tween));
        Assert.Equal(new Vector3(10, 0, 0), obj.Position);
    }

    [Fact]
    public void A_delay_waits_and_the_tween_starts_from_where_the_object_is_when_it_ends()
    {
        var (host, obj) = Setup();
        host.Run(new TweenRequest { Target = obj, Kind = TweenKind.Move, To = new Vector3(10, 0, 0), Time = 1, Delay = 0.5f, Ease = Ease.Linear });
        host.RunFrames(15);
        Assert.Equal(0f, obj.Position.X);
        // Moved by hand while the delay still has 15 frames to go. The start is read when the
        // delay ends, so half a second of linear motion from 2 towards 10 gives 6; a start read at
        // the request would give 5.
        obj.Position = new Vector3(2, 0, 0);
        host.RunFrames(15 + 30);
        Assert.Equal(6f, obj.Position.X, 1e-3f);
    }

    [Fact]
    public void A_time_of_zero_arrives_at_the_next_update_and_sends_its_message_once()
    {
        var (host, obj) = Setup();
        var recorder = obj.Add<Recorder>();
        var tween = host.Run(new TweenRequest { Target = obj, Kind = TweenKind.Move, To = new Vector3(3, 4, 0), Time = 0, Ease = Ease.OutBounce, Message = "Ping" })!;
        // Zero time does not finish inside Run; the first frame brings the object to its target
        // and completes the tween.
        Assert.Equal(1, host.FramesUntilDone(tween));
        Assert.Equal(new Vector3(3, 4, 0), obj.Position);
        host.RunFrames(30);
        Assert.Single(recorder.Journal, l => l == "r.ping");
    }

    [Fact]
    public void The_completion_message_goes_once_to_its_target_and_unknown_names_do_nothing()
    {
        var (host, obj) = Setup();
        var other = host.World.CreateObject("other");
        var own = obj.Add<Recorder>();
        var told = other.Add<Recorder>();
        host.Run(new TweenRequest { Target = obj, Kind = TweenKind.Scale, To = Vector3.Zero, Time = 0.5f, Message = "Ping", MessageTarget = other });
        host.Run(new TweenRequest { Target = obj, Kind = TweenKind.Alpha, ToAlpha = 0, Time = 0.5f, Message = "not" });
        // One frame short of half a second, so the message must not have gone out yet.
        host.RunFrames(29);
        Assert.DoesNotContain("r.ping", told.Journal);
        host.RunFrames(100);
        Assert.Single(told.Journal, l => l == "r.ping");
        // With a MessageTarget the tweened object itself hears nothing.
        Assert.DoesNotContain("r.ping", own.Journal);
        Assert.Equal(0, host.World.Tweens.RunningCount);
    }

    [Fact]
    public void A_new_request_of_the_same_kind_replaces_the_running_one_from_the_current_value()
    {
        var (host, obj) = Setup();
        var recorder = obj.Add<Recorder>();
        var first = host.Run(new TweenRequest { Target = obj, Kind = TweenKind.Move, To = new Vector3(10, 0, 0), Ease = Ease.Linear, Message = "Ping" })!;
        var scale = host.Run(new TweenRequest { Target = obj, Kind = TweenKind.Scale, To = new Vector3(2, 2, 2), Time = 2, Ease = Ease.Linear })!;
        host.RunFrames(30);
        var second = host.Run(new TweenRequest { Target = obj, Kind = TweenKind.Move, To = Vector3.Zero, Ease = Ease.Linear })!;
        // A replaced tween counts as done at once, but its message is not sent, as the last
        // assertion shows. IsDone alone therefore does not mean that the target was reached.
        Assert.True(first.IsDone);
        Assert.False(scale.IsDone);
        Assert.Equal(2, host.World.Tweens.RunningCount);
        host.RunFrames(30);
        // The first move had got to 5, so halfway from there to 0 is 2.5. The scale tween is of
        // another kind and runs on undisturbed, reaching 1.5 after one of its two seconds.
        Assert.Equal(2.5f, obj.Position.X, 1e-3f);
        Assert.Equal(1.5f, obj.Transform.LocalScale.X, 1e-3f);
        host.RunFrames(30);
        Assert.True(second.IsDone);
        Assert.Equal(0f, obj.Position.X);
        Assert.DoesNotContain("r.ping", recorder.Journal);
    }

    [Fact]
    public void An_identical_request_is_dropped_and_the_running_tween_goes_on_unchanged()
    {
        var (host, obj) = Setup();
        // Builds a new request on each call, so the second one can match the running tween only by
        // its values.
        TweenRequest Bob() => new() { Target = obj, Kind = TweenKind.Move, To = new Vector3(0, -0.2f, 0), Time = 0.5f, Ease = Ease.OutSine, Loop = LoopMode.PingPong };
        var running = host.Run(Bob())!;
        host.RunFrames(15);
        var y = obj.Position.Y;
        // Null is how Run tells the caller that the request was dropped.
        Assert.Null(host.Run(Bob()));
        Assert.False(running.IsDone);
        Assert.Equal(y, obj.Position.Y);
        host.RunFrames(15);
        // The 30th frame of the running tween is its low point. Had the second request restarted
        // it from about -0.141 at frame 15, it would only be near -0.183 by now.
        Assert.Equal(-0.2f, obj.Position.Y, 1e-4f);

        // Different only in its timing: not identical, so it replaces.
        Assert.NotNull(host.Run(new TweenRequest { Target = obj, Kind = TweenKind.Move, To = new Vector3(0, -0.2f, 0), Time = 0.6f, Ease = Ease.OutSine, Loop = LoopMode.PingPong }));
        Assert.True(running.IsDone);
    }

    /// <summary>
    /// The distance is target minus start, and when that is more than 180 degrees either way,
    /// exactly one turn is taken off it. From 10 to 350 is 340, which becomes -20; from 5 to -15000
    /// is -15005, which becomes -14645 and ends at -14640, read back as 120. A distance of 180
    /// stays as it is, so the last row turns its full half turn.
    /// </summary>
    [Theory]
    [InlineData(5f, -5f, 10f, 355f)]       // rocking button: straight there
    [InlineData(10f, 350f, 20f, 350f)]     // the short way down through 0
    [InlineData(350f, 10f, 20f, 10f)]      // the short way up through 360
    [InlineData(0f, 2880f, 2520f, 0f)]     // eight turns asked, one taken off: seven
    [InlineData(5f, -15000f, 14645f, 120f)] // only one turn comes off, however far
    [InlineData(90f, 270f, 180f, 270f)]    // exactly half a turn is not more than half a turn
    public void A_rotate_to_starts_from_the_current_angle_and_takes_one_turn_off_a_far_target(float start, float target, float degrees, float end)
    {
        var (host, obj) = Setup();
        obj.Transform.LocalEuler = new Vector3(0, 0, start);
        // At 60 degrees a second the duration shows how far it turns.
        var tween = host.Run(new TweenRequest { Target = obj, Kind = TweenKind.RotateTo, To = new Vector3(0, 0, target), Speed = 60, Ease = Ease.Linear })!;
        // One degree a frame makes the frame count equal the degrees turned. The limit has to
        // exceed the longest row, 14645 frames, or FramesUntilDone would return -1.
        Assert.Equal((int)Math.Round(degrees), host.FramesUntilDone(tween, 20_000));
        Assert.Equal(end, obj.Transform.LocalEuler.Z, 1e-2f);
    }

    [Fact]
    public void A_rotate_to_turns_through_the_middle_of_its_adjusted_path()
    {
        var (host, obj) = Setup();
        obj.Transform.LocalEuler = new Vector3(0, 0, 10);
        host.Run(new TweenRequest { Target = obj, Kind = TweenKind.RotateTo, To = new Vector3(0, 0, 350), Ease = Ease.Linear });
        host.RunFrames(15);
        // The path runs from 10 down to -10. A quarter of the way is 5, and three quarters is -5,
        // read back as 355; turning the long way would pass through 95 instead.
        Assert.Equal(5f, obj.Transform.LocalEuler.Z, 1e-2f);
        host.RunFrames(30);
        Assert.Equal(355f, obj.Transform.LocalEuler.Z, 1e-2f);
    }

    /// <summary>
    /// Seconds are distance divided by speed, with a move measured along its straight line: (3, 4,
    /// 0) is 5 units. Two turns are 720 degrees, so 45 a second takes 16 seconds. The names select
    /// the request in the test's switch, and a name without a matching arm there throws.
    /// </summary>
    public static TheoryData<string, float> SpeedCases() => new()
    {
        { "move 5 units at 5 per second", 1f },
        { "scale x 1 to 0.98 at 0.1 per second", 0.2f },
        { "scale x 1.48 to 0.98 at 0.1 per second", 5f },
        { "rotate 5 to -5 degrees at 45 per second", 10f / 45f },
        { "two turns clockwise at 45 per second", 16f },
        { "value 0 to 3 at 1.5 per second", 2f },
    };

    [Theory]
    [MemberData(nameof(SpeedCases))]
    public void A_speed_decides_the_duration_and_overrides_the_time(string name, float seconds)
    {
        var (host, obj) = Setup();
        // Each request also names a time of 100 s, which the speed overrides.
        var request = name switch
        {
            "move 5 units at 5 per second" => new TweenRequest { Target = obj, Kind = TweenKind.Move, To = new Vector3(3, 4, 0), Speed = 5, Time = 100 },
            "scale x 1 to 0.98 at 0.1 per second" => new TweenRequest { Target = obj, Kind = TweenKind.Scale, To = new Vector3(0.98f, 1, 1), Speed = 0.1f, Time = 100 },
            "scale x 1.48 to 0.98 at 0.1 per second" => Scaled(obj, 1.48f),
            "rotate 5 to -5 degrees at 45 per second" => Turned(obj, 5f, new TweenRequest { Target = obj, Kind = TweenKind.RotateTo, To = new Vector3(0, 0, -5), Speed = 45, Time = 100 }),
            "two turns clockwise at 45 per second" => new TweenRequest { Target = obj, Kind = TweenKind.RotateTurns, Turns = -2, Speed = 45, Time = 100 },
            "value 0 to 3 at 1.5 per second" => new TweenRequest { Target = obj, Kind = TweenKind.Value, From = 0, ToValue = 3, Speed = 1.5f, Time = 100 },
            _ => throw new ArgumentException(name),
        };
        var tween = host.Run(request)!;
        // A duration that ends inside a frame is done at the end of it: 10/45 s is 13.3 frames, so
        // 14. The small subtraction keeps rounding noise above a whole count, such as 12 for 0.2
        // s, from adding a frame.
        Assert.Equal((int)Math.Ceiling(seconds * 60 - 1e-3), host.FramesUntilDone(tween));
    }

    private static TweenRequest Scaled(SceneObject obj, float x)
    {
        // The scale has to be set before the request is run, since the distance, and with it the
        // duration, is measured from the object's current value.
        obj.Transform.LocalScale = new Vector3(x, 1, 1);
        return new TweenRequest { Target = obj, Kind = TweenKind.Scale, To = new Vector3(0.98f, 1, 1), Speed = 0.1f, Time = 100 };
    }

    private static TweenRequest Turned(SceneObject obj, float z, TweenRequest request)
    {
        // Runs while the switch is evaluated, so the angle is in place before the request is
        // issued; the request itself passes through unchanged.
        obj.Transform.LocalEuler = new Vector3(0, 0, z);
        return request;
    }

    [Fact]
    public void A_ping_pong_runs_without_end_between_start_and_target_and_never_completes()
    {
        var (host, arrow) = Setup(new Vector3(1, 2, 0));
        var recorder = arrow.Add<Recorder>();
        var bob = host.Run(new TweenRequest
        {
            Target = arrow, Kind = TweenKind.Move, To = new Vector3(1, 1.8f, 0), Time = 0.5f, Ease = Ease.OutSine,
            Loop = LoopMode.PingPong, Message = "Ping",
        })!;
        float low = float.MaxValue, high = float.MinValue;
        // Two minutes are 120 full swings of 60 frames. Each swing is at its target on frame 30
        // and back at the start on frame 60, so an error that builds up from swing to swing would
        // show in the later checks.
        for (var frame = 1; frame <= 60 * 120; frame++)
        {
            host.RunFrame();
            low = Math.Min(low, arrow.Position.Y);
            high = Math.Max(high, arrow.Position.Y);
            if (frame % 60 == 30) Assert.Equal(1.8f, arrow.Position.Y, 1e-3f);
            if (frame % 60 == 0) Assert.Equal(2f, arrow.Position.Y, 1e-3f);
        }
        Assert.False(bob.IsDone);
        // The extremes show that the arrow neither overshoots nor stops short over the whole run.
        Assert.Equal(1.8f, low, 1e-4f);
        Assert.Equal(2f, high, 1e-4f);
        Assert.Equal(1f, arrow.Position.X);
        Assert.DoesNotContain("r.ping", recorder.Journal);
    }

    [Fact]
    public void A_loop_starts_again_from_the_start_and_never_completes()
    {
        var (host, obj) = Setup();
        var recorder = obj.Add<Recorder>();
        var loop = host.Run(new TweenRequest { Target = obj, Kind = TweenKind.Move, To = new Vector3(10, 0, 0), Ease = Ease.Linear, Loop = LoopMode.Loop, Message = "Ping" })!;
        host.RunFrames(90);
        // Ninety frames are one full pass and half of the next, which began again from 0.
        Assert.Equal(5f, obj.Position.X, 1e-3f);
        host.RunFrames(600);
        Assert.False(loop.IsDone);
        Assert.DoesNotContain("r.ping", recorder.Journal);
    }

    [Fact]
    public void Stop_all_ends_every_tween_of_an_object_where_it_is_without_messages()
    {
        var (host, obj) = Setup();
        var other = host.World.CreateObject("other");
        var recorder = obj.Add<Recorder>();
        host.Run(new TweenRequest { Target = obj, Kind = TweenKind.Move, To = new Vector3(10, 0, 0), Ease = Ease.Linear, Message = "Ping" });
        host.Run(new TweenRequest { Target = obj, Kind = TweenKind.Scale, To = new Vector3(3, 3, 3), Loop = LoopMode.PingPong });
        // Still waiting out its delay when everything is stopped, so this covers tweens that have
        // not begun to move.
        host.Run(new TweenRequest { Target = obj, Kind = TweenKind.RotateTo, To = new Vector3(0, 0, 90), Delay = 5 });
        var untouched = host.Run(new TweenRequest { Target = other, Kind = TweenKind.Move, To = Vector3.One })!;
        host.RunFrames(30);
        host.World.Tweens.StopAll(obj);
        Assert.False(host.World.Tweens.IsTweening(obj));
        Assert.True(host.World.Tweens.IsTweening(other));
        var position = obj.Position;
        var scale = obj.Transform.LocalScale;
        // Ten seconds outlast the 5 second delay, so a rotation that had survived the stop would
        // have turned the object by now.
        host.RunFrames(600);
        Assert.Equal(position, obj.Position);
        Assert.Equal(scale, obj.Transform.LocalScale);
        Assert.Equal(0f, obj.Transform.LocalEuler.Z);
        Assert.DoesNotContain("r.ping", recorder.Journal);
        Assert.True(untouched.IsDone);
        Assert.Equal(Vector3.One, other.Position);
    }

    [Fact]
    public void A_single_tween_can_be_stopped_on_its_own()
    {
        var (host, obj) = Setup();
        var move = host.Run(new TweenRequest { Target = obj, Kind = TweenKind.Move, To = new Vector3(10, 0, 0) })!;
        var scale = host.Run(new TweenRequest { Target = obj, Kind = TweenKind.Scale, To = Vector3.Zero })!;
        host.RunFrames(10);
        move.Stop();
        Assert.True(move.IsDone);
        // Only the scale tween is left: stopping through the tween itself does not touch the
        // others on the same object.
        Assert.Equal(1, host.World.Tweens.RunningCount);
        host.RunFrames(60);
        Assert.True(scale.IsDone);
    }

    private sealed class Bobber : Component
    {
        /// <summary>
        /// The low point is worked out from where the object stands on activation, so the object
        /// has to be in place before this runs.
        /// </summary>
        protected internal override void OnActivate() =>
            World.Tweens.Run(new TweenRequest { Target = Object, Kind = TweenKind.Move, To = Object.Position + new Vector3(0, -0.2f, 0), Time = 0.5f, Ease = Ease.OutSine, Loop = LoopMode.PingPong });
    }

    [Fact]
    public void Removing_the_issuing_component_leaves_the_tween_running_but_removing_the_object_ends_it_silently()
    {
        var (host, arrow) = Setup(new Vector3(1, 2, 0));
        var bobber = arrow.Add<Bobber>();
        var recorder = arrow.Add<Recorder>();
        host.RunFrames(2);
        // The tween belongs to the object it moves and not to the component that asked for it, so
        // it goes on to the low point.
        arrow.Remove(bobber);
        host.RunFrames(28);
        Assert.True(host.World.Tweens.IsTweening(arrow));
        // The wide tolerance allows for a swing one frame short of its low point, where OutSine is
        // almost flat and leaves about 0.0003.
        Assert.Equal(1.8f, arrow.Position.Y, 1e-2f);

        // Gives the object a second tween, this one with a message, so its removal must end both
        // and send nothing.
        host.Run(new TweenRequest { Target = arrow, Kind = TweenKind.Scale, To = Vector3.Zero, Message = "Ping" });
        host.World.Remove(arrow);
        host.RunFrames(120);
        Assert.Equal(0, host.World.Tweens.RunningCount);
        Assert.DoesNotContain("r.ping", recorder.Journal);
    }

    [Fact]
    public void Moving_the_arrow_twice_leaves_one_bob_from_the_second_spot()
    {
        var (host, arrow) = Setup(new Vector3(1, 2, 0));
        arrow.Add<Bobber>();
        host.RunFrames(10);
        foreach (var spot in new[] { new Vector3(4, 4, 0), new Vector3(-3, 1, 0) })
        {
            // Stopped before the arrow is placed, because a bob still running could write its own
            // position over the new spot before the new component reads it.
            host.World.Tweens.StopAll(arrow);
            arrow.Position = spot;
            arrow.Add<Bobber>();
            host.RunFrame();
        }
        Assert.Equal(1, host.World.Tweens.RunningCount);
        // The bob starts with the frame the component activates in; half a swing later it is at its low point.
        host.RunFrames(30);
        Assert.Equal(-3f, arrow.Position.X);
        // The second spot has y = 1, so the low point is 0.8. A bob left from an earlier spot
        // would pull the arrow elsewhere.
        Assert.Equal(0.8f, arrow.Position.Y, 1e-4f);
    }
}
