using System.Numerics;

namespace Salon.Game.Tests.Menu;

/// <summary>The buttons whose own work makes no sound click under the finger, in the shipped scenes.</summary>
public class ButtonClickTests
{
    public static TheoryData<int, string[]> Buttons => new()
    {
        // scene, the buttons pressed one after another; a shade is pressed at the view's lower left, beside its panel
        { 4, ["hud/settings_corner/settings", "hud/settings_corner/settings/shade", "hud/settings_corner/settings", "hud/settings_corner/settings/home"] },
        { 1, ["exit", "exit_popup/shade", "gallery_button"] },
        { 13, ["stations/kitchen"] },   // the salon map: a station opens its scene on the release
        { 13, ["home"] },
    };

    private static readonly Vector3 BesidePanels = new(-6f, -4f, 0f);

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_press_clicks(int scene, string[] buttons)
    {
        var host = GameHost.Start(scene);
        host.RunSeconds(scene == 1 ? 12 : 2);   // the menu's buttons fall in first
        foreach (var path in buttons)
        {
            var world = host.World;
            var at = path.EndsWith("/shade", StringComparison.Ordinal) ? BesidePanels : world.FindPath(path).Transform.Position;
            world.Input.MovePointer(world.MainCamera!.WorldToScreen(at));
            world.Input.SetPointerDown(true);
            host.RunFrame();

            Assert.True(world.Sound.IsPlaying("sounds/click"), $"{path} is silent");
            world.Input.SetPointerDown(false);
            host.RunSeconds(0.5);
        }
        Assert.Empty(host.LogLines.Errors);
    }

    [Theory]
    [InlineData(8, "next")]    // the hair scene's next and the try-on's leave on the press, before a click is heard
    [InlineData(11, "next")]
    public void A_tap_that_leaves_its_scene_at_once_is_heard_as_the_loading_card_sweeping_in(int scene, string path)
    {
        var host = GameHost.Start(scene);
        host.RunSeconds(2);

        host.Tap(path);

        Assert.Equal("Loading", host.World.CurrentScene!.Name);
        Assert.True(host.World.Sound.IsPlaying("sounds/whoosh"));
        Assert.Empty(host.LogLines.Errors);
    }
}
