using Salon.Desktop.Drawing;
using static Salon.Desktop.Drawing.HandBackSchedule.HandBack;

namespace Salon.Desktop.Tests;

public class HandBackScheduleTests
{
    /// <summary>The frames, from the first, on which the schedule hands memory back, and how.</summary>
    private static List<(int Frame, HandBackSchedule.HandBack Step)> Run(HandBackSchedule schedule, int frames, Func<int, bool>? artComing = null,
        Action<int>? before = null)
    {
        var steps = new List<(int, HandBackSchedule.HandBack)>();
        for (var frame = 1; frame <= frames; frame++)
        {
            before?.Invoke(frame);
            if (schedule.Next(artComing?.Invoke(frame) ?? false) is var step && step != None) steps.Add((frame, step));
        }
        return steps;
    }

    [Fact]
    public void A_settled_scene_hands_memory_back_once_well_after_its_change_and_not_while_art_is_coming()
    {
        var schedule = new HandBackSchedule();
        schedule.Changed();
        var steps = Run(schedule, 200, artComing: f => f is >= 85 and < 100, before: f =>
        {
            if (f == 30) schedule.Settled();
        });
        Assert.Equal([(100, Release)], steps);
    }

    [Fact]
    public void A_burst_of_new_art_is_collected_only_once_the_frames_after_a_resize_are_over()
    {
        var schedule = new HandBackSchedule();
        Assert.Empty(Run(schedule, 3, before: _ => schedule.Arrived(HandBackSchedule.AfterBytes / 4)));   // not enough yet

        schedule.Changed();   // a resize
        var steps = Run(schedule, 120, before: f =>
        {
            if (f <= 10) schedule.Arrived(HandBackSchedule.AfterBytes / 8);
        });
        Assert.Equal([(HandBackSchedule.QuietFrames, Collect)], steps);
        Assert.Empty(Run(schedule, 100));
    }

    [Theory]
    [InlineData(512, false)]        // a few small pictures later on: nothing to hand back
    [InlineData(1024, true)]        // the studio's art after the loading sheet: the collector's free memory goes back
    [InlineData(13 * 1024, true)]   // the next scenes' art got ready near the scene's end
    [InlineData(40 * 1024, true)]   // a resize's new art, more than a collection's worth: released, not only collected
    public void Art_that_comes_after_the_settled_release_is_released_again_once_it_is_a_burst(int kilobytes, bool released)
    {
        var schedule = new HandBackSchedule();
        schedule.Changed();
        Assert.Equal([(HandBackSchedule.QuietFrames, Release)], Run(schedule, 150, before: f =>
        {
            if (f == 30) schedule.Settled();
        }));

        schedule.Arrived(kilobytes * 1024L);
        var steps = Run(schedule, 20, artComing: f => f < 10);
        Assert.Equal(released ? [(10, Release)] : [], steps);
    }
}
