/*
 * Checks free play by running the game's scenes in a headless host. A test usually writes a look
 * straight into the shared GameManager record, enters a scene, taps a station or sends
 * Next_Button, and waits by script for the next scene before it reads the sprites and the record.
 * The record has to be filled before the scene starts, because the girl is expected to be dressed
 * from it on entry. Scene changes are awaited in the script, so an assertion after Then sees the
 * scene that was led to.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Game.Scenes;
using Salon.Game.State;

namespace Salon.Game.Tests.Flow;

/// <summary>
/// Free play after a round: the menu's salon map appears once a round has reached the photo, opens any station
/// with her look as the record keeps it, and each station's next leads back to the map.
/// </summary>
public class FreePlayTests
{
    /// <summary>
    /// Handed to the parser with every script, so that an include line such as makeup_face.txt is
    /// found beside the test binaries.
    /// </summary>
    private static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "Scripts");

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case calls
    /// GameHost.Create again and does not go on in another's world.
    /// </summary>
    private readonly HeadlessHost _host = GameHost.Create();

    private World World => _host.World;

    /// <summary>
    /// Looked up on each use, so it gives whichever record is current at that moment.
    /// </summary>
    private static GameManager Record => GameManager.Instance;

    /// <summary>
    /// Carries on from wherever the world stands, so several calls in one test make one continuous
    /// visit. Times in a script count from its start or from the last await, which is why they
    /// begin low again in each piece.
    /// </summary>
    private void Then(string script) => _host.RunScript(PointerScript.Parse(script, Scripts), settleSeconds: 0.2);

    /// <summary>
    /// Enters a scene and lets it run for a second, so that its objects are in place before
    /// anything is read. If the scene cannot start, the logged errors become the failure message.
    /// </summary>
    private void Start(int scene)
    {
        Assert.True(World.StartScene(scene), string.Join("\n", _host.LogLines.Errors));
        Then("at 1 quit\n");
    }

    /// <summary>
    /// The girl may be a root of the world or, as in the studio, a child of Final_Girl, so both
    /// levels are searched. Girls being removed or hidden are passed over, and Last takes the
    /// newest remaining one; with none left it throws.
    /// </summary>
    private SpriteRenderer Lipstick() =>
        World.Roots.Concat(World.Roots.SelectMany(r => r.Children))
            .Last(o => o.Name == "MakeUp_Girl" && !o.IsRemovePending && o.ActiveInHierarchy)
            .FindChild("look_girl/Scene_11_Object/lipstick")!.Get<SpriteRenderer>()!;

    /// <summary>
    /// Enters the menu twice, before and after the photo scene, with the same lipstick in the
    /// record, so only photo_reached can account for the different outcome.
    /// </summary>
    [Fact]
    public void The_menu_shows_the_map_only_once_a_round_has_reached_the_photo_and_then_keeps_her_look()
    {
        // Any value but the fresh one, 1, would do: the reset on entering the menu can then be
        // seen.
        Record.lipstick = 3;
        Start(1);
        Assert.False(World.FindPath("map_button").ActiveSelf);
        Assert.Equal(1, Record.lipstick);   // the first round starts clean

        // Entering the photo scene is enough to set photo_reached; no round has to be played.
        Start(10);
        Assert.True(Record.photo_reached);
        // Set again because the first menu visit put it back to 1.
        Record.lipstick = 3;
        Start(1);
        Assert.True(World.FindPath("map_button").ActiveSelf);
        Assert.Equal(3, Record.lipstick);
        _host.Tap("map_button");
        Then("await scene 13\nat 0.5 quit\n");
        Assert.Equal(FreePlay.MapScene, World.CurrentScene!.Index);
        Assert.Equal(3, Record.lipstick);
    }

    /// <summary>
    /// Uses styles and colours that differ from a fresh look, so a piece that was dropped on the
    /// way would show up as a wrong sprite path or tint.
    /// </summary>
    [Fact]
    public void A_visit_from_the_map_to_the_hair_back_to_the_map_and_on_to_the_studio_keeps_her_look()
    {
        // Stands in the record as if a round had been finished, which saves playing one.
        Record.photo_reached = true;
        (Record.lipstick, Record.Head_Hair_Number, Record.Eye_Lense_Number) = (4, 5, 3);
        Record.makeup_colour["lipstick"] = 6;
        (Record.dress_colour, Record.dress_shape, Record.dress_pattern) = (new Colour(1f, 170 / 255f, 196 / 255f), 3, 4);
        Record.shoe_colour = new Colour(1f, 214 / 255f, 110 / 255f);
        Start(FreePlay.MapScene);
        // The stations stand in the order of the guided path. Scene 5 is missing because it is
        // part of the cleaning station, and the try-on, 11, has no station either.
        Assert.Equal([4, 3, 6, 7, 12, 8, 9, 10],
            World.FindPath("stations").Children.Select(s => s.Get<MapStation>()!.scene));

        _host.Tap("stations/hair");
        Then("await scene 8\nat 1 quit\n");
        Assert.True(Record.free_play);
        // Style 4 gives the picture and colour 6 gives its tint. The alpha is set to 1 before
        // comparing, so only the tint counts and not how opaque the layer is.
        Assert.Equal(("lipstick_dragon/tint/4", MakeupColours.Tint("lipstick", 6)), (Lipstick().Sprite?.Path, Lipstick().Colour with { A = 1f }));
        // The message replaces a played choice of hair. The record held 5 until here, so hairs/7
        // in the studio proves that the visit changed it.
        World.Find("Scene1")!.Send("Store_GameManager_Values", 7);   // a new hair on the way

        World.Find("Scene1")!.Send("Next_Button");
        Then("await scene 13\nat 1 quit\n");
        Assert.Equal(FreePlay.MapScene, World.CurrentScene!.Index);
        // The girl of the hair station must not stay behind on the map.
        Assert.DoesNotContain(World.Roots, r => r.Name == "MakeUp_Girl" && !r.IsRemovePending && r.ActiveInHierarchy);

        _host.Tap("stations/studio");
        Then("await scene 10\nat 1 quit\n");
        Assert.Equal(10, World.CurrentScene!.Index);
        Assert.Equal(("lipstick_dragon/tint/4", MakeupColours.Tint("lipstick", 6)), (Lipstick().Sprite?.Path, Lipstick().Colour with { A = 1f }));
        // Final_Girl holds both the made-up girl and Girl_9, on which the dress and shoes are
        // drawn.
        var holder = World.FindPath("Final_Girl");
        Assert.Equal("hairs/7", holder.FindChild("MakeUp_Girl/look_finish/girl_hair")!.Get<SpriteRenderer>()!.Sprite?.Path);
        var dress = holder.FindChild("Girl_9/dress")!.Get<SpriteRenderer>()!;
        // The picture name joins shape and pattern, so 3 and 4 give dresses/3_4. The cast matches
        // the record's nullable colour, which is null while no dress is chosen.
        Assert.Equal(("dresses/3_4", Record.dress_colour), (dress.Sprite?.Path, (Colour?)dress.Colour));
        Assert.Equal(Record.shoe_colour, holder.FindChild("Girl_9/shoes")!.Get<SpriteRenderer>()!.Colour);
        Assert.Empty(_host.LogLines.Errors);
    }

    /// <summary>
    /// Follows one full look through face makeup and into the studio: four kinds are replaced at
    /// the station and all the other pieces must come through unchanged.
    /// </summary>
    [Fact]
    public void A_visit_from_the_map_to_face_makeup_starts_from_her_whole_look_and_the_studio_after_it_keeps_every_piece()
    {
        // Held to the end of the test, so the later checks rely on this same record object lasting
        // through the scene changes.
        var r = Record;
        r.photo_reached = true;
        (r.face_powder, r.blushes, r.eyes_brow, r.eyeliner, r.eye_shadow, r.maskara, r.lipstick) = (2, 3, 7, 2, 6, 7, 4);
        (r.makeup_colour["blushes"], r.makeup_colour["lipstick"]) = (5, 6);
        (r.Head_Hair_Number, r.Eye_Lense_Number, r.eye_shimmer, r.face_glitter) = (5, 3, true, true);
        r.face_paint.Add(new PaintMark(0, new Vector2(-1.2f, 0.9f)));
        r.Wear(new WornAccessory("crown", new Vector3(0, 2.65f, 0), Vector3.Zero, Vector3.One));
        // Behind is what the check on the sorting order further down depends on: wings go under
        // the body, while the crown goes over the hair.
        r.Wear(new WornAccessory("fairy_wings", new Vector3(0, -3.4f, 0), Vector3.Zero, Vector3.One) { Kind = "wings", Behind = true });
        (r.dress_colour, r.dress_shape, r.dress_pattern) = (new Colour(1f, 170 / 255f, 196 / 255f), 3, 4);
        Start(FreePlay.MapScene);

        _host.Tap("stations/face_makeup");
        Then("await scene 7\nat 0.5 quit\n");
        // her face as she left it: this scene's kinds waiting under their layers, the eyes and lips, paint and glitter
        Assert.Equal(
            [("dragon_facepoweder/2", 1f), ("blush_dragon/tint/3", 1f), ("dragon_eyes_brow1/7", 1f), ("eyes_liner_dragon/2", 1f),
             ("shades_dragon/6", 1f), ("maskera_dragon/7", 1f), ("lipstick_dragon/tint/4", 1f)],
            new[] { "powder_before", "blush_before", "brow_before", "liner_before", "shadow", "mascara", "lipstick" }
                .Select(p => World.FindPath("Girl/" + p).Get<SpriteRenderer>()!).Select(l => (l.Sprite?.Path, l.Colour.A)));
        Assert.Equal(MakeupColours.Tint("blushes", 5), World.FindPath("Girl/blush_before").Get<SpriteRenderer>()!.Colour);
        Assert.Single(World.FindPath("Girl/paint_styles").Children);
        Assert.Equal(1f, World.FindPath("Girl/glitter").Transform.LocalScale.X, 3);

        // the station played through: each kind stroked on anew (3, 4, 5, 6), the old look gone under the new, then the map
        Then("include makeup_face.txt\nat 23.9 quit\n");
        Assert.All(new[] { "powder_before", "blush_before", "brow_before", "liner_before" },
            p => Assert.Equal(0f, World.FindPath("Girl/" + p).Get<SpriteRenderer>()!.Colour.A, 3));
        Then("at 0.1 down 1043 641\nat 0.2 up\nawait scene 13\nat 1 quit\n");      // next
        Assert.Equal(FreePlay.MapScene, World.CurrentScene!.Index);
        // Powder goes from 2 to 3, blush from 3 to 4, brow from 7 to 5 and eyeliner from 2 to 6.
        // Eye shadow 6, mascara 7 and lipstick 4 are not this station's kinds and keep their
        // numbers.
        Assert.Equal((3, 4, 5, 6, 6, 7, 4), (r.face_powder, r.blushes, r.eyes_brow, r.eyeliner, r.eye_shadow, r.maskara, r.lipstick));

        _host.Tap("stations/studio");
        Then("await scene 10\nat 1 quit\n");
        var girl = World.FindPath("Final_Girl/MakeUp_Girl");
        SpriteRenderer Part(string path) => girl.FindChild(path)!.Get<SpriteRenderer>()!;
        // The two lists run in step: each picture is expected on the part at the same position.
        // The first four carry the new styles, the others what the record held before the visit.
        Assert.Equal(
            ["dragon_facepoweder/3", "blush_dragon/tint/4", "dragon_eyes_brow1/5", "eyes_liner_dragon/6", "shades_dragon/6", "maskera_dragon/7",
             "lipstick_dragon/tint/4", "hairs/5", "Lenses/3", "Lenses/3", "accessories/crown"],
            new[] { "look_girl/Scene_9_Object/face_powder", "look_girl/Scene_9_Object/blush", "look_girl/Scene_10.5_Object/eyebrow_paint",
                "look_girl/Scene_10_Object/eyeliner", "look_girl/Scene_10_Object/eye_shadow", "look_girl/Scene_10_Object/mascara",
                "look_girl/Scene_11_Object/lipstick", "look_finish/girl_hair", "look_finish/lens_left", "look_finish/lens_right", "crown" }
                .Select(p => Part(p).Sprite?.Path));
        Assert.Equal(MakeupColours.Tint("lipstick", 6), Part("look_girl/Scene_11_Object/lipstick").Colour with { A = 1f });
        Assert.True(Part("look_girl/Scene_12_Object/eye_shimmer").Enabled);
        Assert.Single(girl.FindChild("look_girl/face_paint")!.Children);
        Assert.Equal(1f, girl.FindChild("look_girl/glitter")!.Transform.LocalScale.X, 3);
        var crown = girl.FindChild("crown")!;
        Assert.Equal(new Vector3(0, 2.65f, 0), crown.Transform.LocalPosition);
        Assert.True(Part("crown").SortingOrder > Part("look_finish/girl_hair").SortingOrder, "the crown sits on her hair");
        Assert.True(Part("fairy_wings").SortingOrder < Part("look_girl/Girl/body").SortingOrder, "the wings are behind her");
        var dress = World.FindPath("Final_Girl/Girl_9/dress").Get<SpriteRenderer>()!;
        Assert.Equal(("dresses/3_4", r.dress_colour), (dress.Sprite?.Path, (Colour?)dress.Colour));
        Assert.Equal(["crown", "fairy_wings"], r.accessories.Select(a => a.Name));
        Assert.Empty(_host.LogLines.Errors);
    }

    /// <summary>
    /// Two names without a picture stand before a good one, which shows that leaving them off does
    /// not stop the rest from being worn.
    /// </summary>
    [Fact]
    public void The_studio_s_own_girl_leaves_off_an_accessory_the_game_has_no_picture_for_with_one_log_line()
    {
        // Joined to the accessories folder, this name would lead to a picture elsewhere; it must
        // count as no accessory all the same.
        Record.Wear(new WornAccessory("../ui/next_button", Vector3.Zero, Vector3.Zero, Vector3.One));
        Record.Wear(new WornAccessory("unicorn_horn", Vector3.Zero, Vector3.Zero, Vector3.One));
        Record.Wear(new WornAccessory("bow", new Vector3(1.2f, 2.35f, 0), new Vector3(0, 0, -15), Vector3.One));
        Start(10);
        var girl = World.FindPath("Final_Girl/MakeUp_Girl");
        // The unknown names are gone from the record too, not merely undrawn.
        Assert.Equal(["bow"], Record.accessories.Select(a => a.Name));
        Assert.Equal("accessories/bow", girl.FindChild("bow")!.Get<SpriteRenderer>()!.Sprite?.Path);
        Assert.Null(girl.FindChild("unicorn_horn"));
        Assert.Equal(2, _host.LogLines.Debug.Count(l => l.Contains("Look: there is no accessory", StringComparison.Ordinal)));
    }

    /// <summary>
    /// First checks the drawing order at the station, then that the crown is not doubled when the
    /// accessories scene puts its own on her.
    /// </summary>
    [Fact]
    public void The_hair_station_opened_from_the_map_shows_what_she_wears_above_her_hair_and_on_the_way_on_it_is_worn_once()
    {
        Record.photo_reached = true;
        Record.Wear(new WornAccessory("crown", new Vector3(0, 2.65f, 0), Vector3.Zero, Vector3.One));
        Start(FreePlay.MapScene);
        _host.Tap("stations/hair");
        Then("await scene 8\nat 1 quit\n");
        var crown = World.FindPath("MakeUp_Girl/crown").Get<SpriteRenderer>()!;
        Assert.Equal("accessories/crown", crown.Sprite?.Path);
        Assert.True(crown.SortingOrder > World.FindPath("hair").Get<SpriteRenderer>()!.SortingOrder);

        Record.free_play = false;   // as on the guided way back from the try-on, the next leads on to the accessories
        World.Find("Scene1")!.Send("Next_Button");
        Then("await scene 9\nat 1 quit\n");
        // Objects waiting to be removed can still be in the tree, so both girls and crowns of that
        // sort are filtered out before counting.
        var worn = World.Roots.Where(r => r.Name == "MakeUp_Girl" && !r.IsRemovePending).SelectMany(r => r.Children).Where(c => c.Name == "crown" && !c.IsRemovePending);
        Assert.Single(worn);   // the shelf's crown takes the place of the one that came in on her
        Assert.Empty(_host.LogLines.Errors);
    }

    [Fact]
    public void The_map_s_round_buttons_wobble_gently_and_stay_round()
    {
        // Started without the helper, which would let a second pass before the first frame is
        // checked.
        Assert.True(World.StartScene(FreePlay.MapScene));
        var stations = World.FindPath("stations").Children;
        for (var frame = 0; frame < 300; frame++)
        {
            _host.RunFrame();
            foreach (var station in stations)
            {
                var scale = station.Transform.LocalScale;
                // The ratio of width to height must stay between 0.88 and 1.12: a scale of 1.1 by
                // 1.0 passes, 1.15 by 1.0 fails. Every frame is checked, because a wobble is
                // widest only at its turning points.
                Assert.True(MathF.Abs(scale.X / scale.Y - 1f) < 0.12f, $"frame {frame}: {station.Name} is drawn {scale.X / scale.Y:0.00} times as wide as it is high");
            }
        }
    }

    /// <summary>
    /// Next is given the scene the guided path would lead to, and answers with that scene or with
    /// the map: 4 stays 4 on the guided path and becomes MapScene in free play.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, FreePlay.MapScene)]
    public void A_station_s_next_leads_to_the_map_in_free_play_and_along_the_guided_path_otherwise(bool freePlay, int next)
    {
        // Open takes the scenes that count as stations; 5 is not among them, so it passes through
        // Next unchanged in both cases.
        if (freePlay) FreePlay.Open([4, 3, 6, 7, 12, 8, 9, 10]);
        Assert.Equal(next, FreePlay.Next(4));
        Assert.Equal(5, FreePlay.Next(5));   // the sponge belongs to the cleaning station: never the map
        Record.StartNewLook();
        Assert.Equal(4, FreePlay.Next(4));   // a new round takes the guided path
    }
}
