/*
 * Checks which sounds are heard, and for how long, as a headless world steps through frames of
 * 1/60 s. Source puts an AudioSource on a new object; the tests play, stop, disable or remove it,
 * then read the world's Sound.Voices. A voice is either the source's own sound, which IsPlaying
 * reports, or a one-shot, which plays beside it. Playing on creation and the end of a clip both
 * need frames to run, so the order of calls and RunFrame matters.
 */
using Salon.Engine.Audio;
using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Audio;

public class SoundTests
{
    private static readonly AudioClip Music = new("sounds/salon_music", 30f);
    private static readonly AudioClip Fix = new("sounds/fix", 0.5f);
    private static readonly AudioClip Yay = new("sounds/yay", 1f);

    /// <summary>
    /// The properties are set before Add, so the component already has its clip and flags when it
    /// joins the world.
    /// </summary>
    private static AudioSource Source(World world, AudioClip? clip, bool loop = false, bool playOnCreation = false) =>
        (AudioSource)world.CreateObject("speaker").Add(new AudioSource { Clip = clip, Loop = loop, PlayOnCreation = playOnCreation });

    [Fact]
    public void A_one_shot_ends_after_its_length_and_a_loop_plays_until_stopped()
    {
        var host = TestWorlds.Host();
        var music = Source(host.World, Music, loop: true, playOnCreation: true);
        var tool = Source(host.World, null);
        host.RunFrame();
        tool.PlayOnce(Fix);
        Assert.True(music.IsPlaying);
        Assert.False(tool.IsPlaying); // a one-shot is not the source's own sound
        Assert.True(host.World.Sound.IsPlaying("sounds/fix"));

        host.RunFrames(29); // 0.4833 s after the start
        Assert.True(host.World.Sound.IsPlaying("sounds/fix"));
        host.RunFrame(); // 0.5 s
        Assert.False(host.World.Sound.IsPlaying("sounds/fix"));

        // 60 s is twice the length of the 30 s clip, so the music can still be playing only
        // because it loops.
        host.RunSeconds(60);
        Assert.True(music.IsPlaying);
        music.Stop();
        Assert.False(music.IsPlaying);
        Assert.Empty(host.World.Sound.Voices);
    }

    [Fact]
    public void Play_restarts_the_own_sound_and_leaves_one_shots_alone()
    {
        var host = TestWorlds.Host();
        var source = Source(host.World, Yay);
        source.Play();
        source.PlayOnce(Fix);
        // At 0.3 s the 0.5 s one-shot and the 1 s own sound are both still running, so the counts
        // below are not affected by a clip that ended by itself.
        host.RunSeconds(0.3);
        var first = host.World.Sound.Voices.Single(v => !v.OneShot);
        source.Play();
        var second = host.World.Sound.Voices.Single(v => !v.OneShot);
        // A new Id shows that Play began a new voice. The count of 2 below shows that it replaced
        // the old own sound and did not add to it.
        Assert.NotEqual(first.Id, second.Id);
        Assert.Equal(2, host.World.Sound.Voices.Count);

        source.Stop();
        Assert.Equal(["sounds/fix"], host.World.Sound.Voices.Select(v => v.Clip.Path));
        host.RunSeconds(1.5);
        Assert.Empty(host.World.Sound.Voices);
    }

    [Fact]
    public void Removing_or_disabling_a_source_ends_its_sounds_and_a_disabled_source_stays_silent()
    {
        var host = TestWorlds.Host();
        var removed = Source(host.World, Music, loop: true, playOnCreation: true);
        var disabled = Source(host.World, Music, loop: true, playOnCreation: true);
        var hidden = Source(host.World, Music, loop: true, playOnCreation: true);
        host.RunFrame();
        removed.PlayOnce(Yay);
        // Three looping own sounds and one one-shot from the source that is about to be removed.
        Assert.Equal(4, host.World.Sound.Voices.Count);

        host.World.Remove(removed.Object);
        disabled.Enabled = false;
        hidden.Object.SetActive(false);
        // Removal takes effect at the end of a frame, so one must run before the voices are
        // checked.
        host.RunFrame();
        Assert.Empty(host.World.Sound.Voices);

        disabled.Play();
        disabled.PlayOnce(Fix);
        hidden.Play();
        Assert.Empty(host.World.Sound.Voices);
    }

    [Fact]
    public void A_source_plays_on_creation_only_when_asked_and_only_with_a_clip()
    {
        var host = TestWorlds.Host();
        var auto = Source(host.World, Yay, playOnCreation: true);
        var quiet = Source(host.World, Yay);
        var empty = Source(host.World, null, playOnCreation: true);
        host.RunFrame();
        Assert.True(auto.IsPlaying);
        Assert.False(quiet.IsPlaying);
        Assert.False(empty.IsPlaying);
        // A one-shot without a clip adds no voice; the single voice left is that of auto.
        empty.PlayOnce(null);
        Assert.Single(host.World.Sound.Voices);
    }

    [Fact]
    public void The_master_volume_scales_every_voice_and_survives_a_scene_load()
    {
        var host = TestWorlds.Host();
        var world = host.World;
        world.Scenes.Add(0, "Loading", new CodeScene(_ => [new SceneObject("logo")]));
        var keeper = Source(world, Music, loop: true, playOnCreation: true);
        keeper.Volume = 0.5f;
        world.KeepAcrossScenes(keeper.Object);
        host.RunFrame();

        world.Sound.MasterVolume = 0f;
        Assert.Equal(0f, world.Sound.Voices.Single().Volume);
        world.LoadScene(0);
        // The load happens at the end of the first frame; the second runs in the new scene.
        host.RunFrames(2);
        Assert.Equal(0f, world.Sound.MasterVolume);
        Assert.True(keeper.IsPlaying);

        world.Sound.MasterVolume = 1f;
        // A voice's volume is the source's times the master's: 0.5 x 0 gave 0 above, and 0.5 x 1
        // gives 0.5 here. The muted voice had kept playing, so it can be heard again without a new
        // Play.
        Assert.Equal(0.5f, world.Sound.Voices.Single().Volume);
        // The master volume is held within 0 to 1: 3 becomes 1 and -1 becomes 0.
        world.Sound.MasterVolume = 3f;
        Assert.Equal(1f, world.Sound.MasterVolume);
        world.Sound.MasterVolume = -1f;
        Assert.Equal(0f, world.Sound.MasterVolume);
    }
}
