namespace Salon.Game.Tests.Flow;

/// <summary>The game as the executable opens it: from the loading scene through the menu and the girls to a play scene.</summary>
public class GameFlowTests
{
    [Fact]
    public void Loading_forwards_to_the_menu_whose_play_opens_the_girls_whose_pick_and_next_button_open_the_skincare_scene()
    {
        var host = GameHost.Start(SalonGame.FirstScene);
        Assert.Equal("Loading", host.World.CurrentScene!.Name);

        host.RunSeconds(4.1);
        Assert.Equal("Menu", host.World.CurrentScene!.Name);

        host.RunSeconds(12);   // the title grows and the buttons fall in
        host.Tap("play", frames: 2);
        host.RunSeconds(2.1);
        Assert.Equal("Girls", host.World.CurrentScene!.Name);

        host.RunSeconds(11);   // every girl is introduced; a pick brings the next button
        host.Tap("girl_3", frames: 2);
        host.RunSeconds(1);
        host.Tap("Girls/next_place/next", frames: 2);
        host.RunSeconds(1);
        Assert.Equal("Skincare", host.World.CurrentScene!.Name);
        Assert.Empty(host.LogLines.Errors);
    }
}
