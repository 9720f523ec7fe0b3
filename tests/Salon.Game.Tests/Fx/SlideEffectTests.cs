/*
 * Checks the door slide, a routine that waits half a second, turns one axis by an angle and
 * finally removes its own component. A static flag on SlideEffect reads false while a slide runs
 * and true otherwise, so each test begins with a new GameFixture, whose constructor resets it.
 * Time is advanced in steps that land just before and just after each expected change.
 */
using Salon.Engine.Core;
using Salon.Game.Fx;

namespace Salon.Game.Tests.Fx;

public class SlideEffectTests
{
    /// <summary>
    /// With a speed, the turn lasts angle / speed: 30° at 60°/s is 0.5 s. The component goes once
    /// the time has passed after the wait, so the first row still has it at 1.55 s and has lost it
    /// by 2.55 s.
    /// </summary>
    [Theory]
    // speed decides the duration: 90° at 90°/s is 1 s, within the 2 s wait
    [InlineData("z", 90f, 2f, 90f, 1f, 0f, 0f, 90f, false)]
    [InlineData("x", 30f, 1f, 60f, 0.5f, 30f, 0f, 0f, false)]
    // no speed: the time is the duration
    [InlineData("y", 45f, 1.5f, 0f, 1.5f, 0f, 45f, 0f, false)]
    // started by name from scene data (an animation event), with the component's own values
    [InlineData("y", 180f, 1f, 360f, 0.5f, 0f, 180f, 0f, true)]
    public void A_slide_waits_half_a_second_turns_one_axis_and_then_takes_the_component_off(
        string axis, float angle, float time, float speed, float turnSeconds, float ex, float ey, float ez, bool byName)
    {
        var f = new GameFixture();
        var door = f.World.CreateObject("door");
        var slide = new SlideEffect(angle, time, speed, axis);
        door.Add(slide);
        f.Host.RunFrame();
        Assert.True(SlideEffect.isSlideEffectDone);

        if (byName) door.Send(nameof(SlideEffect.Slide));
        else slide.StartRoutine(slide.slideEffect(slide.angle, slide.time, slide.speed, slide.axis));
        Assert.False(SlideEffect.isSlideEffectDone);
        f.Host.RunSeconds(0.5);
        Assert.True(f.World.Tweens.IsTweening(door));
        // The two steps stop 0.05 s before and 0.05 s after the end of the turn, which pins the
        // flag's change to that moment.
        f.Host.RunSeconds(turnSeconds - 0.05);
        Assert.False(SlideEffect.isSlideEffectDone);
        f.Host.RunSeconds(0.1);
        Assert.True(SlideEffect.isSlideEffectDone);
        var euler = door.Transform.LocalEuler;
        Assert.Equal(ex, euler.X, 2);
        Assert.Equal(ey, euler.Y, 2);
        Assert.Equal(ez, euler.Z, 2);

        // When turn and time are equal, as in the third row, the component may already be gone
        // here, so its presence is checked only if time is left over.
        if (time > turnSeconds) Assert.NotNull(door.Get<SlideEffect>());
        f.Host.RunSeconds(time - turnSeconds);
        Assert.Null(door.Get<SlideEffect>());
    }

    [Fact]
    public void An_axis_with_no_name_turns_nothing_and_leaves_no_slide_running()
    {
        var f = new GameFixture();
        var door = f.World.CreateObject("door");
        var slide = new SlideEffect();
        door.Add(slide);
        f.Host.RunFrame();
        // An unknown axis still goes through the wait, but no tween starts, so the flag is true
        // again right after it. The component is removed after the time of 1 s as usual.
        slide.StartRoutine(slide.slideEffect(90f, 1f, 0f, "w"));
        f.Host.RunSeconds(0.55);
        Assert.False(f.World.Tweens.IsTweening(door));
        Assert.True(SlideEffect.isSlideEffectDone);
        f.Host.RunSeconds(1);
        Assert.Null(door.Get<SlideEffect>());
    }

    [Fact]
    public void A_fresh_fixture_starts_with_no_slide_running()
    {
        // The flag is static and would carry over from one test to the next. The fixture's
        // constructor clears it through GameHost.ResetStatics.
        SlideEffect.isSlideEffectDone = false;
        _ = new GameFixture();
        Assert.True(SlideEffect.isSlideEffectDone);
    }
}
