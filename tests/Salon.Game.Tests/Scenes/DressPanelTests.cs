using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Game.Scenes;
using Salon.Game.State;

namespace Salon.Game.Tests.Scenes;

/// <summary>
/// The dress panel of the shipped accessories scene: a shape, a paint, a pattern and shoes tapped are shown on her
/// at once, recorded, and worn in the try-on and the photo; a record naming a piece the game lacks loses that piece
/// alone.
/// </summary>
public class DressPanelTests
{
    private static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "Scripts");

    private readonly HeadlessHost _host = GameHost.Create();

    private World World => _host.World;

    private static GameManager Record => GameManager.Instance;

    private void Start()
    {
        Assert.True(World.StartScene(9), string.Join("\n", _host.LogLines.Errors));
        _host.RunSeconds(0.5);
    }

    private void Then(string script) => _host.RunScript(PointerScript.Parse(script, Scripts), settleSeconds: 0.2);

    private Colour Paint(int index) => World.FindFirst<Scene9>()!.colors[index].ToColour();

    /// <summary>What her dress and shoes show under a holder: the dress's picture and paint, the shoes' paint.</summary>
    private (string? Picture, Colour Dress, Colour Shoes) Worn(string holder)
    {
        var body = World.FindPath(holder).FindChild("Girl_9")!;
        var dress = body.FindChild("dress")!.Get<SpriteRenderer>()!;
        return (dress.Sprite?.Path, dress.Colour, body.FindChild("shoes")!.Get<SpriteRenderer>()!.Colour);
    }

    private string MarkedChoice(string mark) => World.Find(mark)!.Parent!.Name;

    [Theory]
    [InlineData(0, 7, 4, 0)]   // the party dress, berry, hearts, shoes in the dress's paint
    [InlineData(1, 3, 1, 2)]   // the ball gown, gold, dots, coral shoes
    [InlineData(2, 1, 3, 6)]   // the ruffle dress, pink, stripes, sky shoes
    [InlineData(3, 5, 2, 1)]   // the mermaid dress, sky, stars, white shoes
    public void A_shape_paint_pattern_and_shoes_tapped_are_shown_recorded_and_worn_in_the_try_on_and_the_photo(int shape, int paint, int pattern, int shoes)
    {
        Start();
        _host.Tap($"dress_panel/shapes/shape_{shape}");
        _host.Tap($"dress_panel/palette/paint_{paint}");
        _host.Tap($"dress_panel/patterns/pattern_{pattern}");
        _host.Tap($"dress_panel/shoes/shoes_{shoes}");

        var expected = (Dresses.Picture(shape, pattern), Paint(paint), shoes == 0 ? Paint(paint) : Paint(shoes - 1));
        _host.RunFrame();
        Assert.Equal(expected, Worn("MakeUp_Girl"));
        Assert.Equal((shape, pattern, Paint(paint), shoes == 0 ? (Colour?)null : Paint(shoes - 1)),
            (Record.dress_shape, Record.dress_pattern, Record.dress_colour, Record.shoe_colour));
        Assert.Equal([$"shape_{shape}", $"paint_{paint}", $"pattern_{pattern}", $"shoes_{shoes}"],
            new[] { MarkedChoice("shape_mark"), MarkedChoice("paint_mark"), MarkedChoice("pattern_mark"), MarkedChoice("shoes_mark") });

        _host.Tap("next");
        Then("await scene 11\nat 0.5 quit\n");
        Assert.Equal(expected, Worn("MakeUp_Girl"));
        World.Find("scene14")!.Send("next_button");
        _host.RunSeconds(Loading_Scene.Wait + 0.5);

        Assert.Equal(10, World.CurrentScene!.Index);
        Assert.Equal(expected, Worn("Final_Girl"));
        Assert.Empty(_host.LogLines.Errors);
    }

    [Fact]
    public void Shoes_follow_the_dress_s_paint_until_they_are_given_one_of_their_own_and_follow_it_again_when_matched()
    {
        Start();
        Assert.Equal(("dresses/0_0", Colour.White, Colour.White), Worn("MakeUp_Girl"));

        _host.Tap("dress_panel/palette/paint_1");
        Assert.Equal(Paint(1), Worn("MakeUp_Girl").Shoes);

        _host.Tap("dress_panel/shoes/shoes_4");          // gold shoes
        _host.Tap("dress_panel/palette/paint_5");        // a sky dress: the gold shoes stay
        _host.RunFrame();
        Assert.Equal((Paint(5), Paint(3)), (Worn("MakeUp_Girl").Dress, Worn("MakeUp_Girl").Shoes));

        _host.Tap("dress_panel/shoes/shoes_0");
        _host.RunFrame();
        Assert.Equal(Paint(5), Worn("MakeUp_Girl").Shoes);
        Assert.Null(Record.shoe_colour);
    }

    public static TheoryData<string, string?, string, int> Records => new()
    {
        // a record from before the shapes: only the paint; she wears the party dress, plain, shoes to match
        { "old", null, "dresses/0_0", 1 },
        { "shape", "Look: there is no dress shape 7; she wears the party dress", "dresses/0_2", 3 },
        { "pattern", "Look: there is no dress pattern 9; the dress is plain", "dresses/1_0", 3 },
        { "paint", "Look: there is no dress paint #123456; the dress is as drawn", "dresses/2_1", -1 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_recorded_piece_the_game_lacks_is_dropped_alone_with_one_log_line(string bad, string? line, string picture, int paint)
    {
        (Record.dress_shape, Record.dress_pattern, Record.dress_colour) = bad switch
        {
            "old" => (0, 0, new Colour(1f, 170 / 255f, 196 / 255f)),
            "shape" => (7, 2, new Colour(1f, 214 / 255f, 110 / 255f)),
            "pattern" => (1, 9, new Colour(1f, 214 / 255f, 110 / 255f)),
            _ => (2, 1, new Colour(0x12 / 255f, 0x34 / 255f, 0x56 / 255f)),
        };
        Start();

        var (shown, dress, shoes) = Worn("MakeUp_Girl");
        var colour = paint < 0 ? Colour.White : Paint(paint);
        Assert.Equal((picture, colour, colour), (shown, dress, shoes));
        Assert.Equal(line is null ? [] : [line], _host.LogLines.Debug.Where(l => l.StartsWith("Look: ", StringComparison.Ordinal)));
        Assert.Equal(picture, Dresses.Picture(Record.dress_shape, Record.dress_pattern));
        Assert.Empty(_host.LogLines.Errors);
    }

    [Fact]
    public void A_recorded_shoe_paint_the_palette_lacks_gives_her_shoes_in_the_dress_s_paint_with_one_log_line()
    {
        (Record.dress_colour, Record.shoe_colour) = (new Colour(150 / 255f, 200 / 255f, 250 / 255f), new Colour(0.5f, 0.5f, 0.5f));
        Start();

        Assert.Equal(Paint(5), Worn("MakeUp_Girl").Shoes);
        Assert.Null(Record.shoe_colour);
        Assert.Equal(["Look: there is no shoe paint #808080; the shoes are in the dress's paint"],
            _host.LogLines.Debug.Where(l => l.StartsWith("Look: ", StringComparison.Ordinal)));
    }
}
