/*
 * Plays the shipped scenes in a headless host as a player would: a test starts a scene, lets it
 * settle, taps objects by path or queues keys, and then reads the world's state. Time passes only
 * as the host runs frames, so the waits are game seconds, chosen to outlast the landing of
 * buttons, the dialog's scaling and scene changes. Web addresses end in a recorder behind the
 * grown-up check, so a test can tell what would have been opened.
 */
using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Services;
using Salon.Game.Menu;
using Salon.Game.Services;
using Salon.Game.State;
using Salon.Game.Tests.Services;

namespace Salon.Game.Tests.Flow;

/// <summary>What stands around the play in the shipped scenes: settings, one music, the exit dialog, the grown-up check.</summary>
public sealed class AroundThePlayTests
{
    private const string Music = "sounds/music_salon";

    private readonly HeadlessHost _host;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own host and
    /// world.
    /// </summary>
    public AroundThePlayTests()
    {
        _host = GameHost.Create();
    }

    private World World => _host.World;

    private NumberGate Gate => (NumberGate)GameServices.Of(World).Gate;

    /// <summary>
    /// The gated opener wraps the recorder, so an address is listed here only once the gate has let
    /// it through.
    /// </summary>
    private WebOpenRecorder Opened => (WebOpenRecorder)((GatedWebOpener)World.Web).Inner;

    private string Scene => World.CurrentScene!.Name;

    private void Start(int scene, double settle)
    {
        Assert.True(World.StartScene(scene));
        _host.RunSeconds(settle);
    }

    private void Tap(string path, Action? everyFrame = null) => _host.Tap(path, everyFrame: everyFrame);

    private SceneObject Find(string path) => World.FindPath(path);

    /// <summary>
    /// The callback runs after each frame, so a condition that fails for a single frame is caught
    /// as well.
    /// </summary>
    private void Frames(int count, Action? everyFrame)
    {
        for (var i = 0; i < count; i++)
        {
            _host.RunFrame();
            everyFrame?.Invoke();
        }
    }

    /// <summary>
    /// Rounds up to whole frames so that the wait is not cut short: with a step of 0.02, 0.05
    /// seconds become 3 frames.
    /// </summary>
    private void Seconds(double seconds, Action? everyFrame) => Frames((int)Math.Ceiling(seconds / _host.FrameStep), everyFrame);

    private List<Voice> MusicVoices() => World.Sound.Voices.Where(v => v.Clip.Path == Music).ToList();

    [Fact]
    public void Menu_play_settings_home_and_back_to_the_menu_with_the_music_playing_once_throughout()
    {
        Start(SalonGame.FirstScene, 0.1);
        var first = Assert.Single(MusicVoices());
        // Comparing the Id matters as much as the count: music stopped and started again would
        // still be one voice, but a new one. The second check finds a duplicate music object
        // brought in by a scene change, leaving out one already waiting for removal.
        void OneMusic()
        {
            var voices = MusicVoices();
            Assert.True(voices.Count == 1 && voices[0].Id == first.Id, $"{voices.Count} music voices in {Scene}");
            Assert.Single(World.Roots, r => r.Name == "music" && !r.IsRemovePending);
        }

        Seconds(4.1, OneMusic);
        Assert.Equal("Menu", Scene);
        Seconds(7, OneMusic);                       // the buttons have landed
        Tap("play", OneMusic);
        Seconds(2.1, OneMusic);
        Assert.Equal("Girls", Scene);

        Tap("settings", OneMusic);
        Assert.True(Find("settings/home").ActiveSelf);
        Tap("settings/home", OneMusic);
        Frames(1, OneMusic);
        Assert.Equal("Loading", Scene);
        Seconds(4.1, OneMusic);
        Assert.Equal("Menu", Scene);
        Assert.Empty(_host.LogLines.Errors);
    }

    [Fact]
    public void Muting_in_one_scene_silences_the_game_and_the_choice_holds_in_the_next_scenes()
    {
        Start(2, 0.5);
        Tap("settings");
        Tap("settings/sound");
        Assert.Equal(0f, World.Sound.MasterVolume);
        Assert.False(GameManager.Instance.volume);

        // Loads the next scene in the same running world, so the muted state has to carry over,
        // both in the volume and in the picture on the button.
        World.LoadScene(3);
        _host.RunSeconds(0.5);
        Tap("settings");
        Assert.Equal("off", Find("settings/sound").Get<Salon.Engine.Rendering.SpriteRenderer>()!.Sprite!.Path);
        Assert.Equal(0f, World.Sound.MasterVolume);
        Assert.Single(MusicVoices());               // it plays on, unheard, and comes back where it is
        Tap("settings/sound");
        Assert.Equal(1f, World.Sound.MasterVolume);
    }

    /// <summary>
    /// Scene index, path of the button and the address it must open. The maker's page is tried from
    /// the settings panel in two scenes.
    /// </summary>
    public static TheoryData<int, string, string> WebButtons => new()
    {
        { 1, "more_games", GameSettings.DefaultMakerStorePage },
        { 1, "rate", GameSettings.DefaultGameStorePage },
        { 1, "settings/maker_slot/maker_page", GameSettings.DefaultMakerStorePage },
        { 3, "settings/maker_slot/maker_page", GameSettings.DefaultMakerStorePage },
    };

    [Theory]
    [MemberData(nameof(WebButtons))]
    public void Every_web_button_waits_for_the_grown_up_check_and_a_cancelled_check_opens_nothing(int scene, string button, string address)
    {
        Start(scene, 13);
        // The buttons inside the panel are active only while it is open.
        if (button.StartsWith("settings/")) Tap("settings");

        Tap(button);
        Assert.True(Gate.IsShown);
        PressGateButton("Grown-up cancel");
        Assert.False(Gate.IsShown);
        Assert.Empty(Opened.Opened);

        Tap(button);
        ParentalGateTests.Answer(Gate);
        // One address after two taps: the cancelled one left nothing behind to open later.
        Assert.Equal(address, Assert.Single(Opened.Opened).OriginalString);
    }

    [Fact]
    public void At_the_keyboard_escape_cancels_the_grown_up_check_without_opening_the_exit_dialog_and_number_keys_answer_it()
    {
        Start(1, 13);
        var dialog = Find("exit_popup");
        Tap("more_games");
        World.Input.QueueKey("Escape");
        // The wait is as long as the exit dialog takes to open in the Escape test below, so a key
        // that had leaked through to it would show in its scale.
        _host.RunSeconds(1.1);
        Assert.False(Gate.IsShown);
        Assert.Equal(Vector3.Zero, dialog.Transform.LocalScale);
        Assert.Empty(Opened.Opened);

        Tap("more_games");
        // Padding gives four characters to index. An answer of 1234 is typed as Kp1 and Two in one
        // frame, then Three and Kp4 in the next, which covers both keypad and row keys. The page
        // opens on the last digit, with no confirming press.
        var answer = Gate.Answer!.Value.ToString("0000", System.Globalization.CultureInfo.InvariantCulture);
        string[] rowDigits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        World.Input.QueueKey($"Kp{answer[0]}");
        World.Input.QueueKey(rowDigits[answer[1] - '0']);   // two keys in one frame count in their order
        _host.RunFrame();
        World.Input.QueueKey(rowDigits[answer[2] - '0']);
        World.Input.QueueKey($"Kp{answer[3]}");
        _host.RunFrame();
        Assert.Equal(GameSettings.DefaultMakerStorePage, Assert.Single(Opened.Opened).OriginalString);
    }

    private void PressGateButton(string name)
    {
        ParentalGateTests.Click(Gate.Shown!, name);
        // The click is acted on while a frame runs, so callers can read the outcome straight away.
        _host.RunFrame();
    }

    [Fact]
    public void A_store_page_set_to_nothing_hides_its_buttons_and_the_menu_still_plays()
    {
        using var data = new TempFolder("salon-links");
        // The folder and its settings file are in place before Start, so the menu comes up with
        // them.
        World.DataFolder = data.Path;
        File.WriteAllText(data.File(Settings.FileName), "game_store_page: \"\"\nmaker_store_page: \"\"\n");
        Start(1, 13);
        Tap("settings");
        Assert.False(Find("rate").ActiveSelf);
        Assert.False(Find("more_games").ActiveSelf);
        // The slot still opens with the panel; only the button inside it is hidden.
        Assert.True(Find("settings/maker_slot").ActiveSelf);
        Assert.False(Find("settings/maker_slot/maker_page").ActiveSelf);
        Tap("play");
        _host.RunSeconds(2.1);
        Assert.Equal("Girls", Scene);
        Assert.Empty(Opened.Opened);
    }

    [Fact]
    public void A_tap_storm_on_the_settings_button_leaves_the_panel_open_or_closed()
    {
        Start(3, 0.5);
        var settings = Find("settings");
        var rest = settings.Transform.LocalScale;
        for (var taps = 1; taps <= 25; taps++)
        {
            World.Input.MovePointer(World.MainCamera!.WorldToScreen(settings.Transform.Position));
            World.Input.SetPointerDown(true);           // a press every other frame, as fast as a finger can
            _host.RunFrame();
            World.Input.SetPointerDown(false);
            _host.RunFrame();

            // on_off is false while the panel is open, hence the negation.
            var open = !settings.Get<Setting>()!.on_off;
            var children = settings.Children;
            Assert.False(children[0].ActiveSelf);
            // The children after the first must switch together, so a panel left half open by a
            // press in mid-change fails. The first stays hidden throughout.
            Assert.All(children.Skip(1), c => Assert.Equal(open, c.ActiveSelf));
            // Presses that interrupt one another must not leave the button larger or smaller than
            // it was.
            Assert.Equal(rest, settings.Transform.LocalScale);
        }
    }

    [Fact]
    public void Escape_opens_the_menus_exit_dialog_and_closes_it_again_and_does_nothing_in_play()
    {
        Start(1, 1);
        var dialog = Find("exit_popup");
        World.Input.QueueKey(ExitKey.Key);
        _host.RunSeconds(1.1);
        // The dialog's scale tells its state: one is open, zero is closed.
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);
        World.Input.QueueKey(ExitKey.Key);
        _host.RunSeconds(1.1);
        Assert.Equal(Vector3.Zero, dialog.Transform.LocalScale);

        Tap("exit");
        _host.RunSeconds(1.1);
        Tap("exit_popup/no");
        _host.RunSeconds(1.1);
        Assert.Equal(Vector3.Zero, dialog.Transform.LocalScale);
        Tap("exit");
        _host.RunSeconds(1.1);
        Tap("exit_popup/yes");
        // Quitting is only a request on the world, which keeps running, so the test can go on to
        // another scene.
        Assert.True(World.QuitRequested);

        World.LoadScene(3);
        _host.RunFrame();
        World.Input.QueueKey(ExitKey.Key);
        _host.RunSeconds(0.5);
        // Escape in a play scene must not lead back to the menu either.
        Assert.Equal("Skincare", Scene);
    }
}
