/*
 * Checks how FrameClock turns measured frame times into game steps: scaled by speed, capped at
 * MaxDelta, null while paused, and ResumeDelta on the first step after a pause.
 */
using Salon.Desktop.Hosting;

namespace Salon.Desktop.Tests;

public class FrameClockTests
{
    [Fact]
    public void Steps_follow_the_window_are_capped_and_do_not_jump_after_a_pause()
    {
        var clock = new FrameClock();
        Assert.Equal(0.016f, clock.Next(0.016f, running: true));
        Assert.Equal(FrameClock.MaxDelta, clock.Next(2.5f, running: true));
        // NaN cannot be capped by comparison, so it is replaced with an ordinary step.
        Assert.Equal(FrameClock.ResumeDelta, clock.Next(float.NaN, running: true));
        Assert.Null(clock.Next(0.016f, running: false));
        Assert.Null(clock.Next(0.016f, running: false));
        Assert.True(clock.Paused);
        // Back in focus after a long time away: one ordinary step, whatever the window measured.
        Assert.Equal(FrameClock.ResumeDelta, clock.Next(0.1f, running: true));
        Assert.False(clock.Paused);
        Assert.Equal(0.02f, clock.Next(0.02f, running: true));
    }

    [Fact]
    public void A_faster_clock_scales_the_measured_time_under_the_same_cap()
    {
        var clock = new FrameClock(speed: 4f);
        Assert.Equal(0.064f, clock.Next(0.016f, running: true));
        // The cap applies after scaling: 0.05 * 4 = 0.2 is over MaxDelta, while 0.016 * 4 = 0.064
        // above passes whole.
        Assert.Equal(FrameClock.MaxDelta, clock.Next(0.05f, running: true));
        Assert.Null(clock.Next(0.016f, running: false));
        // The resume step is not multiplied by the speed.
        Assert.Equal(FrameClock.ResumeDelta, clock.Next(0.5f, running: true));
    }
}
