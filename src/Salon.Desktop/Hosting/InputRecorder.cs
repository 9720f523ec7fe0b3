using System.Globalization;
using System.Numerics;
using Salon.Engine.Logging;

namespace Salon.Desktop.Hosting;

/// <summary>
/// Writes the player's pointer and keys as a pointer script ("at T down X Y", "at T move X Y", "at T up",
/// "at T key NAME", "at T quit"), in design-view pixels, so that a session can be played back with --script.
/// Each line is flushed as it is written, so a session that is killed keeps what it recorded; a file that stops
/// taking lines is logged once and the session goes on unrecorded.
/// </summary>
public sealed class InputRecorder(TextWriter output, Log? log = null) : IDisposable
{
    private bool _down;
    private Vector2 _last;
    private bool _failed;

    /// <summary>The recorder writing to <paramref name="file"/>; throws what the file system throws when it cannot be made.</summary>
    public static InputRecorder Open(string file, Log log) => new(new StreamWriter(file, append: false) { AutoFlush = true }, log);

    /// <param name="time">Seconds since the session started.</param>
    /// <param name="design">The pointer in design-view pixels.</param>
    public void Frame(double time, Vector2 design, bool down, IReadOnlyList<string> keys)
    {
        foreach (var key in keys) Line(time, $"key {key}");
        if (down && !_down) Line(time, $"down {N(design.X)} {N(design.Y)}");
        else if (down && Vector2.Distance(design, _last) >= 1f) Line(time, $"move {N(design.X)} {N(design.Y)}");
        else if (!down && _down) Line(time, "up");
        if (down) _last = design;
        _down = down;
    }

    public void Quit(double time) => Line(time, "quit");

    private void Line(double time, string command)
    {
        if (_failed) return;
        try
        {
            output.WriteLine($"at {N(time, "0.###")} {command}");
        }
        catch (IOException e)
        {
            _failed = true;
            log?.Error($"The recording cannot be written ({e.Message}); the session goes on unrecorded");
        }
    }

    private static string N(double v, string format = "0.#") => v.ToString(format, CultureInfo.InvariantCulture);

    public void Dispose()
    {
        try
        {
            output.Dispose();
        }
        catch (IOException)
        {
            // Reported when the line was written.
        }
    }
}
