/*
 * Checks the exit dialog, whose open and close requests animate its scale between zero and one
 * over a second, and whose confirmation quits the game. The Dialog helper supplies a closed dialog
 * and its controller, already activated by one frame. The tests then send requests, some of them
 * in the middle of an animation, and sample the scale as time passes.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Toolkit;
using Salon.Game.Menu;

namespace Salon.Game.Tests.Menu;

public class ExitApplicatoinTests
{
    private static (GameFixture f, ExitApplicatoin exit, SceneObject dialog) Dialog()
    {
        var f = new GameFixture();
        var dialog = f.World.CreateObject("Exit_Pop_up");
        // Scale zero is the closed state, so each test that needs an open dialog sets the scale to
        // one itself.
        dialog.Transform.LocalScale = Vector3.Zero;
        var exit = new ExitApplicatoin { Exit_Pop_up = dialog };
        f.World.CreateObject("exit").Add(exit);
        f.Host.RunFrame();
        return (f, exit, dialog);
    }

    [Fact]
    public void Opening_bounces_the_dialog_to_full_size_in_a_second_and_closing_bounces_it_back_to_nothing()
    {
        var (f, exit, dialog) = Dialog();
        exit.ApplicationQuit();
        f.Host.RunSeconds(0.5);
        Assert.InRange(dialog.Transform.LocalScale.X, 0.5f, 0.99f);
        // Together with the first half second this makes 1.05 s, just past the end of the
        // animation, so the scale must be exactly one.
        f.Host.RunSeconds(0.55);
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);

        exit.ApplicationQuit2();
        f.Host.RunSeconds(1.05);
        Assert.Equal(Vector3.Zero, dialog.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true)]   // closing while it opens
    [InlineData(false)]  // opening while it closes
    public void A_newer_request_turns_the_dialog_from_where_it_is(bool opening)
    {
        var (f, exit, dialog) = Dialog();
        if (!opening)
        {
            dialog.Transform.LocalScale = Vector3.One;
            exit.ApplicationQuit2();
        }
        else exit.ApplicationQuit();
        // At 0.3 s the first animation is still running, so the second request has to take over
        // from a scale between the two ends.
        f.Host.RunSeconds(0.3);
        var midway = dialog.Transform.LocalScale;

        if (opening) exit.ApplicationQuit2();
        else exit.ApplicationQuit();
        f.Host.RunFrame();
        // The distance spans all three axes, so 0.1 allows about 0.06 on each in one frame. A new
        // animation that began at its usual start value would show up as a jump.
        Assert.True(Vector3.Distance(midway, dialog.Transform.LocalScale) < 0.1f, $"jumped from {midway} to {dialog.Transform.LocalScale}");

        f.Host.RunSeconds(1);
        Assert.Equal(opening ? Vector3.Zero : Vector3.One, dialog.Transform.LocalScale);
    }

    [Fact]
    public void Opening_an_open_dialog_shows_no_change()
    {
        var (f, exit, dialog) = Dialog();
        dialog.Transform.LocalScale = Vector3.One;
        exit.ApplicationQuit();
        // Seventy frames at 60 a second outlast the one-second animation. The scale is checked
        // after each of them, since a replay from zero would be visible only in between.
        for (var frame = 0; frame < 70; frame++)
        {
            f.Host.RunFrame();
            Assert.Equal(Vector3.One, dialog.Transform.LocalScale);
        }
    }

    [Fact]
    public void Confirming_from_a_half_open_dialog_quits_at_once_and_ends_the_scripted_run()
    {
        var (f, exit, dialog) = Dialog();
        var confirm = GameFixture.Pressable("confirm", new Vector3(2, 0, 0));
        // The button reaches the controller by message name, so a press runs ApplicationQuit1 on
        // the object that holds it.
        confirm.Add(new PressButton { Target = exit.Object, PressMessage = "ApplicationQuit1" });
        f.World.Attach(confirm);
        exit.ApplicationQuit();
        // One frame of opening lifts the scale off zero, so the last check can tell a dialog left
        // half open from one that was closed.
        f.Host.RunFrame();

        var at = f.Camera.WorldToScreen(new Vector3(2, 0, 0)); // the screen is the design size here
        var script = PointerScript.Parse($"at 0.2 down {at.X} {at.Y}\nat 0.3 up\nat 9 up\n");
        // The setup has already run frames, so only the difference counts. The press at 0.2 s
        // falls at about frame 12 at 60 frames a second, while the full script would need some
        // 540.
        var before = f.Host.FramesRun;
        f.Host.RunScript(script);

        Assert.True(f.World.QuitRequested);
        Assert.Equal(1, f.Host.LogLines.Debug.Count(l => l == "Quit requested"));
        Assert.InRange(f.Host.FramesRun - before, 12, 14); // stopped right after the press, not at 9 s
        Assert.InRange(dialog.Transform.LocalScale.X, 0.01f, 0.99f); // no closing animation
    }
}
