using System.Globalization;
using System.Numerics;

namespace Salon.Desktop.Hosting;

/// <summary>
/// Writes the player's pointer and keys as a pointer script ("at T down X Y", "at T move X Y", "at T up",
/// "at T key NAME", "at T quit"), in design-view pixels, so that a session can be played back with --script.
/// </summary>
public sealed class InputRecorder(TextWriter output) : IDisposable
{
    private bool _down;
    private Vector2 _last;

    public static InputRecorder Open(string file) => new(new StreamWriter(file, append: false) { AutoFlush = false });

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

    private void Line(double time, string command) => output.WriteLine($"at {N(time, "0.###")} {command}");

    private static string N(double v, string format = "0.#") => v.ToString(format, CultureInfo.InvariantCulture);

    public void Dispose() => output.Dispose();
}
