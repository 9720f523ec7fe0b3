using System.Globalization;
using System.Numerics;

namespace Salon.Engine.Hosting;

/// <summary>
/// A pointer script, one command a line, '#' starting a comment:
/// <c>at T down X Y</c>, <c>at T move X Y</c>, <c>at T glide X Y D</c>, <c>at T up</c>, <c>at T key NAME</c>,
/// <c>at T shot FILE</c>, <c>at T quit</c>, and two lines that put scripts together:
/// <c>await scene N</c> waits until scene N is entered, and the times after it count from that moment;
/// <c>include FILE</c> reads another script (beside this one) in its place, its times counted like this line's,
/// its quit left out so that the including script decides when the run ends.
/// The whole script is read before anything runs; a line that cannot be read throws <see cref="ScriptException"/>
/// with its line number and the reason. Only plain files are read (never a link, a pipe or a device), each of at most
/// <see cref="MaxFileBytes"/>, includes at most <see cref="MaxIncludeDepth"/> deep and <see cref="MaxLines"/> lines
/// in all, so no script can hang the game or fill its memory.
/// </summary>
public sealed class PointerScript
{
    /// <summary>The latest time a command may name, and the longest glide: a day.</summary>
    public const double MaxTime = 24 * 60 * 60;

    /// <summary>The most lines a script may read, its includes' counted every time they are included.</summary>
    public const int MaxLines = 100_000;

    /// <summary>How deep includes may go: a script including one that includes another is two deep.</summary>
    public const int MaxIncludeDepth = 8;

    /// <summary>The largest file a script may be.</summary>
    public const int MaxFileBytes = 4 << 20;

    public PointerScript(IReadOnlyList<ScriptCommand> commands) =>
        Commands = commands.OrderBy(c => c.Segment).ThenBy(c => c.Time).ToArray();

    /// <summary>The commands in the order they run: by segment, then by time, then as written.</summary>
    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>Seconds the script's segments take end to end (the last command or glide of each), not counting the waits for awaited scenes.</summary>
    public double Length => Commands.GroupBy(c => c.Segment).Sum(segment => segment.Max(c => c.Time + c.Duration));

    public static PointerScript Load(string path)
    {
        var full = Path.GetFullPath(path);
        var reader = new Reader();
        string text;
        try
        {
            text = ReadText(full);
        }
        catch (InvalidDataException e)
        {
            throw new IOException($"it cannot be read: {e.Message}", e);
        }
        reader.Read(text, Path.GetDirectoryName(full)!, chain: [full], included: false);
        return new PointerScript(reader.Commands);
    }

    /// <param name="folder">Where included files are looked for; the current directory when left out.</param>
    public static PointerScript Parse(string text, string? folder = null)
    {
        var reader = new Reader();
        reader.Read(text, folder ?? Directory.GetCurrentDirectory(), chain: [], included: false);
        return new PointerScript(reader.Commands);
    }

    /// <summary>A plain file of at most <see cref="MaxFileBytes"/>, as text; <see cref="InvalidDataException"/> says why not.</summary>
    private static string ReadText(string path)
    {
        using var stream = Services.SafeFiles.OpenToRead(path);
        if (stream.Length > MaxFileBytes) throw new InvalidDataException($"it is larger than {MaxFileBytes >> 20} MB");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private sealed class Reader
    {
        private int _segment;
        private int _lines;

        public List<ScriptCommand> Commands { get; } = new();

        public void Read(string text, string folder, IReadOnlyList<string> chain, bool included)
        {
            var lines = text.Split('\n');
            if ((_lines += lines.Length) > MaxLines) throw new ScriptException(1, $"the script and its includes run to more than {MaxLines} lines");
            for (var i = 0; i < lines.Length; i++)
            {
                var line = lines[i];
                var hash = line.IndexOf('#');
                if (hash >= 0) line = line[..hash];
                var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (words.Length == 0) continue;
                switch (words[0])
                {
                    case "await":
                        Commands.Add(Await(i + 1, words));
                        break;
                    case "include":
                        Include(i + 1, words, folder, chain);
                        break;
                    default:
                        var command = ParseLine(i + 1, words) with { Segment = _segment };
                        if (!included || command.Action != ScriptAction.Quit) Commands.Add(command);
                        break;
                }
            }
        }

        private ScriptCommand Await(int line, string[] words)
        {
            if (words.Length != 3 || words[1] != "scene" || !int.TryParse(words[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var scene))
                throw new ScriptException(line, "expected 'await scene N'");
            return new ScriptCommand(line, 0, ScriptAction.AwaitScene, Segment: ++_segment, Scene: scene);
        }

        private void Include(int line, string[] words, string folder, IReadOnlyList<string> chain)
        {
            if (words.Length != 2) throw new ScriptException(line, "'include' takes a file name");
            var path = Path.GetFullPath(Path.Combine(folder, words[1]));
            if (chain.Contains(path)) throw new ScriptException(line, $"'{words[1]}' includes itself");
            if (chain.Count > MaxIncludeDepth) throw new ScriptException(line, $"includes go deeper than {MaxIncludeDepth}");
            string text;
            try
            {
                text = ReadText(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                throw new ScriptException(line, $"'{words[1]}' cannot be read: {e.Message}");
            }
            try
            {
                Read(text, Path.GetDirectoryName(path)!, [.. chain, path], included: true);
            }
            catch (ScriptException e)
            {
                throw new ScriptException(line, $"in {words[1]}, line {e.Line}: {e.Reason}");
            }
        }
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
