/*
 * Checks that the sound switch, its icon and the background music agree within a scene and across
 * scene changes. Scenes registers two scenes and starts the first; Enter moves between them, and
 * Button and Icon look up the current button anew after a change. The tests send SoundMute to the
 * button by name, then compare the record, the master volume, the icon and the playing voices. The
 * record lives in the fixture, so the setting outlasts the button that wrote it.
 */
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.Menu;
using Salon.Game.Tests.Effects;

namespace Salon.Game.Tests.Menu;

public class SoundTests
{
    /// <summary>
    /// Thirty seconds and looped, so the clip cannot run out during the few frames a test takes.
    /// </summary>
    private static readonly AudioClip Music = new("sounds/music", 30f);

    /// <summary>Scenes 1 and 2 each hold a sound button; scene 1 also holds the background music.</summary>
    private static GameFixture Scenes(params string[] sprites)
    {
        // The sprite names are the icons that can be loaded; a test leaves one out to see the
        // button without it.
        var f = new GameFixture();
        f.World.Assets = new RecordingAssets(sprites);
        // The lambda builds new objects on every entry, so coming back to scene 1 brings a second
        // music object that must give way to the one already playing.
        f.AddScene(1, () => [SoundButton(), MusicObject()]);
        f.AddScene(2, () => [SoundButton()]);
        f.World.StartScene(1);
        f.Host.RunFrame();
        return f;
    }

    private static SceneObject SoundButton()
    {
        var button = new SceneObject("sound");
        button.Add(new SpriteRenderer());
        button.Add(new MuteSounds());
        return button;
    }

    private static SceneObject MusicObject()
    {
        var music = new SceneObject("music");
        music.Add(new AudioSource { Clip = Music, Loop = true });
        music.Add(new BgSoundController());
        return music;
    }

    private static void Enter(GameFixture f, int index)
    {
        f.World.LoadScene(index);
        f.Host.RunFrames(2); // the load, then the scene's first frame
    }

    /// <summary>
    /// A button from the scene just left can still be listed while its removal is pending. Single
    /// throws unless exactly one live button remains.
    /// </summary>
    private static SceneObject Button(GameFixture f) => f.Roots("sound").Single(r => !r.IsRemovePending);

    private static string? Icon(GameFixture f) => Button(f).Get<SpriteRenderer>()!.Sprite?.Path;

    [Fact]
    public void Each_mute_press_switches_the_record_the_master_volume_and_the_icon_and_two_presses_restore_them()
    {
        var f = Scenes("on", "off");
        Assert.Equal((true, 1f, "on"), (f.Record.volume, f.World.Sound.MasterVolume, Icon(f)));

        var states = new List<(bool, float, string?)>();
        for (var press = 0; press < 2; press++)
        {
            Button(f).Send("SoundMute");
            states.Add((f.Record.volume, f.World.Sound.MasterVolume, Icon(f)));
        }

        Assert.Equal([(false, 0f, "off"), (true, 1f, "on")], states);
    }

    [Fact]
    public void A_scene_entered_with_sound_off_shows_off_and_is_heard_at_no_volume_until_sound_is_switched_on()
    {
        var f = Scenes("on", "off");
        Button(f).Send("SoundMute");
        Enter(f, 2);
        // Going through scene 2 makes scene 1 build a new button, whose icon can only come from
        // the record.
        Enter(f, 1);

        Assert.Equal("off", Icon(f));
        var voice = Assert.Single(f.World.Sound.Voices);
        Assert.Equal(0f, voice.Volume);

        // The same voice goes from 0 to 1, so muting silences the music without stopping it.
        Button(f).Send("SoundMute");
        Assert.Equal(1f, voice.Volume);
        Assert.Equal("on", Icon(f));
    }

    [Fact]
    public void The_icon_follows_the_record_on_activation_without_touching_the_sound()
    {
        var f = new GameFixture();
        f.World.Assets = new RecordingAssets("on", "off");
        f.Record.volume = false; // as a launch would never leave it, so only the icon can tell
        f.World.Attach(SoundButton());
        f.Host.RunFrame();

        Assert.Equal("off", Icon(f));
        Assert.Equal(1f, f.World.Sound.MasterVolume);
    }

    [Fact]
    public void A_missing_icon_leaves_the_button_empty_and_the_sound_still_switches()
    {
        var f = Scenes("on"); // there is no "off"
        Button(f).Send("SoundMute");
        // The sprite is cleared, so the old "on" icon does not stay behind and contradict the
        // sound.
        Assert.Null(Icon(f));
        Assert.Equal(0f, f.World.Sound.MasterVolume);
    }

    [Fact]
    public void Entering_the_music_scene_again_keeps_one_music_object_playing_without_a_break()
    {
        var f = Scenes();
        var first = Assert.Single(f.Roots("music"));
        var voice = Assert.Single(f.World.Sound.Voices);
        Assert.Same(first.Get<BgSoundController>(), BgSoundController.Instance());

        // The second round shows that the surviving object still wins after one duplicate has
        // already been turned away. Comparing the voice by reference would expose a restart, which
        // a count alone would miss.
        for (var visit = 0; visit < 2; visit++)
        {
            Enter(f, 2);
            Enter(f, 1);
            Assert.Same(first, Assert.Single(f.Roots("music")));
            Assert.Same(voice, Assert.Single(f.World.Sound.Voices));
        }
        Assert.Same(first.Get<BgSoundController>(), BgSoundController.Instance());
    }
}
