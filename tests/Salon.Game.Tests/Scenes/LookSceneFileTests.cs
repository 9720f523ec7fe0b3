/*
 * Plays the hair and lens scene, the accessories scene and the try-on with pointer scripts on a
 * headless host, then checks how many girls exist, what she wears and what the record holds. Play
 * starts a scene and runs a script on it, and the small lookup helpers read the world that
 * results. Within a test each step carries on from the state the last one left, so the order of
 * scene loads and waits matters. Two further tests check where the tray comes to rest and how
 * swipes move it.
 */
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Game.Panel;
using Salon.Game.Scenes;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Scenes;

/// <summary>
/// "Scene8", the accessories and the try-on as shipped, played by their scene scripts: the look and the
/// accessories travel with the girl, never twice, through back, home and a new round.
/// </summary>
public class LookSceneFileTests
{
    private static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "Scripts");

    private readonly HeadlessHost _host;

    /// <summary>
    /// xUnit builds the class anew for every test case, theory rows included, so each one gets its
    /// own host. No scene is running yet, which is why the tests begin with Play or StartScene.
    /// </summary>
    public LookSceneFileTests()
    {
        _host = GameHost.Create();
    }

    private World World => _host.World;

    private static GameManager Record => GameManager.Instance;

    /// <summary>
    /// A scene that fails to start stops the test here, with the logged errors as the message. The
    /// Scripts folder is passed on so that include lines in the script can be resolved.
    /// </summary>
    private void Play(int scene, string script)
    {
        Assert.True(World.StartScene(scene), string.Join("\n", _host.LogLines.Errors));
        _host.RunScript(PointerScript.Parse(script, Scripts), settleSeconds: 0.2);
    }

    /// <summary>Through Scene8 and the accessories (both played by their scripts) into the try-on.</summary>
    private const string ToTryOn = "include scene8.txt\nawait scene 9\ninclude accessories.txt\nawait scene 11\n";

    /// <summary>
    /// Throws with the missing name, so a renamed object shows up as such and not as a null
    /// reference further on.
    /// </summary>
    private SceneObject Named(string name) => World.Find(name) ?? throw new InvalidOperationException($"no '{name}'");

    /// <summary>
    /// A renderer without a picture reads as "none"; an object without a renderer still fails the
    /// test.
    /// </summary>
    private string SpriteOf(string name) => Named(name).Get<SpriteRenderer>()!.Sprite?.Path ?? "none";

    /// <summary>
    /// Looks at top-level objects alone and leaves out removed ones, so Assert.Single on the result
    /// rules out both a lost girl and a second one. A girl under a parent is not counted.
    /// </summary>
    private SceneObject[] Roots(string name) => World.Roots.Where(r => r.Name == name && !r.IsRemoved).ToArray();

    /// <summary>
    /// An accessory counts as worn when it hangs directly under the girl and has an AccessoryDrag.
    /// The names are sorted, so the order in which they were put on doesn't matter.
    /// </summary>
    private string[] Worn() =>
        Named("MakeUp_Girl").Children.Where(c => c.Get<AccessoryDrag>() != null).Select(c => c.Name).Order().ToArray();

    [Fact]
    public void Scene8s_script_records_hair_3_and_lens_5_and_the_accessories_scene_shows_them_on_the_girl_with_her_makeup()
    {
        Play(8, "include scene8.txt\nawait scene 9\nat 1.2 quit\n");

        Assert.Empty(_host.LogLines.Errors);
        Assert.Equal((3, 5, 9), (Record.Head_Hair_Number, Record.Eye_Lense_Number, Record.load_scene_number));
        Assert.Equal(["hairs/3", "Lenses/5", "Lenses/5"], new[] { SpriteOf("girl_hair"), SpriteOf("lens_left"), SpriteOf("lens_right") });
        var girl = Assert.Single(Roots("MakeUp_Girl"));
        Assert.Single(Roots("Final_Girl"));
        // Each carried part must hang directly under the one surviving girl, not under a copy with
        // the same name.
        foreach (var carried in Scene_8.Carried) Assert.Same(girl, Named(carried).Parent);
        Assert.Equal("maskera_dragon/1", SpriteOf("mascara"));
        Assert.True(Named("eye_shimmer").Get<SpriteRenderer>()!.Enabled);
        Assert.True(Math.Abs(girl.Transform.Position.X - -2.4f) < 0.01f, "she has walked in along girl1");
    }

    [Fact]
    public void In_the_try_on_she_stands_on_the_canvas_with_the_recorded_look_her_accessories_and_her_pink_dotted_ball_gown()
    {
        Play(8, ToTryOn + "at 1 quit\n");

        Assert.Empty(_host.LogLines.Errors);
        Assert.Equal(11, World.CurrentScene!.Index);
        // In the try-on she is no longer a root, so Roots alone would miss her. The children of
        // the roots are searched as well, and Single fails if a second active girl is left at
        // either level.
        var girl = Assert.Single(Roots("MakeUp_Girl").Concat(World.Roots.SelectMany(r => r.Children).Where(c => c.Name == "MakeUp_Girl" && c.ActiveInHierarchy)));
        Assert.Same(Named("Canvas"), girl.Parent);
        Assert.Equal(["hairs/3", "Lenses/5"], new[] { SpriteOf("girl_hair"), SpriteOf("lens_left") });
        Assert.Equal(["crown", "glasses", "handbag", "necklace"], Worn());
        var dress = Named("Girl_9").Children.Single(c => c.Name == "dress").Get<SpriteRenderer>()!;
        // The tint is compared exactly, with no tolerance, so it has to come from the same
        // division of 170 and 196 by 255.
        Assert.Equal(("dresses/1_1", 1f, 170 / 255f, 196 / 255f), (dress.Sprite?.Path, dress.Colour.R, dress.Colour.G, dress.Colour.B));
    }

    [Fact]
    public void Trying_hair_on_records_nothing_and_the_next_button_takes_both_girls_to_the_photo_under_the_final_holder()
    {
        Play(8, ToTryOn + "include tryon.txt\nat 4 quit\n");

        // The try-on script leaves hair 0 on her head while the record still holds the 3 chosen in
        // Scene8, so trying on must not write to the record.
        Assert.Equal("hairs/0", SpriteOf("girl_hair"));
        Assert.Equal(3, Record.Head_Hair_Number);

        Named("scene14").Send("next_button");
        var final = Named("Final_Girl");
        Assert.Equal(["MakeUp_Girl", "Girl_9"], final.Children.Select(c => c.Name));
        // Copied before the scene changes, so that the photo's holder can be compared with these
        // very objects and not just with their names.
        var travelling = final.Children.ToArray();
        Assert.Equal(10, Record.load_scene_number);
        // The loading scene waits before it opens the recorded scene; the extra 0.2 s leaves time
        // for the change itself.
        _host.RunSeconds(Loading_Scene.Wait + 0.2);

        Assert.Equal(10, World.CurrentScene!.Index);
        Assert.Empty(_host.LogLines.Errors);
        // The photo's own holder has taken her over, and her pieces have taken the places of its stand-in girl.
        Assert.Equal(travelling, Assert.Single(Roots("Final_Girl")).Children);
        Assert.Equal(["hairs/0", "Lenses/5"], new[] { SpriteOf("girl_hair"), SpriteOf("lens_left") });
        Assert.Equal(["crown", "glasses", "handbag", "necklace"], Worn());
    }

    [Fact]
    public void Back_from_the_try_on_makes_one_girl_again_in_scene8_with_the_recorded_hair_and_lenses()
    {
        Play(8, ToTryOn + "at 1.5 down 230 644\nat 1.6 up\nawait scene 8\nat 2.5 quit\n");

        Assert.Equal("Scene8", World.CurrentScene!.Name);
        Assert.Single(Roots("MakeUp_Girl"));
        Assert.Single(Roots("Final_Girl"));
        // look_girl sits one level below a root, where Roots doesn't look, so a duplicate under
        // another parent has to be counted here.
        Assert.Single(World.Roots.SelectMany(r => r.Children), c => c.Name == "look_girl" && !c.IsRemoved);
        // In Scene8 her hair is on the object "hair", while the later scenes show it on
        // "girl_hair".
        Assert.Equal(["hairs/3", "Lenses/5", "Lenses/5"], new[] { SpriteOf("hair"), SpriteOf("lens_left"), SpriteOf("lens_right") });
    }

    [Fact]
    public void The_loading_scene_loaded_from_the_try_on_leaves_her_travelling_and_whole_and_opens_the_scene_the_record_names()
    {
        Play(8, ToTryOn + "at 1 quit\n");
        var girl = Named("MakeUp_Girl");
        var pieces = girl.Children.Select(c => c.Name).Order().ToArray();

        World.LoadScene(0);   // with the accessories recorded as the scene to open
        _host.RunFrames(2);

        Assert.False(girl.IsRemoved);
        // She has to leave the Canvas and become a root to outlive the scene that is being
        // unloaded.
        Assert.Null(girl.Parent);
        Assert.False(girl.ActiveSelf);   // out of sight while loading
        Assert.Equal(pieces, girl.Children.Select(c => c.Name).Order());

        _host.RunSeconds(Loading_Scene.Wait + 0.2);
        // The record still names 9, the scene it was sent to from Scene8, so loading leads back to
        // the accessories and not to the try-on.
        Assert.Equal(9, World.CurrentScene!.Index);
        Assert.Single(Roots("MakeUp_Girl"));
        Assert.Equal(["crown", "glasses", "handbag", "necklace"], Worn());
        Assert.Equal("hairs/3", SpriteOf("girl_hair"));
    }

    [Fact]
    public void A_new_round_from_the_menu_lets_the_last_girl_go_and_starts_with_the_first_look()
    {
        Play(8, ToTryOn + "at 1 quit\n");
        (Record.maskara, Record.Head_Hair_Colour) = (4, 9);

        World.LoadScene(1);
        _host.RunFrames(2);

        Assert.Empty(Roots("MakeUp_Girl"));
        Assert.Empty(Roots("Final_Girl"));
        Assert.Null(World.Find("girl_hair"));
        // Mascara 4 and hair colour 9 were set by hand above so that their return to 1 can be
        // seen. Hair and lenses go back to 0, and the scene to open becomes the menu, 1.
        Assert.Equal((0, 1, 0, 1, 1), (Record.Head_Hair_Number, Record.Head_Hair_Colour, Record.Eye_Lense_Number, Record.maskara, Record.load_scene_number));

        World.LoadScene(8);
        _host.RunFrames(2);
        Assert.Single(Roots("MakeUp_Girl"));
        Assert.Equal(["hairs/0", "Lenses/0", "maskera_dragon/1"], new[] { SpriteOf("hair"), SpriteOf("lens_left"), SpriteOf("mascara") });
    }

    [Fact]
    public void A_double_tap_on_next_loads_once_and_a_swipe_that_ran_off_the_window_still_turned_the_page()
    {
        Play(8, "include scene8.txt\nat 12.5 quit\n");

        Assert.Empty(_host.LogLines.Errors);
        // The whole list is compared, so a second tap that loaded again would add entries and
        // fail.
        Assert.Equal(["scene entered: 8 Scene8", "scene entered: 0 Loading", "scene entered: 9 Accessories"],
            _host.LogLines.Debug.Where(l => l.StartsWith("scene entered: ")));
        Assert.Equal(["this minimum values.....1", "this maxmimum values.....2"],
            _host.LogLines.Debug.Where(l => l.StartsWith("this ")));
    }

    [Theory]
    [InlineData(1280, 720, 1)]   // page 1 shows her own hair at the left
    [InlineData(1920, 1080, 1)]
    [InlineData(960, 720, 0)]    // there page 1 would cut it off the edge: the panel rests on page 0, and swipes count from it
    public void The_tray_comes_to_rest_with_her_own_hair_and_its_ring_whole_in_the_window(int width, int height, int rest)
    {
        // Set before the scene starts, because the resting page depends on the window's shape:
        // 1280 x 720 and 1920 x 1080 share one shape and one page, while the narrower 960 x 720
        // rests on page 0.
        World.ScreenSize = new System.Numerics.Vector2(width, height);
        Assert.True(World.StartScene(8));
        _host.RunSeconds(Scene_8.PanelSlideSeconds + 0.5);

        Assert.Equal(rest, Named("panel_frame").Get<Check_Scroll_Bar>()!.counter);
        var view = World.MainCamera!;
        // The window's left edge in world units: the camera's centre less half the width it sees.
        // The hair and its ring must begin at or right of it, yet no further right than 0.
        var left = view.Transform.Position.X - view.ViewWidth * 0.5f;
        Assert.InRange(Named("hair_0").Get<SpriteRenderer>()!.Bounds.Min.X, left, 0f);
        Assert.InRange(Named("hair_mark").Get<SpriteRenderer>()!.Bounds.Min.X, left, 0f);
        Assert.Equal(Named("Tool_Panel").Transform.LocalPosition, Named($"page{rest}").Transform.LocalPosition);
        Assert.Empty(_host.LogLines.Errors);
    }

    [Theory]
    [InlineData(12, 12, "this minimum values.....12")]   // the hair styles' thirteen pages
    [InlineData(-3, 0, "this maxmimum values.....0")]
    public void Swipes_past_the_last_or_the_first_page_stay_there_and_still_move_the_panel_and_swish(int swipes, int page, string lastLine)
    {
        // A positive count drags the finger leftwards, towards higher pages. From a rest on page
        // 1, eleven swipes reach page 12 and the twelfth runs past it; going back, the first of
        // three reaches page 0 and two run past.
        var left = swipes > 0;
        var script = new System.Text.StringBuilder();
        for (var i = 0; i < Math.Abs(swipes); i++)
        {
            // Swipes start 0.7 s apart and each is released after 0.45 s, which leaves 0.25 s
            // before the next press.
            var t = 2.5 + i * 0.7;
            script.Append($"at {t} down {(left ? 1000 : 280)} 630\nat {t + 0.05} glide {(left ? 600 : 680)} 630 0.3\nat {t + 0.45} up\n");
        }
        // Quits 0.05 s after the last release: with twelve swipes the last starts at 10.2, lets go
        // at 10.65 and the script ends at 10.7. With no settling time either, the swish of that
        // swipe is still playing when it is checked.
        script.Append($"at {2.5 + (Math.Abs(swipes) - 1) * 0.7 + 0.5} quit\n");

        Assert.True(World.StartScene(8));
        var sound = Named("scroll_drag_sound").Get<Salon.Engine.Audio.AudioSource>()!;
        _host.RunScript(PointerScript.Parse(script.ToString(), Scripts), settleSeconds: 0);

        var bar = Named("panel_frame").Get<Check_Scroll_Bar>()!;
        Assert.Equal(page, bar.counter);
        Assert.Equal(lastLine, _host.LogLines.Debug.Last(l => l.StartsWith("this ")));
        Assert.Equal(Named($"page{page}").Transform.LocalPosition, Named("Tool_Panel").Transform.LocalPosition);
        Assert.True(sound.IsPlaying);
    }
}
