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
    private static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "Scripts");

    private readonly HeadlessHost _host = GameHost.Create();

    private World World => _host.World;

    private static GameManager Record => GameManager.Instance;

    private void Then(string script) => _host.RunScript(PointerScript.Parse(script, Scripts), settleSeconds: 0.2);

    private void Start(int scene)
    {
        Assert.True(World.StartScene(scene), string.Join("\n", _host.LogLines.Errors));
        Then("at 1 quit\n");
    }

    private SpriteRenderer Lipstick() =>
        World.Roots.Concat(World.Roots.SelectMany(r => r.Children))
            .Last(o => o.Name == "MakeUp_Girl" && !o.IsRemovePending && o.ActiveInHierarchy)
            .FindChild("look_girl/Scene_11_Object/lipstick")!.Get<SpriteRenderer>()!;

    [Fact]
    public void The_menu_shows_the_map_only_once_a_round_has_reached_the_photo_and_then_keeps_her_look()
    {
        Record.lipstick = 3;
        Start(1);
        Assert.False(World.FindPath("map_button").ActiveSelf);
        Assert.Equal(1, Record.lipstick);   // the first round starts clean

        Start(10);
        Assert.True(Record.photo_reached);
        Record.lipstick = 3;
        Start(1);
        Assert.True(World.FindPath("map_button").ActiveSelf);
        Assert.Equal(3, Record.lipstick);
        _host.Tap("map_button");
        Then("await scene 13\nat 0.5 quit\n");
        Assert.Equal(FreePlay.MapScene, World.CurrentScene!.Index);
        Assert.Equal(3, Record.lipstick);
    }

    [Fact]
    public void A_visit_from_the_map_to_the_hair_back_to_the_map_and_on_to_the_studio_keeps_her_look()
    {
        Record.photo_reached = true;
        (Record.lipstick, Record.Head_Hair_Number, Record.Eye_Lense_Number) = (4, 5, 3);
        Record.makeup_colour["lipstick"] = 6;
        (Record.dress_colour, Record.dress_shape, Record.dress_pattern) = (new Colour(1f, 170 / 255f, 196 / 255f), 3, 4);
        Record.shoe_colour = new Colour(1f, 214 / 255f, 110 / 255f);
        Start(FreePlay.MapScene);
        Assert.Equal([4, 3, 6, 7, 12, 8, 9, 10],
            World.FindPath("stations").Children.Select(s => s.Get<MapStation>()!.scene));

        _host.Tap("stations/hair");
        Then("await scene 8\nat 1 quit\n");
        Assert.True(Record.free_play);
        Assert.Equal(("lipstick_dragon/tint/4", MakeupColours.Tint("lipstick", 6)), (Lipstick().Sprite?.Path, Lipstick().Colour with { A = 1f }));
        World.Find("Scene1")!.Send("Store_GameManager_Values", 7);   // a new hair on the way

        World.Find("Scene1")!.Send("Next_Button");
        Then("await scene 13\nat 1 quit\n");
        Assert.Equal(FreePlay.MapScene, World.CurrentScene!.Index);
        Assert.DoesNotContain(World.Roots, r => r.Name == "MakeUp_Girl" && !r.IsRemovePending && r.ActiveInHierarchy);

        _host.Tap("stations/studio");
        Then("await scene 10\nat 1 quit\n");
        Assert.Equal(10, World.CurrentScene!.Index);
        Assert.Equal(("lipstick_dragon/tint/4", MakeupColours.Tint("lipstick", 6)), (Lipstick().Sprite?.Path, Lipstick().Colour with { A = 1f }));
        var holder = World.FindPath("Final_Girl");
        Assert.Equal("hairs/7", holder.FindChild("MakeUp_Girl/look_finish/girl_hair")!.Get<SpriteRenderer>()!.Sprite?.Path);
        var dress = holder.FindChild("Girl_9/dress")!.Get<SpriteRenderer>()!;
        Assert.Equal(("dresses/3_4", Record.dress_colour), (dress.Sprite?.Path, (Colour?)dress.Colour));
        Assert.Equal(Record.shoe_colour, holder.FindChild("Girl_9/shoes")!.Get<SpriteRenderer>()!.Colour);
        Assert.Empty(_host.LogLines.Errors);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, FreePlay.MapScene)]
    public void A_station_s_next_leads_to_the_map_in_free_play_and_along_the_guided_path_otherwise(bool freePlay, int next)
    {
        if (freePlay) FreePlay.Open([4, 3, 6, 7, 12, 8, 9, 10]);
        Assert.Equal(next, FreePlay.Next(4));
        Assert.Equal(5, FreePlay.Next(5));   // the sponge belongs to the cleaning station: never the map
        Record.StartNewLook();
        Assert.Equal(4, FreePlay.Next(4));   // a new round takes the guided path
    }
}
