/*
 * Runs the final photo scene in simulated time and checks positions, sounds, logged errors, and
 * which scene or web page a button leads to. Each test builds its own PhotoScene, lets time run,
 * acts on objects found by path and then reads the world back, so nothing waits on a real clock.
 * The waits carry meaning: about 7.5 s brings the presentation to its end with the rating prompt
 * grown in, and the photo button then starts an arrangement of about 5 s behind the loading sheet.
 * Taps made before those points would meet a scene that is not ready for them.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.Services;
using Salon.Game.Scenes;
using Salon.Game.Score;
using Salon.Game.Services;
using Salon.Game.State;
using Salon.Game.Tests.Services;

namespace Salon.Game.Tests.Scenes;

/// <summary>The final photo as shipped: presentation, rating prompt, the photo's arrangement and its buttons.</summary>
public sealed class PhotoSceneTests
{
    [Fact]
    public void The_girl_is_presented_with_cheers_and_the_prompt_grows_in_and_shrinks_away()
    {
        using var s = new PhotoScene();
        // The starting state is read before time runs, so the switch of layouts and her move to
        // the landing are shown to come from the running animator.
        Near(scene10.FinalGirlPlace, s.Find("Final_Girl").Transform.Position);
        Assert.False(s.Find("Final/presentation").ActiveSelf);

        s.Host.RunSeconds(0.85);                        // the controller's animator starts the presentation
        Assert.True(s.Find("Final/presentation").ActiveSelf);
        Assert.False(s.Find("Final/working").ActiveSelf);
        // The waits add up: 0.85 + 1.1 = 1.95 s for her landing and the cheer, and one second
        // more, 2.95 s, for the voice.
        s.Host.RunSeconds(1.1);
        Near(s.Find("Final/landing").Transform.Position, s.Find("Final_Girl").Transform.Position);
        Assert.True(s.World.Sound.IsPlaying("sounds/cheer"));
        s.Host.RunSeconds(1.0);
        Assert.True(s.World.Sound.IsPlaying("sounds/voice_goodjob"));

        // This reaches 7.45 s, by which time the prompt must have finished growing, since its
        // scale is compared with exactly one.
        s.Host.RunSeconds(4.5);
        var prompt = s.Find("Final/presentation/rate_us_popup");
        Assert.Equal(Vector3.One, prompt.Transform.LocalScale);
        s.Tap("Final/presentation/rate_us_popup/close");
        s.Host.RunSeconds(1.1);
        // Closing shrinks the prompt to scale zero; the check is on its scale, not on whether the
        // object is active.
        Assert.Equal(Vector3.Zero, prompt.Transform.LocalScale);
        Assert.Empty(s.Host.LogLines.Errors);
    }

    [Fact]
    public void Without_bursts_or_a_prompt_the_presentation_still_switches_layouts_moves_her_and_cheers_a_second_apart()
    {
        // Multiline lets ^ match at each line's start, so whole entries are cut from the scene
        // text: "  Particles1_position2: x" goes, while "Particles12: x" would stay because one
        // digit is allowed there. What goes is the reference to the prompt; the prompt object is
        // still found below.
        using var s = new PhotoScene(text => Regex.Replace(text, @"^ *(Particles\d(_position\d)?|rate_us_popup): .*\n", "", RegexOptions.Multiline));
        var heard = new List<(string Clip, double At)>();
        // Single frames are run in place of one long wait so that a clip's start can be stamped
        // with the world's time. A clip is added once, on the first frame it is heard; All is true
        // on the empty list, which lets the first one in.
        for (var t = 0; t < 4 * 60; t++)
        {
            s.Host.RunFrame();
            foreach (var clip in new[] { "sounds/cheer", "sounds/voice_goodjob" })
                if (s.World.Sound.IsPlaying(clip) && heard.All(h => h.Clip != clip)) heard.Add((clip, s.World.Time.Now));
        }

        Assert.True(s.Find("Final/presentation").ActiveSelf);
        Near(s.Find("Final/landing").Transform.Position, s.Find("Final_Girl").Transform.Position);
        Assert.Equal(["sounds/cheer", "sounds/voice_goodjob"], heard.Select(h => h.Clip));
        // Starts are noticed once per frame, so the gap may be off by a frame; 0.02 s either way
        // is just over 1/60 s.
        Assert.InRange(heard[1].At - heard[0].At, 0.98, 1.02);
        Assert.DoesNotContain(s.World.Roots, r => r.Name.StartsWith("burst", StringComparison.Ordinal));
        s.Host.RunSeconds(4);
        // By now the prompt would have been at full size in the scene with its entry left in, so
        // zero shows that nothing grew it.
        Assert.Equal(Vector3.Zero, s.Find("Final/presentation/rate_us_popup").Transform.LocalScale);
        Assert.Empty(s.Host.LogLines.Errors);
    }

    [Fact]
    public void The_photo_button_arranges_her_and_her_friend_behind_the_loading_sheet_and_a_second_run_alongside_ends_the_same()
    {
        using var s = new PhotoScene();
        s.Host.RunSeconds(7.5);
        var loading = s.Find("scene10/loading");
        s.Tap("Final/presentation/next_button");
        Assert.True(loading.ActiveSelf);
        Assert.Equal(new Vector3(15.16f, 4.58f, 0f), s.Find("Final/presentation/next_button").Transform.Position);
        Assert.Equal(new Vector3(1f, 1f, 0f), s.Find("Final/presentation/Home").Transform.LocalScale);

        s.Host.RunSeconds(2);
        // The bar fills inside its frame, from the frame's left end: not up at the camera.
        var fill = s.Find("scene10/loading/bar_fill").Transform;
        var frame = s.Find("scene10/loading/bar_back").Transform.Position;
        Assert.Equal(frame.Y, fill.Position.Y, 3);
        // The fill is placed by its centre and is 3 units to each side at full scale, so its left
        // end is X - 3 * scale. With the frame at 0 and a scale of 0.4, the centre must be at
        // -1.8, since -1.8 - 1.2 = -3.
        Assert.Equal(frame.X - 3f, fill.Position.X - 3f * fill.LocalScale.X, 3);
        s.Find("scene10").Send(nameof(scene10.next_button));   // a second arrangement, 2 s into the first
        // 2 + 3.05 = 5.05 s after the tap, just past the end of the first arrangement, while the
        // second has run for 3.05 s.
        s.Host.RunSeconds(3.05);
        Assert.False(loading.ActiveSelf);                        // the first one's end hides the sheet
        var canvas = s.Find("Canvas");
        var girl = s.Find("Canvas/MakeUp_Girl");
        var dress = s.Find("Canvas/Girl_9");
        Near(scene10.MakeUpGirlPlace, girl.Transform.LocalPosition);
        Near(scene10.Girl9Place, dress.Transform.LocalPosition);
        Near(scene10.MalePlace, s.Find("Male").Transform.Position);

        // The second arrangement is now 5.15 s old and has ended too; equal places show that it
        // does not move her from where the first one left her.
        s.Host.RunSeconds(2.1);                                 // the second one ends with the same places
        Assert.False(loading.ActiveSelf);
        Near(scene10.MakeUpGirlPlace, girl.Transform.LocalPosition);
        Near(scene10.MalePlace, s.Find("Male").Transform.Position);
        // The canvas is turned so that her dress hangs straight under her, both upright, inside the 4:3 view.
        Assert.InRange(dress.Transform.Position.X - girl.Transform.Position.X, -0.01f, 0.01f);
        // The view's left edge is at -6.67, so she must stand between -4.67 and the middle, at
        // least 2 units inside it.
        Assert.InRange(girl.Transform.Position.X, -6.67f + 2f, 0f);
        Assert.Equal(canvas, girl.Parent);
        Assert.Empty(s.Host.LogLines.Errors);
    }

    /// <summary>Notes the scenes named ahead, in order.</summary>
    private sealed class AheadBackend : IBackend
    {
        public readonly List<string> Seen = new();

        public void Draw(World world) { }

        public void SceneAhead(SceneEntry entry, IReadOnlyList<SceneObject> objects) => Seen.Add(entry.Name);
    }

    [Fact]
    public void The_menu_and_the_line_up_are_got_ready_once_the_photo_button_brings_their_buttons_not_through_the_presentation()
    {
        var backend = new AheadBackend();
        using var s = new PhotoScene(backend: backend);
        s.Host.RunSeconds(7.5);
        // Seen only grows, so these absences must be checked before the button is tapped;
        // afterwards they could not tell early from late.
        Assert.DoesNotContain("Menu", backend.Seen);
        Assert.DoesNotContain("Girls", backend.Seen);

        s.Tap("Final/presentation/next_button");
        s.Host.RunSeconds(0.5);
        Assert.Contains("Menu", backend.Seen);
        Assert.Contains("Girls", backend.Seen);
        Assert.Empty(s.Host.LogLines.Errors);
    }

    [Fact]
    public void Home_and_replay_lead_to_the_menu_and_a_new_round_and_the_web_buttons_wait_for_a_grown_up()
    {
        // Each route gets a scene of its own, closed before the next is built, because the first
        // two taps leave the photo scene.
        using (var s = new PhotoScene())
        {
            s.ToThePhoto();
            s.Tap("Final/presentation/Home/button");
            s.Host.RunSeconds(0.5);
            Assert.Equal("Menu", s.World.CurrentScene!.Name);
        }
        using (var s = new PhotoScene())
        {
            s.ToThePhoto();
            s.Tap("Final/presentation/Replay/button");
            s.Host.RunSeconds(0.5);
            Assert.Equal("Girls", s.World.CurrentScene!.Name);
        }
        using (var s = new PhotoScene())
        {
            var gate = (NumberGate)GameServices.Of(s.World).Gate;
            // The world's opener is the gate's wrapper, and the recorder inside it notes the pages
            // that get through, so a page appears here after the gate's answer.
            var opened = (WebOpenRecorder)((GatedWebOpener)s.World.Web).Inner;
            s.Host.RunSeconds(7.5);
            s.Tap("Final/presentation/rate_us_popup/rate");
            Assert.True(gate.IsShown);
            ParentalGateTests.Answer(gate);
            Assert.Equal([GameSettings.DefaultGameStorePage], opened.Opened.Select(u => u.AbsoluteUri));
            s.Host.RunFrame();
            s.Tap("Final/presentation/next_button");
            // The wait outlasts the arrangement started by the tap above, so the button for more
            // games is in place when it is tapped.
            s.Host.RunSeconds(5.2);
            s.Tap("Final/presentation/more_game/button");
            Assert.True(gate.IsShown);
            ParentalGateTests.Answer(gate);
            // The list is compared whole and in order, so a page opened twice or without an answer
            // would show up.
            Assert.Equal([GameSettings.DefaultGameStorePage, GameSettings.DefaultMakerStorePage], opened.Opened.Select(u => u.AbsoluteUri));
        }
    }

    [Fact]
    public void A_tap_on_the_rating_prompt_s_stars_rates_like_its_star_button()
    {
        using var s = new PhotoScene();
        var gate = (NumberGate)GameServices.Of(s.World).Gate;
        var opened = (WebOpenRecorder)((GatedWebOpener)s.World.Web).Inner;
        s.Host.RunSeconds(7.5);

        s.Tap("Final/presentation/rate_us_popup/stars");

        Assert.True(gate.IsShown);
        ParentalGateTests.Answer(gate);
        Assert.Equal([GameSettings.DefaultGameStorePage], opened.Opened.Select(u => u.AbsoluteUri));
    }

    [Fact]
    public void The_finished_look_earns_a_bonus_coin_that_flies_to_the_one_coin_counter()
    {
        using var s = new PhotoScene();
        // GameManager is reached through a static instance, so the zero is checked first; the
        // later 1 then means one coin earned in this scene.
        Assert.Equal(0, GameManager.Instance.coin_score);
        s.Host.RunSeconds(7.5);
        Assert.Equal(1, GameManager.Instance.coin_score);
        // Searching the live labels for the text "1" also catches a second counter anywhere in the
        // world, which a lookup by path would miss.
        var counters = s.World.Renderers.OfType<TextLabel>().Where(t => t.IsLive && t.Text == "1").ToList();
        Assert.Equal(["score"], counters.Select(t => t.Object.Name));
        s.Host.RunSeconds(1.1);
        // The default of 0 makes a total that was not stored fail here, and the flying coin must
        // be gone by the same moment.
        Assert.Equal(1, s.World.Preferences.GetInt(CoinTotal.Key, 0));
        Assert.Null(s.Find("Final/presentation").FindChild("bonus_coin"));
    }
}
