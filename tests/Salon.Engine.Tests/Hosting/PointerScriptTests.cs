/*
 * Tests PointerScript both as text and in play. Parse and Load turn lines into timed commands or
 * throw a ScriptException with line and reason; RunScript then plays them on a headless world at
 * 60 frames a second, while a Probe notes what each frame saw of the pointer. SceneTimetable adds
 * scene changes at known frames for the scripts that await a scene. Tests of included files write
 * them to a temporary folder, beside the script that names them.
 */
using System.Numerics;
using Salon.Engine.Hosting;
using Salon.Engine.Scenes;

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
        // Commands are ordered by time, not by line: the move at 0 is written last and comes
        // first.
        Assert.Equal(
            new[] { ScriptAction.Move, ScriptAction.Down, ScriptAction.Glide, ScriptAction.Up, ScriptAction.Key, ScriptAction.Shot, ScriptAction.Quit },
            script.Commands.Select(c => c.Action));
        var glide = script.Commands[2];
        Assert.Equal(new Vector2(300, 400), glide.Position);
        Assert.Equal(0.5, glide.Duration);
        // Comment lines count too: the glide is the third line of the text, after the comment and
        // the down.
        Assert.Equal(3, glide.Line);
    }

    /// <summary>
    /// Each row gives the script, the line blamed (counted from 1) and the exact reason. NaN is
    /// refused although .NET's number parsing can accept it, and a number out of range is quoted as
    /// it was typed, as with 1e9.
    /// </summary>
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
    [InlineData("at 1 up\nawait scene x", 2, "expected 'await scene N'")]
    [InlineData("await level 3", 1, "expected 'await scene N'")]
    [InlineData("include", 1, "'include' takes a file name")]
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
        // 0.2 s at 60 frames a second makes 12 frames. The glide's 0.05 s is three of them, so the
        // pointer goes 0, 20, 40, 60 in frames 0 to 3 and then stays. The release at 0.1 s falls
        // on frame 6, so frame 5 is the last with the pointer down.
        Assert.Equal(12, positions.Count);
        Assert.Equal(new Vector2(0, 0), positions[0]);
        Assert.Equal(new Vector2(20, 0), positions[1]);
        Assert.Equal(new Vector2(60, 0), positions[3]);
        Assert.Equal(new Vector2(60, 0), positions[11]);
        Assert.True(downs[5]);
        Assert.False(downs[6]);
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_is_a_press_in_one_frame_and_a_release_in_the_next()
    {
        var host = TestWorlds.Host();
        var frames = new List<(bool Pressed, bool Released, Vector2 At)>();
        host.World.CreateObject("spy").Add(new Tests.Core.Probe(() =>
            frames.Add((host.World.Input.PointerPressed, host.World.Input.PointerReleased, host.World.Input.PointerPosition))));
        // Frames of 1/60 s: both taps fall between two frames, the second with its pointer moved before the press.
        host.RunScript(PointerScript.Parse("at 0.02 down 10 10\nat 0.021 up\nat 0.05 move 30 30\nat 0.051 down 40 40\nat 0.052 up\nat 0.2 quit"));
        // The frame's index is kept beside what it saw, to check that each release comes in the
        // very next frame after its press. Merged into one frame, a tap would give fewer than four
        // entries.
        var taps = frames.Select((f, i) => (f, i)).Where(x => x.f.Pressed || x.f.Released).ToList();
        Assert.Equal(4, taps.Count);
        Assert.Equal((true, false, new Vector2(10, 10)), taps[0].f);
        Assert.Equal((false, true), (taps[1].f.Pressed, taps[1].f.Released));
        Assert.Equal(taps[0].i + 1, taps[1].i);
        // The press is seen where the pointer went down, not at 30, 30, where the move just before
        // it had put it.
        Assert.Equal((true, false, new Vector2(40, 40)), taps[2].f);
        Assert.Equal(taps[2].i + 1, taps[3].i);
    }

    [Fact]
    public void A_headless_run_plays_a_long_script_to_its_last_line()
    {
        var host = TestWorlds.Host();
        host.RunScript(PointerScript.Parse("at 1 down 10 10\nat 700 up\nat 700.5 down 20 20"));
        // Only the last line presses the pointer again after the release at 700, so a pointer
        // still down shows that it was played.
        Assert.True(host.World.Input.PointerDown);
        // Without a quit, the run goes on for about half a second after the last command: 700.5 +
        // 0.5 = 701, with a little room for whole frames.
        Assert.InRange(host.FramesRun * (double)host.FrameStep, 700.5, 701.1);
        Assert.Empty(host.LogLines.Errors);
    }

    [Fact]
    public void A_script_cut_off_waiting_for_a_scene_says_which_lines_did_not_run()
    {
        var t = new SceneTimetable();
        // The limit of 1 s ends the wait. The error names the await's line as the first not run,
        // since the "up" behind it depends on the scene being entered.
        t.Host.RunScript(PointerScript.Parse("at 0.05 down 0 0\nawait scene 9\nat 0 up"), maxSeconds: 1);
        Assert.Equal(["The script stopped after 1 s: its lines from line 2 on did not run (scene 9 was awaited and never entered)"],
            t.Host.LogLines.Errors);
    }

    /// <summary>
    /// A world whose scenes 0, 1 and 2 follow each other on a fixed timetable (1 at frame 10, 2 at 25, 1 again at
    /// 40), and what each frame saw: the scene, its frame in that scene, whether the pointer was down.
    /// </summary>
    private sealed class SceneTimetable
    {
        public readonly HeadlessHost Host = TestWorlds.Host();
        /// <summary>
        /// One entry per frame, in order, so that neighbours can be compared to find where a press
        /// begins.
        /// </summary>
        public readonly List<(int Scene, int FrameInScene, bool Down)> Frames = new();

        public SceneTimetable()
        {
            var world = Host.World;
            // Scenes without objects: only their index and the moment of entry matter here.
            for (var i = 0; i < 3; i++) world.Scenes.Add(i, $"scene{i}", new CodeScene(_ => []));
            var keeper = world.CreateObject("keeper");
            // The probe drives the timetable, so its object has to outlive the scene changes it
            // asks for.
            world.KeepAcrossScenes(keeper);
            // The lambda captures these, so they last from frame to frame. Scene -1 matches no
            // scene, which makes the first frame count as an entry.
            int frame = 0, inScene = 0, scene = -1;
            keeper.Add(new Tests.Core.Probe(() =>
            {
                // A change of index is enough to notice an entry, because the timetable never
                // loads the same scene twice in a row.
                if (world.CurrentScene!.Index != scene) (scene, inScene) = (world.CurrentScene.Index, 0);
                Frames.Add((scene, inScene++, world.Input.PointerDown));
                frame++;
                if (frame is 10 or 40) world.LoadScene(1);
                if (frame == 25) world.LoadScene(2);
            }));
            world.StartScene(0);
        }

        /// <summary>The first frame of each stay in a scene at which the pointer was down: (scene, frame in it).</summary>
        public List<(int, int)> Presses() =>
            Frames.Where((f, i) => f.Down && (i == 0 || !Frames[i - 1].Down)).Select(f => (f.Scene, f.FrameInScene)).ToList();
    }

    [Fact]
    public void After_an_await_times_count_from_the_first_frame_in_that_scene_and_each_await_waits_for_a_new_entry()
    {
        var t = new SceneTimetable();
        t.Host.RunScript(PointerScript.Parse("""
            at 0.05 down 0 0        # before any await: from the start
            at 0.1 up
            await scene 2
            at 0 down 0 0
            at 0.05 up
            await scene 1           # the second stay in scene 1: the first was before scene 2
            at 0.1 down 0 0
            at 0.15 up
            at 0.2 quit
            """));
        // At 60 frames a second 0.05 s is frame 3 and 0.1 s is frame 6. The last press is in scene
        // 1 at frame 6 of its second stay; had the await been content with the earlier stay, it
        // would not follow the one in scene 2.
        Assert.Equal([(0, 3), (2, 0), (1, 6)], t.Presses());
    }

    [Fact]
    public void A_scene_the_script_starts_in_counts_as_entered_and_an_await_that_never_comes_keeps_the_script_waiting()
    {
        var t = new SceneTimetable();
        // The await of scene 0 is met by the scene already running, so 0.05 s still means frame 3.
        // The await of scene 9 holds back the quit, and the run lasts until maxSeconds: 90 frames,
        // of which the check below lets one go to rounding.
        t.Host.RunScript(PointerScript.Parse("await scene 0\nat 0.05 down 0 0\nat 0.1 up\nawait scene 9\nat 0 quit"), maxSeconds: 1.5);
        Assert.Equal([(0, 3)], t.Presses());
        Assert.True(t.Frames.Count >= 89, $"{t.Frames.Count} frames");   // to the 1.5 s limit, not 0.5 s after its last tap
    }

    [Fact]
    public void An_included_script_plays_in_the_including_segment_without_its_quit()
    {
        using var temp = new TempFolder("salon-script");
        var folder = temp.Path;
        File.WriteAllText(Path.Combine(folder, "tap.txt"), "at 0.1 down 0 0\nat 0.15 up\nat 0.3 quit\n");
        File.WriteAllText(Path.Combine(folder, "game.txt"), "await scene 1\ninclude tap.txt\nat 0.05 move 5 5\nat 0.5 quit\n");
        var script = PointerScript.Load(Path.Combine(folder, "game.txt"));
        // The included lines are merged by time into the segment after the await: the outer move
        // at 0.05 comes before the included down at 0.1 and up at 0.15. A single quit remains, and
        // its time of 0.5 shows that it is the outer script's, not the included one at 0.3.
        Assert.Equal(
            new[] { ScriptAction.AwaitScene, ScriptAction.Move, ScriptAction.Down, ScriptAction.Up, ScriptAction.Quit },
            script.Commands.Select(c => c.Action));
        Assert.Equal(0.5, script.Commands[^1].Time);

        var t = new SceneTimetable();
        t.Host.RunScript(script);
        Assert.Equal([(1, 6)], t.Presses());
    }

    [Theory]
    [InlineData("self.txt", "include self.txt", "'self.txt' includes itself")]
    [InlineData("outer.txt", "include missing.txt", "'missing.txt' cannot be read")]
    [InlineData("outer.txt", "at 0 up\ninclude bad.txt", "in bad.txt, line 2: unknown command 'jump'")]
    public void An_include_that_cannot_be_read_names_the_include_line(string name, string text, string reason)
    {
        using var temp = new TempFolder("salon-script");
        var folder = temp.Path;
        File.WriteAllText(Path.Combine(folder, "bad.txt"), "at 0 up\nat 1 jump\n");
        File.WriteAllText(Path.Combine(folder, name), text);
        var e = Assert.Throws<ScriptException>(() => PointerScript.Load(Path.Combine(folder, name)));
        // In these rows the include is the last line of the text, so the number of lines is also
        // the line to blame. For bad.txt the exception's line is that of the include, while the
        // line inside bad.txt stands in the reason.
        Assert.Equal(text.Split('\n').Length, e.Line);
        Assert.StartsWith(reason, e.Reason);
    }

    /// <summary>
    /// Without a limit on depth, the doubling chain would read its 26th file 2^26 times, about 67
    /// million. The long file stays under 100,000 lines on its own and passes it only when included
    /// twice. The device has no end and a pipe without a writer blocks its reader, so both must be
    /// refused before any reading. The link leads to a plain, readable file, so it is refused for
    /// being a link.
    /// </summary>
    [Theory]
    [InlineData("a chain of 26 files, each including the next twice", "includes go deeper than 8")]
    [InlineData("a file of 60,000 lines included twice", "the script and its includes run to more than 100000 lines")]
    [InlineData("an endless device", "'/dev/zero' cannot be read: it is not a plain file")]
    [InlineData("a pipe", "'pipe.txt' cannot be read: it is not a plain file")]
    [InlineData("a link", "'link.txt' cannot be read: it is a link")]
    public void No_script_reads_without_end_or_waits_on_what_it_includes(string what, string reason)
    {
        // On other systems the rows pass without checking anything.
        if (!OperatingSystem.IsLinux()) return;   // devices, pipes and links as Linux has them
        var folder = Directory.CreateTempSubdirectory("salon-script").FullName;
        try
        {
            var first = "include " + what switch
            {
                "an endless device" => "/dev/zero",
                "a pipe" => "pipe.txt",
                "a link" => "link.txt",
                "a file of 60,000 lines included twice" => "long.txt\ninclude long.txt",
                _ => "1.txt\ninclude 1.txt",
            };
            // The whole set of files is made for every row; the row only chooses which one
            // game.txt includes.
            for (var i = 1; i <= 26; i++) File.WriteAllText(Path.Combine(folder, $"{i}.txt"), $"include {i + 1}.txt\ninclude {i + 1}.txt\n");
            File.WriteAllText(Path.Combine(folder, "long.txt"), string.Concat(Enumerable.Repeat("at 0 up\n", 60_000)));
            Salon.TestSupport.Planted.Pipe(Path.Combine(folder, "pipe.txt"));
            File.CreateSymbolicLink(Path.Combine(folder, "link.txt"), Path.Combine(folder, "long.txt"));
            File.WriteAllText(Path.Combine(folder, "game.txt"), first);

            var e = Assert.Throws<ScriptException>(() => PointerScript.Load(Path.Combine(folder, "game.txt")));
            // Only the end is compared, because an error found in an included file has that file's
            // name and line put before its reason.
            Assert.EndsWith(reason, e.Reason);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
