/*
 * Checks what an exception thrown by one tween does to the others. Faulty throws from a completion
 * message and a value callback throws on its own, while a plain move on a second object acts as
 * the control. The first test expects the errors in the log, the second expects the exception to
 * reach whoever runs the frame, and both expect the move to arrive all the same.
 */
using System.Numerics;
using Salon.Engine.Tweening;

namespace Salon.Engine.Tests.Tweening;

public class TweenFailureTests
{
    private sealed class Faulty : Component
    {
        public int Calls;

        public void Boom()
        {
            // Counts before throwing, so a message sent twice would show although each call fails.
            Calls++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_throwing_completion_or_value_callback_is_logged_and_the_other_tweens_go_on()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var a = world.CreateObject("a");
        var faulty = a.Add<Faulty>();
        var b = world.CreateObject("b");
        world.Tweens.Run(new TweenRequest { Target = a, Kind = TweenKind.Move, To = Vector3.One, Time = 0, Message = "Boom" });
        var calls = 0;
        var value = world.Tweens.Run(new TweenRequest { Target = a, Kind = TweenKind.Value, From = 0, ToValue = 1, OnValue = _ => { calls++; throw new InvalidOperationException("bad value"); } })!;
        var move = world.Tweens.Run(new TweenRequest { Target = b, Kind = TweenKind.Move, To = new Vector3(2, 0, 0), Time = 0.5f })!;
        host.RunFrames(60);
        Assert.Equal(1, faulty.Calls);
        // The value tween has the default second to run, so a single call in 60 frames shows that
        // its first throw ended it.
        Assert.Equal(1, calls);
        Assert.True(value.IsDone);
        Assert.True(move.IsDone);
        Assert.Equal(new Vector3(2, 0, 0), b.Position);
        Assert.Equal(2, host.LogLines.Errors.Count(l => l.Contains("boom") || l.Contains("bad value")));
    }

    [Fact]
    public void With_fail_fast_a_throwing_completion_escapes_and_the_engine_stays_consistent()
    {
        var host = TestWorlds.Host();
        var a = host.World.CreateObject("a");
        a.Add<Faulty>();
        var b = host.World.CreateObject("b");
        host.World.Tweens.Run(new TweenRequest { Target = a, Kind = TweenKind.Move, To = Vector3.One, Time = 0, Message = "Boom" });
        var move = host.World.Tweens.Run(new TweenRequest { Target = b, Kind = TweenKind.Move, To = new Vector3(2, 0, 0), Time = 0.5f })!;
        Assert.Throws<InvalidOperationException>(host.RunFrame);
        Assert.Equal(1, host.World.Tweens.RunningCount);
        // Half a second is 30 frames. FramesUntilDone returns 29, so the frame that threw also
        // advanced the move.
        Assert.Equal(30, host.FramesUntilDone(move, 100) + 1);
    }
}
