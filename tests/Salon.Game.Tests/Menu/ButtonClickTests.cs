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
}
