using System.Numerics;
using Salon.Engine.Rendering;
using Salon.Engine.Toolkit;

namespace Salon.Engine.Tests.Toolkit;

public class PressButtonTests
{
    private sealed class Receiver : Component
    {
        public List<string> Got = new();
        public void Setting_Button() => Got.Add("Setting_Button");
        public void Pick(int item) => Got.Add($"Pick {item}");
        public void Done() => Got.Add("Done");
    }

    private static (HeadlessHost Host, PressButton Button, Receiver Target) Scene(int itemNumber, string release)
    {
        var host = TestWorlds.Host();
        host.World.CreateObject("Main Camera").Add<Camera>();
        var obj = host.World.CreateObject("button");
        obj.Add<SpriteRenderer>().Sprite = new Sprite("ui/button_pink", new Vector2(200, 100));
        obj.Transform.LocalScale = new Vector3(2, 2, 1);
        var target = host.World.CreateObject("target").Add<Receiver>();
        var button = obj.Add<PressButton>();
        button.Target = target.Object;
        button.PressMessage = "Setting_Button";
        button.ReleaseMessage = release;
        button.ItemNumber = itemNumber;
        host.World.Input.MovePointer(new Vector2(640, 360)); // the button sits in the middle of the view
        host.RunFrame();
        return (host, button, target);
    }

    [Theory]
    [InlineData(3, "Pick", "Pick 3")]   // an item number goes with the release message
    [InlineData(0, "Done", "Done")]     // item 0 sends it without argument
    [InlineData(0, "Pick", null)]       // so a method that needs the number is not called
    public void Press_and_release_send_their_messages(int item, string release, string? expected)
    {
        var (_, button, target) = Scene(item, release);

        button.OnPointerPress();
        Assert.Equal(new[] { "Setting_Button" }, target.Got);
        Assert.Equal(new Vector3(2 * button.PressScale, 2 * button.PressScale, button.PressScale), button.Transform.LocalScale);

        button.OnPointerRelease();
        Assert.Equal(new[] { "Setting_Button", expected }.Where(s => s != null), target.Got);
        Assert.Equal(new Vector3(2, 2, 1), button.Transform.LocalScale);
    }

    [Fact]
    public void A_release_after_sliding_off_only_restores_the_size()
    {
        var (host, button, target) = Scene(5, "Pick");
        button.OnPointerPress();
        host.World.Input.MovePointer(new Vector2(10, 10));
        host.RunFrame();

        button.OnPointerRelease();

        Assert.Equal(new[] { "Setting_Button" }, target.Got);
        Assert.Equal(new Vector3(2, 2, 1), button.Transform.LocalScale);
    }

    [Fact]
    public void A_disabled_button_sends_nothing()
    {
        var (_, button, target) = Scene(1, "Pick");
        button.Enabled = false;

        button.OnPointerPress();
        button.OnPointerRelease();

        Assert.Empty(target.Got);
        Assert.Equal(new Vector3(2, 2, 1), button.Transform.LocalScale);
    }
}
