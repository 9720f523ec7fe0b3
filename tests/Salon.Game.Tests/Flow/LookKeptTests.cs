/*
 * Plays the scenes with pointer scripts and compares three things along the way: the girl on show,
 * the GameManager record and, where it matters, the shelf or tool panel. Play starts a scene and
 * runs a script; Then carries on in the same world, so the order of the calls is the order of the
 * round. Short script pieces are joined into longer walks, each await marking a scene change. Girl
 * finds the figure now on show, and Worn, Dabs and Layer read single parts of the look.
 */
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Flow;

/// <summary>
/// What she has made stays hers until a new round: the shipped scenes, played by their scripts, keep her
/// accessories, dress and face paint through the try-on's back button, to the photo, and home leads home.
/// </summary>
public class LookKeptTests
{
    /// <summary>
    /// The parser gets this folder with each script, so the include lines can name their files
    /// without a path.
    /// </summary>
    private static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "Scripts");

    /// <summary>From the eyes and lips scene (painted there) through Scene8 and the accessories into the try-on.</summary>
    private const string PaintedToTryOn =
        "include makeup_eyes.txt\nawait scene 8\ninclude scene8.txt\nawait scene 9\ninclude accessories.txt\nawait scene 11\n";

    /// <summary>
    /// This and the next three pieces each press and release one button at a screen position. Their
    /// times start low again, so they are placed at the start of a script or right after an await.
    /// </summary>
    private const string Back = "at 1.5 down 230 644\nat 1.6 up\n";
    private const string Scene8Next = "at 3.0 down 1050 101\nat 3.1 up\n";
    private const string AccessoriesNext = "at 2.0 down 1050 76\nat 2.1 up\n";
    private const string TryOnNext = "at 1.5 down 1050 655\nat 1.6 up\n";

    /// <summary>From the eyes scene's closing tools (the hand mirror, then next) on through every scene to the photo.</summary>
    private const string FinishToPhoto =
        "at 0.2 down 993 436\nat 0.3 glide 650 330 0.5\nat 1.0 up\nat 6.0 down 1043 641\nat 6.1 up\nawait scene 8\n" +
        Scene8Next + "await scene 9\n" + AccessoriesNext + "await scene 11\n" + TryOnNext + "await scene 10\nat 2 quit\n";

    /// <summary>
    /// In alphabetical order, because Worn sorts the names it finds and the lists are compared item
    /// by item.
    /// </summary>
    private static readonly string[] Accessories = ["crown", "glasses", "handbag", "necklace"];

    /// <summary>
    /// Made anew for each test case, as xUnit builds a new instance of the class every time.
    /// </summary>
    private readonly HeadlessHost _host = GameHost.Create();

    private World World => _host.World;

    private static GameManager Record => GameManager.Instance;

    /// <summary>
    /// Starts directly in the given scene, without the loading scene and menu. A scene that cannot
    /// start fails here with the logged errors rather than later in the script.
    /// </summary>
    private void Play(int scene, string script)
    {
        Assert.True(World.StartScene(scene), string.Join("\n", _host.LogLines.Errors));
        Then(script);
    }

    private void Then(string script) => _host.RunScript(PointerScript.Parse(script, Scripts), settleSeconds: 0.2);

    /// <summary>The girl shown now: the newest "MakeUp_Girl" that is not going.</summary>
    private SceneObject Girl() =>
        World.Roots.Concat(World.Roots.SelectMany(r => r.Children)).Last(o => o.Name == "MakeUp_Girl" && !o.IsRemovePending && o.ActiveInHierarchy);

    /// <summary>
    /// Accessories are told from the girl's other children by their AccessoryDrag component. The
    /// names are sorted, so the order in which they were put on does not matter.
    /// </summary>
    private string[] Worn() => Girl().Children.Where(c => c.Get<AccessoryDrag>() != null).Select(c => c.Name).Order().ToArray();

    /// <summary>
    /// Dabs that are being removed are still children for a while, so they are left out of the
    /// count.
    /// </summary>
    private int Dabs() => Girl().FindChild("look_girl/face_paint")!.Children.Count(d => !d.IsRemovePending);

    /// <summary>
    /// The alpha is set to 1, so a dress that is fading still compares equal by picture and colour.
    /// A dress object without a renderer gives the default pair, which matches no expected gown.
    /// </summary>
    private (string?, Colour) Dress() =>
        World.Find("Girl_9")!.FindChild("dress")!.Get<SpriteRenderer>() is { } dress ? (dress.Sprite?.Path, dress.Colour with { A = 1f }) : default;

    private static readonly Colour Pink = new(1f, 170 / 255f, 196 / 255f);

    /// <summary>The dress the accessories' script chooses: the ball gown with dots, in pink.</summary>
    private static readonly (string?, Colour) PinkGown = ("dresses/1_1", Pink);

    /// <summary>
    /// Goes from the try-on back to scene 8 and then forward again, reading the look at each stop,
    /// so a failure shows in which scene a piece was lost.
    /// </summary>
    [Fact]
    public void Her_accessories_dress_face_paint_and_shimmer_survive_the_try_ons_back_button_and_all_arrive_at_the_photo()
    {
        Play(12, PaintedToTryOn + "at 1 quit\n");
        // The number of dabs depends on the strokes in the script, so it is read once here and
        // used as the measure for all later scenes.
        var painted = Record.face_paint.Count;
        Assert.True(painted > 0, "the face paint is in the record");
        Assert.Equal(Accessories, Worn());
        Assert.Equal(painted, Dabs());

        Then(Back + "await scene 8\nat 2 quit\n");
        Assert.Equal(painted, Dabs());
        Assert.True(World.Find("eye_shimmer")!.Get<SpriteRenderer>()!.Enabled, "the shimmer lit before shines again");
        // the rings are on the hair and the lens she wears
        Assert.NotNull(World.FindPath("panel_frame/Tool_Panel/choices").FindChild("hair_choices/hair_3/hair_mark"));
        Assert.NotNull(World.FindPath("panel_frame/Tool_Panel/choices").FindChild("lens_choices/lens_5/lens_mark"));

        Then(Scene8Next + "await scene 9\nat 1.5 quit\n");
        Assert.Equal(Accessories, Worn());
        Assert.Equal(PinkGown, Dress());
        // A mark sits as a child on the choice it rings, so the names of the parents tell which
        // paint, shape and pattern are chosen.
        Assert.Equal(["paint_1", "shape_1", "pattern_1"], new[] { "paint_mark", "shape_mark", "pattern_mark" }.Select(m => World.Find(m)!.Parent!.Name));
        Assert.Equal(painted, Dabs());
        var onShelf = World.FindPath("shelf").Get<AccessoryShelf>()!.Pages.SelectMany(p => p.Children).Select(c => c.Name).ToList();
        // What she wears is not on the shelf as well: of 27 accessories 4 are worn, which leaves
        // 23 over all the pages.
        Assert.Equal(27 - Accessories.Length, onShelf.Count);
        Assert.Contains("bow", onShelf);
        Assert.Contains("earrings", onShelf);

        Then(AccessoriesNext + "await scene 11\n" + TryOnNext + "await scene 10\nat 2 quit\n");
        Assert.Empty(_host.LogLines.Errors);
        Assert.Equal(10, World.CurrentScene!.Index);
        Assert.Equal(Accessories, Worn());
        Assert.Equal(PinkGown, Dress());
        Assert.Equal(painted, Dabs());
        Assert.Equal(painted, Record.face_paint.Count);
    }

    /// <summary>
    /// Leaves the round from scene 9, 11 or 10. Only the last has reached the photo, so it alone
    /// still has accessories in the record at the menu.
    /// </summary>
    [Theory]
    [InlineData(9, "include scene8.txt\nawait scene 9\nat 2 quit\n")]
    [InlineData(11, "include scene8.txt\nawait scene 9\ninclude accessories.txt\nawait scene 11\nat 1 quit\n")]
    [InlineData(10, "include scene8.txt\nawait scene 9\ninclude accessories.txt\nawait scene 11\n" + TryOnNext + "await scene 10\nat 2 quit\n")]
    public void Home_in_the_settings_leads_to_the_menu_and_the_next_round_starts_clean_from_the_line_up(int scene, string script)
    {
        Play(8, script);
        Assert.Equal(scene, World.CurrentScene!.Index);

        // The home button lies inside the settings, so these have to be opened first.
        _host.Tap("settings");
        _host.Tap("settings/home");
        _host.RunSeconds(4.2);

        Assert.Equal("Menu", World.CurrentScene!.Name);
        // The "or" belongs to the name pattern, so the test for pending removal applies to both
        // names.
        Assert.DoesNotContain(World.Roots, r => r.Name is "MakeUp_Girl" or "Final_Girl" && !r.IsRemovePending);
        // a round that reached the photo leaves her look to the menu's salon map; the line-up starts the next afresh
        Assert.Equal(scene == 10, Record.accessories.Count > 0);
        // Loads the line-up directly; entering it is what clears the record, also after a round
        // that reached the photo.
        World.LoadScene(2);
        _host.RunSeconds(1);
        Assert.Equal((0, 0, 1), (Record.Head_Hair_Number, Record.Eye_Lense_Number, Record.load_scene_number));
        Assert.Empty(Record.accessories);
        Assert.Equal((null, 0, 0), (Record.dress_colour, Record.dress_shape, Record.dress_pattern));
        Assert.Empty(_host.LogLines.Errors);
    }

    /// <summary>
    /// Plays on to the photo's replay button, which leads straight to the line-up without passing
    /// the menu.
    /// </summary>
    [Fact]
    public void Play_again_in_the_photo_starts_the_next_round_with_a_fresh_girl()
    {
        Play(12, PaintedToTryOn + TryOnNext + "await scene 10\n" +
            "at 7.5 down 1032 191\nat 7.6 up\nat 8.8 down 971 605\nat 8.9 up\nat 14.5 quit\n");
        // Makes sure there was something to clear; otherwise the empty lists below would prove
        // nothing.
        Assert.NotEmpty(Record.accessories);

        _host.Tap("Final/presentation/Replay/button");
        _host.RunSeconds(0.6);

        Assert.Equal("Girls", World.CurrentScene!.Name);
        Assert.DoesNotContain(World.Roots, r => r.Name is "MakeUp_Girl" or "Final_Girl" && !r.IsRemovePending);
        Assert.Empty(Record.accessories);
        Assert.Empty(Record.face_paint);
        Assert.Equal((null, 0, 0), (Record.dress_colour, Record.dress_shape, Record.dress_pattern));
        // Fresh does not mean zero for each piece: the hair starts at 0 but the eye shadow at 1.
        Assert.Equal((0, 1, false), (Record.Head_Hair_Number, Record.eye_shadow, Record.eye_shimmer));
    }

    /// <summary>
    /// Gives the hearts first and the stars second, the same order as the style numbers 0 and 1 in
    /// the recorded paint marks.
    /// </summary>
    private int[] DabsOfEachStyle(string scenePaint) =>
        new[] { "hearts", "stars" }.Select(s => World.FindPath($"{scenePaint}/{s}/stickers").Children.Count(d => !d.IsRemovePending)).ToArray();

    /// <summary>
    /// Compares the dabs by style in the scene, in the record and finally in the photo, so that
    /// rubbing out is seen to reach all three.
    /// </summary>
    [Fact]
    public void The_second_crayon_adds_to_the_first_and_the_eraser_takes_away_only_what_it_rubs_over_and_both_reach_the_photo()
    {
        // The times go on from the included scripts, with no await between. Pink is let go at 22.7
        // and gold is picked up at 23.0, so the strokes never overlap.
        const string pink = "at 21.3 down 244 306\nat 21.4 glide 554 410 0.5\nat 22.0 glide 600 435 0.3\nat 22.3 glide 570 455 0.3\nat 22.7 up\n";
        // over her head first, so that the gold goes on the other cheek only
        const string gold = "at 23.0 down 338 306\nat 23.1 glide 640 155 0.4\nat 23.6 glide 740 410 0.4\nat 24.1 glide 700 435 0.3\nat 24.5 up\n";
        // Starts at 0.2 again, because it is run by a separate call.
        const string eraser = "at 0.2 down 291 457\nat 0.3 glide 530 405 0.5\nat 1.0 up\nat 1.3 quit\n";
        Play(12, "include makeup_eyes_kinds.txt\ninclude makeup_eyes_nails.txt\n" + pink + gold + "at 24.7 quit\n");
        var painted = DabsOfEachStyle("Girl/paint_styles");
        Assert.All(painted, n => Assert.True(n > 0));
        Assert.True(World.FindPath("Girl/paint_styles/hearts").ActiveInHierarchy, "the pink stays when the gold goes on");
        Assert.Equal(painted.Sum(), Record.face_paint.Count);

        Then(eraser);
        var left = DabsOfEachStyle("Girl/paint_styles");
        // At least one heart must go and at least one must stay: if 10 were painted, 1 to 9 may be
        // left. The stars must keep their exact number.
        Assert.InRange(left[0], 1, painted[0] - 1);
        Assert.Equal(painted[1], left[1]);
        Assert.Equal(left, new[] { 0, 1 }.Select(style => Record.face_paint.Count(m => m.Style == style)));

        Then(FinishToPhoto);
        Assert.Equal(10, World.CurrentScene!.Index);
        Assert.Equal(left.Sum(), Dabs());
        // Both colours are still there, so the eraser did not take a whole crayon's work away.
        Assert.Equal(["makeup/paint_gold", "makeup/paint_pink"],
            Girl().FindChild("look_girl/face_paint")!.Children.Select(d => d.Get<SpriteRenderer>()!.Sprite!.Path).Distinct().Order());
    }

    /// <summary>
    /// Takes the crown off after it was worn, then checks its place on the shelf, the record and
    /// the photo in turn.
    /// </summary>
    [Fact]
    public void A_worn_accessory_dragged_off_her_goes_back_to_the_shelf_and_stays_off_up_to_the_photo()
    {
        // The quit leaves the accessories scene open, so the crown can still be dragged.
        Play(8, "include scene8.txt\nawait scene 9\ninclude accessories.txt\nat 7.9 quit\n");
        Assert.Contains("crown", Worn());

        // Picks the crown up where it sits on her head and lets it go away from her.
        Then("at 0.2 down 467 181\nat 0.3 glide 700 300 0.4\nat 0.8 up\nat 1.5 quit\n");
        var crown = World.FindPath("shelf/page_0/crown");
        Assert.False(crown.ActiveInHierarchy, "its page is not on show");
        // Rounded to two decimals, so small floating-point differences in the position do not fail
        // the test.
        Assert.Equal((2.15f, 3.55f), (MathF.Round(crown.Transform.Position.X, 2), MathF.Round(crown.Transform.Position.Y, 2)));
        // The shelf has its own picture of each piece; the worn crown shows accessories/crown
        // instead.
        Assert.Equal("accessories/shelf/crown", crown.Get<SpriteRenderer>()!.Sprite!.Path);
        Assert.Equal(["glasses", "handbag", "necklace"], Record.accessories.Select(a => a.Name).Order());

        Then(AccessoriesNext + "await scene 11\n" + TryOnNext + "await scene 10\nat 2 quit\n");
        Assert.Equal(10, World.CurrentScene!.Index);
        Assert.Equal(["glasses", "handbag", "necklace"], Worn());
    }

    /// <summary>
    /// Mixes unusable entries with good ones in a single look. Each unusable one must cost only
    /// itself and one debug line, never an error.
    /// </summary>
    [Fact]
    public void A_recorded_look_naming_pieces_the_game_lacks_leaves_only_those_off_with_one_log_line_each()
    {
        Record.lipstick = 42;
        Record.Head_Hair_Number = 99;
        Record.maskara = 3;
        // a piece, a kind and a place the game lacks and a second hat, beside a crown kept as the first looks were
        // (no kind, no place)
        Record.accessories.Add(new WornAccessory("sceptre", default, default, System.Numerics.Vector3.One));
        // Here the name, the kind or the place is unknown in turn, and each is reported with its
        // own message. The crown comes before the sun hat, so it is the hat that counts as the
        // second head piece.
        Record.accessories.Add(new WornAccessory("tiara", new(0, 2.65f, 0), default, System.Numerics.Vector3.One) { Kind = "hats", Place = "head_spot" });
        Record.accessories.Add(new WornAccessory("glasses", new(0, 0.45f, 0), default, System.Numerics.Vector3.One) { Kind = "glasses", Place = "nose_spot" });
        Record.accessories.Add(new WornAccessory("crown", new(0, 2.65f, 0), default, System.Numerics.Vector3.One));
        Record.accessories.Add(new WornAccessory("sun_hat", new(0, 2.65f, 0), default, System.Numerics.Vector3.One) { Kind = "head", Place = "head_spot" });
        // Style 7 does not exist and style 0 does, so one of the two dabs is left.
        Record.face_paint.Add(new PaintMark(7, new(0.2f, 0.5f)));
        Record.face_paint.Add(new PaintMark(0, new(-0.2f, 0.5f)));

        Play(8, "at 1 quit\n");
        World.Find("Scene1")!.Send("Next_Button");
        Then("await scene 9\nat 2 quit\n");

        Assert.Equal(9, World.CurrentScene!.Index);
        Assert.Empty(_host.LogLines.Errors);
        // Listed in sorted order, as the log lines are sorted before comparing. The exact match
        // also proves that nothing is reported twice, although the look goes through two scenes.
        string[] leftOff =
        [
            "Look: 'sun_hat' is a second 'head' beside 'crown'; it is left off",
            "Look: the accessory 'glasses' has no place 'nose_spot'; it is left off",
            "Look: there is no accessory 'sceptre'; it is left off",
            "Look: there is no accessory kind 'hats' (for 'tiara'); it is left off",
            "Look: there is no face paint style 7; that dab is left off",
            "Look: there is no picture 'hairs/99'; that piece is left off",
            "Look: there is no picture 'lipstick_dragon/42'; that piece is left off",
        ];
        Assert.Equal(leftOff, _host.LogLines.Debug.Where(l => l.StartsWith("Look: ")).Order());
        Assert.Equal(["crown"], Worn());
        // The crown was recorded without a kind; the record now holds it with "head" filled in,
        // and the rejected pieces are gone.
        Assert.Equal([new WornAccessory("crown", new(0, 2.65f, 0), default, System.Numerics.Vector3.One) { Kind = "head" }], Record.accessories);
        Assert.Equal("accessories/crown", World.Find("crown")!.Get<SpriteRenderer>()!.Sprite!.Path);
        Assert.Equal("maskera_dragon/3", Girl().FindChild("Scene_10_Object/mascara")!.Get<SpriteRenderer>()!.Sprite?.Path);
        // A hair without a picture leaves its layer empty; no other hair takes its place.
        Assert.Null(World.Find("girl_hair")!.Get<SpriteRenderer>()!.Sprite);
        Assert.Equal(1, Dabs());
        Assert.Equal([new PaintMark(0, new(-0.2f, 0.5f))], Record.face_paint);
    }

    private SpriteRenderer Layer(string path) => World.FindPath(path).Get<SpriteRenderer>()!;

    /// <summary>
    /// Starts with all kinds finished and eye shadow 4, then chooses style 2. The old style must
    /// stay visible until the new one has been stroked on and has faded in.
    /// </summary>
    [Fact]
    public void A_finished_makeup_kind_chosen_again_shows_the_new_style_over_the_old_fills_its_bar_again_and_the_photo_shows_the_last()
    {
        Play(12, "include makeup_eyes_kinds.txt\ninclude makeup_eyes_nails.txt\nat 21.5 quit\n");
        Assert.True(World.FindPath("kinds/finish").ActiveSelf);
        Assert.All(Enumerable.Range(0, 5), n => Assert.True(World.FindPath($"kind_tabs/tab_{n}").ActiveSelf));
        Assert.Equal(4, Record.eye_shadow);

        // the eye shadow's tab, then another style: the mint waits under it, the new one faint until stroked
        Then("at 0.2 down 191 684\nat 0.3 up\nat 0.8 down 258 235\nat 0.9 up\nat 1.2 quit\n");
        Assert.True(World.FindPath("kinds/shadow").ActiveSelf);
        Assert.False(World.FindPath("kinds/finish").ActiveSelf);
        Assert.True(World.FindPath("kinds/shadow/choices/style_2/mark").ActiveInHierarchy, "the ring is on the new style");
        // The old style 4 lies in the layer beneath at full strength, while the new style 2 above
        // it has only the faint alpha.
        Assert.Equal(("shades_dragon/4", 1f), (Layer("Girl/shadow_before").Sprite?.Path, Layer("Girl/shadow_before").Colour.A));
        Assert.Equal(("shades_dragon/2", Salon.Game.Scenes.Makeup_Kind.FaintAlpha), (Layer("Girl/shadow/shadow_done").Sprite?.Path, Layer("Girl/shadow/shadow_done").Colour.A));

        // Takes up the tool and draws it across from 539 to 741 at one height, which is enough to
        // fill the bar. The record changes from 4 to 2 with it.
        Then("at 0.2 down 993 432\nat 0.3 glide 539 324 0.4\nat 0.8 glide 741 324 0.6\nat 1.5 up\nat 1.9 quit\n");
        Assert.Equal(2, Record.eye_shadow);
        Assert.Equal(1f, World.FindPath("Canvas/bars/shadow/fill").Get<Salon.Engine.UI.Image>()!.FillAmount, 3);

        Then("at 2.5 quit\n");   // the new style fades fully in over the old, and the scene goes back to the finish
        Assert.Equal(1f, Layer("Girl/shadow/shadow_done").Colour.A, 3);
        Assert.Equal(0f, Layer("Girl/shadow_before").Colour.A, 3);
        Assert.True(World.FindPath("kinds/finish").ActiveSelf);
        // The mark is back on the last tab, as it was before the eye shadow was chosen again.
        Assert.Same(World.FindPath("kind_tabs/tab_4"), World.FindPath("kind_tabs/tab_4/mark").Parent);

        // Its first strokes use the finish tools, so the scene has to be back at the finish by
        // now.
        Then(FinishToPhoto);
        Assert.Equal(10, World.CurrentScene!.Index);
        Assert.Equal("shades_dragon/2", Girl().FindChild("Scene_10_Object/eye_shadow")!.Get<SpriteRenderer>()!.Sprite?.Path);
        Assert.Empty(_host.LogLines.Errors);
    }
}
