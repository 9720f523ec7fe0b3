using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Game.Panel;
using Salon.Game.Scenes;
using Salon.Game.State;

namespace Salon.Game.Tests.Scenes;

/// <summary>
/// Hair style and hair colour chosen apart in the shipped "Scene8": shown on her and on the panel, recorded, and
/// carried through the accessories and the try-on (which offers every style in her colour) to the photo; a record
/// naming a style or a colour the game lacks drops that piece alone.
/// </summary>
public class HairColourTests
{
    private static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "Scripts");

    private const string Choices = "panel_frame/Tool_Panel/choices/hair_choices";

    private readonly HeadlessHost _host = GameHost.Create();

    private World World => _host.World;

    private static GameManager Record => GameManager.Instance;

    private void Then(string script) => _host.RunScript(PointerScript.Parse(script, Scripts), settleSeconds: 0.2);

    private void Start(int scene, string girl = "")
    {
        Record.girl_name = girl;
        Assert.True(World.StartScene(scene), string.Join("\n", _host.LogLines.Errors));
        Then("at 2.5 quit\n");   // the tool panel has risen and rests
    }

    /// <summary>The sprite path and the tint (alpha aside) a part shows.</summary>
    private static (string?, Colour) Shown(SceneObject part)
    {
        var renderer = part.Get<SpriteRenderer>()!;
        return (renderer.Sprite?.Path, renderer.Colour with { A = 1f });
    }

    /// <summary>What style <paramref name="style"/> in colour <paramref name="colour"/> shows on her.</summary>
    private static (string?, Colour) Expected(int style, int colour, Girl girl) => Expected("hairs", style, colour, girl);

    /// <summary>What a choice's thumbnail of the style in the colour shows: a picture a fifth of her size.</summary>
    private static (string?, Colour) Thumbnail(int style, int colour, Girl girl) => Expected("hairs/thumb", style, colour, girl);

    private static (string?, Colour) Expected(string folder, int style, int colour, Girl girl) =>
        (girl.Picture(MakeupColours.Picture(folder, style, colour)), MakeupColours.Tint(GameManager.Hair, colour));

    private SceneObject TravellingHair() =>
        World.Roots.Concat(World.Roots.SelectMany(r => r.Children)).Concat(World.Roots.SelectMany(r => r.Children).SelectMany(c => c.Children))
            .Last(o => o.Name == "MakeUp_Girl" && !o.IsRemovePending && o.ActiveInHierarchy)
            .FindChild("girl_hair")!;

    [Theory]
    // style, colour, swipes to the style's page, girl: her own hair in black, a style of the first page in pink,
    // a curly one in platinum, the last style (a page of its own far right) in mint, and another girl's own hair
    // in blue (her own grey picture)
    [InlineData(0, 2, 0, "")]
    [InlineData(3, 9, 0, "")]
    [InlineData(14, 8, 11, "")]
    [InlineData(16, 12, 12, "")]
    [InlineData(0, 11, 0, "Jenny")]
    public void A_style_and_a_colour_chosen_apart_are_shown_on_her_and_the_panel_recorded_and_carried_to_the_photo(
        int style, int colour, int swipes, string girlName)
    {
        var girl = Girls.Named(girlName) ?? Girls.First;
        Start(8, girlName);
        Assert.Equal(MakeupColours.Count(GameManager.Hair), World.FindPath("hair_colours").Children.Count(c => c.Name.StartsWith("colour_")));
        Assert.All(World.FindPath("hair_colours").Children.Where(c => c.Name.StartsWith("colour_")), MakeupColourTests.SwatchForAFinger);
        _host.Tap($"hair_colours/colour_{colour}");   // the colour first: it waits for the style on show
        Assert.Equal(Expected(0, colour, girl), Shown(World.FindPath("hair")));
        for (var i = 0; i < swipes; i++) Then("at 0.1 down 1000 630\nat 0.15 glide 600 630 0.3\nat 0.55 up\nat 1.2 quit\n");
        _host.Tap($"{Choices}/hair_{style}", frames: 2);

        Assert.Equal((style, colour), (Record.Head_Hair_Number, Record.Head_Hair_Colour));
        Assert.Equal(Expected(style, colour, girl), Shown(World.FindPath("hair")));
        Assert.Equal(Thumbnail(5, colour, girl), Shown(World.FindPath($"{Choices}/hair_5/head/hair")));
        Assert.Equal(Thumbnail(0, colour, girl), Shown(World.FindPath($"{Choices}/hair_0/head/hair")));
        Assert.True(World.FindPath($"hair_colours/colour_{colour}").FindChild("mark")?.ActiveSelf, "the ring is on her colour");

        World.FindPath("Scene1").Send("Next_Button");
        Then("await scene 9\nat 2 quit\n");
        Assert.Equal(Expected(style, colour, girl), Shown(TravellingHair()));

        _host.Tap("next");
        Then("await scene 11\nat 1 quit\n");
        Assert.Equal(Expected(style, colour, girl), Shown(TravellingHair()));
        // The try-on offers every style in her colour, and a style tried on takes it too.
        foreach (var choice in World.FindPath("hair_grid").Children)
        {
            var number = choice.Get<ChoiceButton>()!.Number;
            Assert.Equal(Thumbnail(number, colour, girl), Shown(choice.FindChild("head/hair")!));
        }
        _host.Tap("hair_grid/hair_13");
        Assert.Equal(Expected(13, colour, girl), Shown(TravellingHair()));
        Assert.Equal((style, colour), (Record.Head_Hair_Number, Record.Head_Hair_Colour));

        _host.Tap("next");
        Then("await scene 10\nat 1 quit\n");
        Assert.Equal(Expected(13, colour, girl), Shown(World.FindPath("Final_Girl").FindChild("MakeUp_Girl/girl_hair")
            ?? World.FindPath("Final_Girl").Children.SelectMany(c => c.Children).First(c => c.Name == "girl_hair")));
        Assert.Empty(_host.LogLines.Errors);
    }

    [Fact]
    public void The_photo_s_own_girl_from_the_map_wears_the_recorded_style_in_the_recorded_colour()
    {
        (Record.photo_reached, Record.Head_Hair_Number, Record.Head_Hair_Colour) = (true, 12, 10);
        Start(10);
        var hair = World.FindPath("Final_Girl").FindChild("MakeUp_Girl/look_finish/girl_hair")!;
        Assert.Equal(Expected(12, 10, Girls.First), Shown(hair));
        Assert.Empty(_host.LogLines.Errors);
    }

    [Theory]
    // A style the game lacks: no hair, the colour kept. A colour it lacks: the style in its own colours.
    [InlineData(99, 9, null, 9, "Look: there is no picture 'hairs/99'; that piece is left off")]
    [InlineData(4, 40, "hairs/4", 1, "Look: there is no colour 40 for hair; that colour is left off")]
    [InlineData(4, 0, "hairs/4", 1, "Look: there is no colour 0 for hair; that colour is left off")]
    public void A_recorded_style_or_colour_the_game_lacks_drops_that_piece_alone_with_one_log_line(
        int style, int colour, string? shown, int colourKept, string line)
    {
        (Record.Head_Hair_Number, Record.Head_Hair_Colour) = (style, colour);
        Start(8);
        Then("at 0.5 quit\n");

        Assert.Equal(shown, World.FindPath("hair").Get<SpriteRenderer>()!.Sprite?.Path);
        Assert.Equal(Colour.White, World.FindPath("hair").Get<SpriteRenderer>()!.Colour with { A = 1f });
        Assert.Equal(colourKept, Record.Head_Hair_Colour);
        Assert.Single(_host.LogLines.Debug, l => l.StartsWith("Look: ", StringComparison.Ordinal));
        Assert.Contains(line, _host.LogLines.Debug);
        Assert.Empty(_host.LogLines.Errors);

        World.FindPath("Scene1").Send("Next_Button");   // and on: nothing more to say
        Then("await scene 9\nat 1 quit\n");
        Assert.Single(_host.LogLines.Debug, l => l.StartsWith("Look: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_lens_tab_at_a_hair_page_past_the_lenses_last_shows_the_lenses_last_page_and_hides_the_hair_colours()
    {
        Start(8);
        for (var i = 0; i < 11; i++) Then("at 0.1 down 1000 630\nat 0.15 glide 600 630 0.3\nat 0.55 up\nat 1.2 quit\n");
        var bar = World.FindPath("panel_frame").Get<Check_Scroll_Bar>()!;
        Assert.Equal(12, bar.counter);

        _host.Tap("collide_stop/tab_lens");
        Assert.Equal(Check_Scroll_Bar.LastPage, bar.counter);
        Assert.Equal(World.FindPath("panel_frame/page7").Transform.LocalPosition, World.FindPath("panel_frame/Tool_Panel").Transform.LocalPosition);
        Assert.False(World.FindPath("hair_colours").ActiveSelf);

        _host.Tap("collide_stop/tab_hair");
        Assert.True(World.FindPath("hair_colours").ActiveSelf);
    }

    /// <summary>Keeps the objects of each scene got ready ahead.</summary>
    private sealed class AheadBackend : IBackend
    {
        public readonly Dictionary<int, IReadOnlyList<SceneObject>> Seen = new();

        public void Draw(World world) { }

        public void SceneAhead(Salon.Engine.Scenes.SceneEntry entry, IReadOnlyList<SceneObject> objects) => Seen[entry.Index] = objects;
    }

    [Fact]
    public void The_try_on_got_ready_ahead_shows_every_style_in_her_recorded_colour_already()
    {
        var backend = new AheadBackend();
        World.Backend = backend;
        Record.girl_name = "Jenny";
        Record.SetColour(GameManager.Hair, 9);
        Assert.True(World.StartScene(0));
        World.PrepareScene(11);
        _host.RunFrames(10);   // the scenes the loading scene names itself come first, one a frame

        var grid = backend.Seen[11].SelectMany(root => Descendants(root).Prepend(root)).First(o => o.Name == "hair_grid");
        Assert.NotEmpty(grid.Children);
        foreach (var choice in grid.Children)
            Assert.Equal(Thumbnail(choice.Get<ChoiceButton>()!.Number, 9, Girls.Named("Jenny")!), Shown(choice.FindChild("head/hair")!));
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject obj) => obj.Children.Concat(obj.Children.SelectMany(Descendants));
}
