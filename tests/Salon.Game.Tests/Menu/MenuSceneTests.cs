/*
 * Runs the installed menu scene with its real art from start to Play press, where the other menu
 * tests use a scene built in code. It waits out the entrance, presses the button through the
 * camera and pointer input, and checks that the girls' scene is requested.
 */
using Salon.Engine.Assets;
using Salon.Engine.Scenes;
using Salon.Game.Fx;

namespace Salon.Game.Tests.Menu;

public class MenuSceneTests
{
    [Fact]
    public void The_menu_scene_plays_its_entrance_and_its_play_button_asks_for_the_girls_scene()
    {
        var f = new GameFixture();
        var folders = AssetFolders.Locate();
        f.World.Assets = new ResourceLibrary(folders.Resources, f.World.Log); // the buttons are hit where their art is
        SalonGame.Install(f.World, folders);
        Assert.True(f.World.StartScene(1), string.Join("\n", f.Host.LogLines.Errors));
        Assert.Equal("Menu", f.World.CurrentScene!.Name);
        var play = f.World.Find("play")!;
        // Read before the first frame runs, because activation moves the button away from its
        // home.
        var playHome = play.Transform.Position;

        // The last button lands at 12.5 s, so after 13 s the entrance is over.
        f.Host.RunSeconds(13);
        Assert.Empty(f.Host.LogLines.Errors);
        Assert.NotNull(f.World.Find("title")!.Get<JallyEffect>());
        foreach (var name in new[] { "play", "more_games", "rate" })
            Assert.True(Math.Abs(f.World.Find(name)!.Transform.Position.X) < 5f, $"{name} has not arrived");

        var camera = f.World.MainCamera!;
        // Aims half a unit left of the button's centre, and the press has to hit the art there.
        f.World.Input.MovePointer(camera.WorldToScreen(playHome with { X = playHome.X - 0.5f }));
        f.World.Input.SetPointerDown(true);
        f.Host.RunFrame();
        f.World.Input.SetPointerDown(false);
        f.Host.RunFrame();
        // Play opens the next scene after two seconds, so this runs just past that moment.
        f.Host.RunSeconds(2.1);

        // Until the girls' line-up is in the scene list, the request ends in the menu with an error.
        Assert.True(f.World.CurrentScene!.Index == 2
            || f.Host.LogLines.Errors.SequenceEqual(["Scene index 2 is not in the scene list"]),
            string.Join("\n", f.Host.LogLines.Errors));
    }
}
