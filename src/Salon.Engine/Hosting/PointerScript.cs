using System.Globalization;
using System.Numerics;

namespace Salon.Engine.Hosting;

/// <summary>
/// A pointer script, one command a line, '#' starting a comment:
/// <c>at T down X Y</c>, <c>at T move X Y</c>, <c>at T glide X Y D</c>, <c>at T up</c>, <c>at T key NAME</c>,
/// <c>at T shot FILE</c>, <c>at T quit</c>. The whole script is read before anything runs; a line that cannot be
/// read throws <see cref="ScriptException"/> with its line number and the reason.
/// </summary>
public sealed class PointerScript
{
    /// <summary>The latest time a command may name, and the longest glide: a day.</summary>
    public const double MaxTime = 24 * 60 * 60;

    public PointerScript(IReadOnlyList<ScriptCommand> commands) =>
        Commands = commands.OrderBy(c => c.Time).ThenBy(c => c.Line).ToArray();

    /// <summary>The commands in the order they run: by time, then by line.</summary>
    public IReadOnlyList<ScriptCommand> Commands { get; }

    public static PointerScript Load(string path) => Parse(File.ReadAllText(path));

    public static PointerScript Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            commands.Add(ParseLine(i + 1, words));
        }
        return new PointerScript(commands);
    }

    private static ScriptCommand ParseLine(int line, string[] words)
    {
        if (words[0] != "at") throw new ScriptException(line, $"expected 'at T command', found '{words[0]}'");
        if (words.Length < 3) throw new ScriptException(line, "expected 'at T command'");
        var time = Number(line, words[1], "time");
        if (time < 0) throw new ScriptException(line, $"time {words[1]} is negative");
        if (time > MaxTime) throw new ScriptException(line, $"time {words[1]} is later than a day ({MaxTime} s)");
        var args = words[3..];
        return words[2] switch
        {
            "down" => new ScriptCommand(line, time, ScriptAction.Down, Point(line, args, "down", 2)),
            "move" => new ScriptCommand(line, time, ScriptAction.Move, Point(line, args, "move", 2)),
            "glide" => Glide(line, time, args),
            "up" => NoArgs(line, args, "up", new ScriptCommand(line, time, ScriptAction.Up)),
            "key" => new ScriptCommand(line, time, ScriptAction.Key, Text: Word(line, args, "key", "a key name")),
            "shot" => new ScriptCommand(line, time, ScriptAction.Shot, Text: Word(line, args, "shot", "a file name")),
            "quit" => NoArgs(line, args, "quit", new ScriptCommand(line, time, ScriptAction.Quit)),
            var other => throw new ScriptException(line, $"unknown command '{other}'"),
        };
    }

    private static ScriptCommand Glide(int line, double time, string[] args)
    {
        var p = Point(line, args, "glide", 3);
        var duration = Number(line, args[2], "duration");
        if (duration < 0) throw new ScriptException(line, $"duration {args[2]} is negative");
        if (duration > MaxTime) throw new ScriptException(line, $"duration {args[2]} is longer than a day ({MaxTime} s)");
        return new ScriptCommand(line, time, ScriptAction.Glide, p, duration);
    }

    private static Vector2 Point(int line, string[] args, string command, int count)
    {
        if (args.Length != count)
            throw new ScriptException(line, $"'{command}' takes {(count == 2 ? "X Y" : "X Y D")}, found {args.Length} value(s)");
        return new Vector2((float)Number(line, args[0], "x"), (float)Number(line, args[1], "y"));
    }

    private static string Word(int line, string[] args, string command, string what)
    {
        if (args.Length != 1) throw new ScriptException(line, $"'{command}' takes {what}");
        return args[0];
    }

    private static ScriptCommand NoArgs(int line, string[] args, string command, ScriptCommand result) =>
        args.Length == 0 ? result : throw new ScriptException(line, $"'{command}' takes no values");

    private static double Number(int line, string word, string what)
    {
        if (double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v)) return v;
        throw new ScriptException(line, $"{what} '{word}' is not a number");
    }
}
