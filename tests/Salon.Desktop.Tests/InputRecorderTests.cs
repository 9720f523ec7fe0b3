/*
 * Feeds frames of pointer and key input to a recorder and checks the script text it writes. One
 * test parses the text back with PointerScript; the other reads the file while the recorder still
 * has it open.
 */
using System.Numerics;
using Salon.Desktop.Hosting;
using Salon.Engine.Hosting;

namespace Salon.Desktop.Tests;

public class InputRecorderTests
{
    [Fact]
    public void A_recorded_session_reads_back_as_the_same_script()
    {
        var text = new StringWriter();
        var recorder = new InputRecorder(text);
        // Moving with the button up leaves no command: the first one parsed is the press at 0.5.
        recorder.Frame(0.0, new Vector2(10, 20), down: false, []);
        recorder.Frame(0.5, new Vector2(100, 200), down: true, []);
        recorder.Frame(0.6, new Vector2(100.4f, 200), down: true, []);  // under a pixel: no line
        // This frame gives two commands, the key before the move, and 150.31 comes back as 150.3.
        recorder.Frame(0.7, new Vector2(150.31f, 260), down: true, ["Escape"]);
        // The position changes here as well, but the release is the only command that comes of it.
        recorder.Frame(0.8, new Vector2(150, 260), down: false, []);
        recorder.Quit(1.25);

        var script = PointerScript.Parse(text.ToString());
        Assert.Equal(
            new[] { ScriptAction.Down, ScriptAction.Key, ScriptAction.Move, ScriptAction.Up, ScriptAction.Quit },
            script.Commands.Select(c => c.Action));
        Assert.Equal(new Vector2(100, 200), script.Commands[0].Position);
        Assert.Equal(new Vector2(150.3f, 260), script.Commands[2].Position);
        Assert.Equal("Escape", script.Commands[1].Text);
        Assert.Equal(1.25, script.Commands[4].Time);
    }

    [Fact]
    public void Each_recorded_line_is_in_the_file_at_once_so_a_killed_session_keeps_it()
    {
        var file = Path.GetTempFileName();
        try
        {
            var recorder = InputRecorder.Open(file, new Salon.Engine.Logging.Log());
            recorder.Frame(0.5, new Vector2(100, 200), down: true, []);
            // Read while the recorder is still open, as after a kill -9.
            using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            Assert.Equal("at 0.5 down 100 200", reader.ReadToEnd().TrimEnd());
            // Closed only after the check, so the text read above cannot have come from a flush on
            // closing.
            recorder.Dispose();
        }
        finally
        {
            File.Delete(file);
        }
    }
}
