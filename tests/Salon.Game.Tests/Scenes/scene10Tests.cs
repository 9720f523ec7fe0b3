/*
 * Checks how scene10 arranges the final photo. The constructor registers scenes 10 and 11 and
 * starts 10 from Build, where the Photo object holds the scene10 component; its activation already
 * moves Final_Girl aside. The next_button message, sent by Arrange, clears the navigation and
 * shows the loading bar at once, and five seconds later hides the bar and puts the figures in
 * their photo places. AssertPhotoTaken checks that final state. The run lengths in the tests are
 * chosen to fall just before or just after such a five-second mark.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Game.Scenes;

namespace Salon.Game.Tests.Scenes;

/// <summary>
/// The photo scene on a small scene of its own: "Canvas" off the origin, the look holders and "Male" where the
/// makeup left them, the navigation at the origin, the loading bar hidden. "Male" is kept across scenes.
/// </summary>
public class scene10Tests
{
    /// <summary>
    /// The odd brackets are part of the names, which are used for lookup and must stay as they are.
    /// "next_button" is an object here and also the message that Arrange sends.
    /// </summary>
    private static readonly string[] Navigation =
    {
        "Button_Grid", "next_button (1))", "back_button (2))", "back_button (1)", "bottom-bar", "Active_Deactive",
        "next_button", "back_button",
    };

    /// <summary>
    /// Away from the origin so that local and world positions differ and a mix-up of the two fails
    /// a test.
    /// </summary>
    private static readonly Vector3 CanvasAt = new(2, 1, 0);

    private readonly GameFixture _f = new();

    public scene10Tests()
    {
        _f.AddScene(10, Build);
        _f.AddScene(11, () => [new SceneObject("elsewhere")]);
        Assert.True(_f.World.StartScene(10));
        _f.Host.RunFrame();
    }

    private IEnumerable<SceneObject> Build()
    {
        var canvas = new SceneObject("Canvas");
        canvas.Transform.LocalPosition = CanvasAt;
        foreach (var name in new[] { "Home", "Replay", "more_game" }.Concat(Navigation))
            new SceneObject(name).SetParent(canvas);
        var bar = new SceneObject("Loading_Bar");
        bar.SetActive(false);
        bar.SetParent(canvas);
        var holder = new SceneObject("Photo");
        holder.Add(new scene10 { Loading_Bar = bar });
        var roots = new List<SceneObject> { canvas, holder, At("Final_Girl", 3, 3), At("MakeUp_Girl", 4, 4), At("Girl_9", 5, 5) };
        // Male survives a scene change, so he is added only if the world has none; otherwise a
        // reload would bring a second one.
        if (_f.World.Find("Male") == null)
        {
            var male = At("Male", 6, 6);
            male.KeepAcrossScenes = true;
            roots.Add(male);
        }
        return roots;
    }

    private static SceneObject At(string name, float x, float y)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        return obj;
    }

    private SceneObject Named(string name) => _f.World.Find(name) ?? throw new InvalidOperationException(name);

    private SceneObject Bar => Named("Canvas").FindChild("Loading_Bar")!;

    private void Arrange() => Named("Photo").Send("next_button");

    [Fact]
    public void Activation_puts_the_finished_girl_aside()
    {
        Assert.Equal(new Vector3(-7, 0, 0), Named("Final_Girl").Transform.Position);
    }

    /// <summary>
    /// No frame is run after the message, so the moves must happen within it. The numbers are world
    /// positions: with the canvas at (2, 1), an X of 874 is 872 in the canvas's own space.
    /// </summary>
    [Theory]
    [InlineData("Button_Grid", 874, -450)]
    [InlineData("next_button (1))", 5.16, 4.58)]
    [InlineData("back_button (2))", 5.16, 4.58)]
    [InlineData("back_button (1)", 5.16, 4.58)]
    [InlineData("bottom-bar", 15.16, 4.58)]
    [InlineData("Active_Deactive", 435.16, 4.58)]
    [InlineData("next_button", 15.16, 4.58)]
    [InlineData("back_button", 15.16, 4.58)]
    public void The_navigation_is_cleared_away_at_once_in_world_positions(string name, float x, float y)
    {
        Arrange();
        var p = Named(name).Transform.Position;
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
        Assert.Equal(0f, p.Z);
    }

    [Fact]
    public void The_loading_bar_stays_five_seconds_and_then_the_photo_places_are_taken()
    {
        Arrange();

        Assert.True(Bar.ActiveSelf);
        var makeUp = Named("MakeUp_Girl");
        var girl9 = Named("Girl_9");
        Assert.Same(Named("Canvas"), makeUp.Parent);
        Assert.Same(Named("Canvas"), girl9.Parent);
        // Taking the canvas as parent must not move the girls yet: (4, 4) in the world is now (2,
        // 3) relative to the canvas.
        Assert.Equal(new Vector3(4, 4, 0), makeUp.Transform.Position);
        Assert.Equal(new Vector3(5, 5, 0), girl9.Transform.Position);
        Assert.Equal(new Vector3(1, 1, 0), Named("Home").Transform.LocalScale);
        Assert.Equal(new Vector3(1, 1, 0), Named("Replay").Transform.LocalScale);
        Assert.Equal(new Vector3(0.7f, 0.7f, 0), Named("more_game").Transform.LocalScale);

        // 4.95 seconds is just short of the wait and the next 0.1 goes past it, which pins the
        // change to about five seconds.
        _f.Host.RunSeconds(4.95);
        Assert.True(Bar.ActiveSelf);
        Assert.Equal(new Vector3(6, 6, 0), Named("Male").Transform.Position);

        _f.Host.RunSeconds(0.1);
        AssertPhotoTaken();
        Assert.Empty(_f.Host.LogLines.Errors);
    }

    [Fact]
    public void A_second_start_during_the_wait_arranges_alongside_and_the_first_hides_the_bar()
    {
        Arrange();
        _f.Host.RunSeconds(2);
        Arrange();
        Assert.True(Bar.ActiveSelf);

        // The first start ends at 5 seconds and the second, made at 2, ends at 7. This run stops
        // at 5.05, the next at 6.95 and the last at 7.05.
        _f.Host.RunSeconds(3.05); // the first ends
        AssertPhotoTaken();
        // Moved away by hand, so that his return to the photo place shows the second arranging
        // finishing on its own.
        Named("Male").Transform.Position = Vector3.Zero;

        _f.Host.RunSeconds(1.9); // the second has not
        Assert.False(Bar.ActiveSelf);
        Assert.Equal(Vector3.Zero, Named("Male").Transform.Position);
        _f.Host.RunSeconds(0.1);
        AssertPhotoTaken();
        Assert.Empty(_f.Host.LogLines.Errors);
    }

    [Fact]
    public void The_arranging_stops_when_the_scene_is_unloaded()
    {
        Arrange();
        _f.Host.RunSeconds(2);
        _f.World.LoadScene(11);
        // Six seconds have passed since the start, beyond the wait. Male is kept across scenes, so
        // he is still there to show that no late move took place.
        _f.Host.RunSeconds(4);

        Assert.Equal(new Vector3(6, 6, 0), Named("Male").Transform.Position);
        Assert.Null(_f.World.Find("Canvas"));
        Assert.Empty(_f.Host.LogLines.Errors);
    }

    private void AssertPhotoTaken()
    {
        Assert.False(Bar.ActiveSelf);
        // Male is placed in world coordinates, while the two girls are placed relative to the
        // canvas: (-127, 380.5) there is (-125, 381.5) in the world.
        Assert.Equal(new Vector3(1.4f, 0.32f, 0), Named("Male").Transform.Position);
        Assert.Equal(new Vector3(-127, 380.5f, 0), Named("MakeUp_Girl").Transform.LocalPosition);
        Assert.Equal(new Vector3(-110, 32.768f, 0), Named("Girl_9").Transform.LocalPosition);
        Assert.Equal(new Vector3(-127, 380.5f, 0) + CanvasAt, Named("MakeUp_Girl").Transform.Position);
    }
}
