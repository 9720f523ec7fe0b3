/*
 * Checks the sound fade that follows window focus: Step moves Level between 1 and 0 by elapsed
 * seconds, and Held turns true only at silence.
 */
using Salon.Desktop.Audio;

namespace Salon.Desktop.Tests;

public class FocusFadeTests
{
    [Fact]
    public void Away_the_sound_fades_out_and_is_held_once_silent_and_back_it_goes_on_and_fades_in()
    {
        var fade = new FocusFade();
        fade.Step(FocusFade.FadeOutSeconds / 2, away: true);
        Assert.Equal(0.5f, fade.Level, 3);
        Assert.False(fade.Held);
        // Half the level is left but a whole fade's time is given, so the level must stop at 0 and
        // not go to -0.5.
        fade.Step(FocusFade.FadeOutSeconds, away: true);
        Assert.Equal((0f, true), (fade.Level, fade.Held));
        fade.Step(10, away: true);
        Assert.Equal((0f, true), (fade.Level, fade.Held));

        fade.Step(FocusFade.FadeInSeconds / 2, away: false);
        Assert.Equal(0.5f, fade.Level, 3);
        Assert.False(fade.Held);
        fade.Step(FocusFade.FadeInSeconds, away: false);
        Assert.Equal((1f, false), (fade.Level, fade.Held));
    }

    [Fact]
    public void A_window_back_before_the_sound_is_silent_never_holds_it_and_a_bad_frame_time_changes_nothing()
    {
        var fade = new FocusFade();
        // Nine tenths of the fade leaves a level near 0.1, just short of being held.
        fade.Step(FocusFade.FadeOutSeconds * 0.9f, away: true);
        fade.Step(0.01f, away: false);
        Assert.False(fade.Held);
        var level = fade.Level;
        foreach (var bad in new[] { float.NaN, float.PositiveInfinity, -1f })
        {
            // Away is true, so a valid time would lower the level; an unchanged level shows the
            // step was ignored.
            fade.Step(bad, away: true);
            Assert.Equal(level, fade.Level);
        }
    }
}
