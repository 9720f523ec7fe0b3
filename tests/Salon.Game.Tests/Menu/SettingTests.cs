/*
 * Checks a settings button that opens and closes a panel made of its own children, opens a web
 * page and returns to scene 0. Panel builds scene 5 in a fresh fixture and runs one frame, so the
 * tests start from a button that has been activated and moved. They then press it through the
 * pointer or call Setting directly, and read the children, on_off and the recorded web calls.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Services;
using Salon.Engine.Toolkit;
using Salon.Game.Menu;
using Salon.Game.Services;

namespace Salon.Game.Tests.Menu;

public class SettingTests
{
    /// <summary>
    /// Panel builds the button at the origin and activation moves it here, so a press has to aim at
    /// this point to hit it.
    /// </summary>
    private static readonly Vector3 ButtonSpot = new(-4.65f, 1.05f, 0f);

    /// <summary>A settings button with the given children, the two objects it places, and a scene 0 to go home to.</summary>
    private static (GameFixture f, SceneObject button) Panel(int children, string designerAddress = "")
    {
        var f = new GameFixture();
        f.World.DataFolder = Path.Combine(Path.GetTempPath(), "salon-settings-" + Guid.NewGuid().ToString("N")); // no settings.yaml
        f.AddScene(0, () => [new SceneObject("loading")]);
        f.AddScene(5, () =>
        {
            var button = GameFixture.Pressable("settings", Vector3.Zero);
            for (var i = 0; i < children; i++) new SceneObject($"child{i}").SetParent(button, keepWorldPose: false);
            button.Add(new Setting { sceneNumber = designerAddress });
            return [button, new SceneObject("Score_Manue"), new SceneObject("indication")];
        });
        f.World.StartScene(5);
        f.Host.RunFrame();
        return (f, Assert.Single(f.Roots("settings")));
    }

    /// <summary>
    /// One digit per child in child order: "01" means child 0 is hidden and child 1 is shown.
    /// Without children it is empty.
    /// </summary>
    private static string Shown(SceneObject button) =>
        string.Concat(button.Children.Select(c => c.ActiveSelf ? '1' : '0'));

    [Fact]
    public void Activation_places_the_button_and_its_neighbours_and_makes_it_a_press_button_for_the_makers_page()
    {
        // The address differs from the default, so the check on sceneNumber below proves that
        // activation replaced it.
        var (f, button) = Panel(children: 2, designerAddress: "https://example.com/designer");

        Assert.Equal(ButtonSpot, button.Transform.LocalPosition);
        Assert.Equal(new Vector3(-3.43f, -1.71f, 0f), Assert.Single(f.Roots("Score_Manue")).Transform.LocalPosition);
        Assert.Equal(new Vector3(2.53f, -1.86f, 0f), Assert.Single(f.Roots("indication")).Transform.LocalPosition);

        var press = button.Get<PressButton>()!;
        Assert.Same(f.Camera, press.ViewCamera);
        Assert.Same(button, press.Target);
        Assert.Equal("Setting_Button", press.PressMessage);

        var setting = button.Get<Setting>()!;
        Assert.Equal(GameSettings.DefaultMakerStorePage, setting.sceneNumber);
        setting.Open_Url();
        Assert.Equal(GameSettings.DefaultMakerStorePage, Assert.Single(((WebOpenRecorder)f.World.Web).Opened).OriginalString);

        f.Press(ButtonSpot); // pressed down: the panel opens without waiting for the release
        // False stands for an open panel, and a closing press sets the flag back to true.
        Assert.False(setting.on_off);
        Assert.Equal("01", Shown(button));
    }

    /// <summary>
    /// Opening shows the children except child 0, and closing hides them all. The first two rows
    /// differ only in their start, so the first press opens the panel whatever was visible: both
    /// "111" and "000" become "011".
    /// </summary>
    [Theory]
    [InlineData(3, "111", "011", "000", "011")]
    [InlineData(3, "000", "011", "000", "011")]
    [InlineData(1, "1", "0", "0", "0")]   // the only child is child 0, so an open panel shows nothing
    [InlineData(0, "", "", "", "")]       // nothing to show: presses only flip on_off
    public void Presses_alternate_between_opening_and_closing_the_panel(int children, string start, string first, string second, string third)
    {
        var (f, button) = Panel(children);
        for (var i = 0; i < children; i++) button.Children[i].SetActive(start[i] == '1');
        var setting = button.Get<Setting>()!;

        var seen = new List<string>();
        var flags = new List<bool>();
        for (var press = 0; press < 3; press++)
        {
            f.Press(ButtonSpot);
            f.Release();
            seen.Add(Shown(button));
            flags.Add(setting.on_off);
        }

        Assert.Equal([first, second, third], seen);
        Assert.Equal([false, true, false], flags);
    }

    [Fact]
    public void Home_loads_scene_zero()
    {
        var (f, button) = Panel(children: 0);
        button.Get<Setting>()!.Home_Button();
        // The scene change shows only after a frame has run.
        f.Host.RunFrame();
        Assert.Equal(0, f.World.CurrentScene!.Index);
        Assert.Single(f.Roots("loading"));
    }
}
