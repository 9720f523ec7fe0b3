/*
 * Feeds a world's voices to a VoiceTracker and checks what it reports as started and ended. Each
 * Update compares with the one before, so the three steps below depend on their order.
 */
using Salon.Desktop.Audio;
using Salon.Engine.Audio;
using Salon.Engine.Core;

namespace Salon.Desktop.Tests;

public class VoiceTrackerTests
{
    [Fact]
    public void New_voices_start_once_ended_ones_stop_and_a_doubled_one_shot_is_heard_once()
    {
        var world = new World();
        var click = new AudioClip("sounds/click", 0.05f);
        var music = new AudioClip("sounds/music", 10f);
        var source = world.CreateObject("speaker").Add<AudioSource>();
        var other = world.CreateObject("other").Add<AudioSource>();
        source.Clip = music;
        source.Loop = true;
        source.PlayOnCreation = false;
        source.Play();
        source.PlayOnce(click);
        source.PlayOnce(click);
        other.PlayOnce(click);
        var tracker = new VoiceTracker();

        // Four voices are playing, but the two clicks from one source count as one start; the
        // other speaker's click still counts.
        tracker.Update(world.Sound.Voices);
        Assert.Equal(3, tracker.Started.Count);
        Assert.Equal(new[] { music, click, click }, tracker.Started.Select(v => v.Clip));
        Assert.NotSame(tracker.Started[1].Source, tracker.Started[2].Source);

        world.RunFrame(0.1f);  // the clicks play out, the music goes on
        tracker.Update(world.Sound.Voices);
        Assert.Empty(tracker.Started);
        // All three click voices are reported as ended, the doubled one included.
        Assert.Equal(3, tracker.Ended.Count);

        source.Play();  // a restart is a new voice
        tracker.Update(world.Sound.Voices);
        Assert.Single(tracker.Started);
        // The music voice that the restart replaced.
        Assert.Single(tracker.Ended);
    }
}
