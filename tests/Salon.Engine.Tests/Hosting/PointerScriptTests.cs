using System.Numerics;
using Salon.Engine.Hosting;

namespace Salon.Engine.Tests.Hosting;

public class PointerScriptTests
{
    [Fact]
    public void A_script_reads_every_command_and_ignores_comments()
    {
        var script = PointerScript.Parse("""
            # drag the cream to the cheek
            at 0.5 down 100 200
            at 0.6 glide 300 400 0.5   # one step a frame
            at 1.2 up
            at 1.5 key Escape
            at 2 shot start.png
            at 3 quit
            at 0 move 10 20
            """);
        Assert.Equal(
            new[] { ScriptAction.Move, ScriptAction.Down, ScriptAction.Glide, ScriptAction.Up, ScriptAction.Key, ScriptAction.Shot, ScriptAction.Quit },
            script.Commands.Select(c => c.Action));
        var glide = script.Commands[2];
        Assert.Equal(new Vector2(300, 400), glide.Position);
        Assert.Equal(0.5, glide.Duration);
        Assert.Equal(3, glide.Line);
    }

    [Theory]
    [InlineData("at 1 down 10", 1, "'down' takes X Y, found 1 value(s)")]
    [InlineData("# fine\nat x up", 2, "time 'x' is not a number")]
    [InlineData("at 1 jump", 1, "unknown command 'jump'")]
    [InlineData("down 1 2", 1, "expected 'at T command', found 'down'")]
    [InlineData("at -1 up", 1, "time -1 is negative")]
    [InlineData("at 1 up now", 1, "'up' takes no values")]
    [InlineData("at 1 glide 1 2 NaN", 1, "duration 'NaN' is not a number")]
    [InlineData("at 1 shot", 1, "'shot' takes a file name")]
    [InlineData("at 90000 up", 1, "time 90000 is later than a day (86400 s)")]
    [InlineData("at 1 glide 1 2 1e9", 1, "duration 1e9 is longer than a day (86400 s)")]
    public void A_line_that_cannot_be_read_names_its_line_and_reason(string text, int line, string reason)
    {
        var e = Assert.Throws<ScriptException>(() => PointerScript.Parse(text));
        Assert.Equal(line, e.Line);
        Assert.Equal(reason, e.Reason);
        Assert.Equal($"script line {line}: {reason}", e.Message);
    }

    [Fact]
    public void A_glide_moves_the_pointer_one_step_a_frame_and_the_script_drives_the_world()
    {
        var host = TestWorlds.Host();
        var positions = new List<Vector2>();
        var downs = new List<bool>();
        host.World.CreateObject("spy").Add(new Tests.Core.Probe(() =>
        {
            positions.Add(host.World.Input.PointerPosition);
            downs.Add(host.World.Input.PointerDown);
        }));
        var script = PointerScript.Parse("at 0 down 0 0\nat 0 glide 60 0 0.05\nat 0.1 up\nat 0.2 quit");
        host.RunScript(script);
        Assert.Equal(12, positions.Count);
        Assert.Equal(new Vector2(0, 0), positions[0]);
        Assert.Equal(new Vector2(20, 0), positions[1]);
        Assert.Equal(new Vector2(60, 0), positions[3]);
        Assert.Equal(new Vector2(60, 0), positions[11]);
        Assert.True(downs[5]);
        Assert.False(downs[6]);
    }

    [Fact]
    public void A_headless_run_plays_a_long_script_to_its_last_line()
    {
        var host = TestWorlds.Host();
        host.RunScript(PointerScript.Parse("at 1 down 10 10\nat 700 up\nat 700.5 down 20 20"));
        Assert.True(host.World.Input.PointerDown);
        Assert.InRange(host.FramesRun * (double)host.FrameStep, 700.5, 701.1);
    }
}
