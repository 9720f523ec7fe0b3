using System.Text.Json;

namespace Salon.Engine.Rendering;

/// <summary>
/// A font drawn as thick round pen strokes (fonts/rounded.json, written by tools/fontgen), with its metrics in font
/// units: a line is <see cref="LineHeight"/> tall, its baseline <see cref="Ascent"/> below the line's top. The
/// backend strokes the glyphs at the pixel size it needs; the engine only measures with it.
/// </summary>
public sealed class StrokeFont
{
    /// <summary>Drawn for a character the font lacks.</summary>
    public const char Missing = '?';

    private readonly Dictionary<char, StrokeGlyph> _glyphs;

    private StrokeFont(string name, float strokeWidth, float ascent, float descent, Dictionary<char, StrokeGlyph> glyphs)
    {
        Name = name;
        StrokeWidth = strokeWidth;
        Ascent = ascent;
        Descent = descent;
        _glyphs = glyphs;
    }

    public string Name { get; }

    /// <summary>Width of the pen, in font units.</summary>
    public float StrokeWidth { get; }

    public float Ascent { get; }

    public float Descent { get; }

    public float LineHeight => Ascent + Descent;

    public IReadOnlyCollection<StrokeGlyph> Glyphs => _glyphs.Values;

    /// <summary>The glyph for a character: white space advances like a space, other unknown characters show <see cref="Missing"/>.</summary>
    public StrokeGlyph Glyph(char c)
    {
        if (_glyphs.TryGetValue(c, out var g)) return g;
        if (char.IsWhiteSpace(c) && _glyphs.TryGetValue(' ', out var space)) return space;
        return _glyphs.TryGetValue(Missing, out var missing) ? missing : _glyphs.Values.First();
    }

    /// <summary>Width of one line of text whose lines are <paramref name="lineHeight"/> tall, in the same units.</summary>
    public float Width(ReadOnlySpan<char> line, float lineHeight)
    {
        var units = 0f;
        foreach (var c in line) units += Glyph(c).Advance;
        return units * lineHeight / LineHeight;
    }

    public static StrokeFont Load(string file) => Parse(File.ReadAllText(file));

    /// <summary>Reads the font's JSON; throws <see cref="InvalidDataException"/> when it is not a usable font.</summary>
    public static StrokeFont Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            var glyphs = new Dictionary<char, StrokeGlyph>();
            foreach (var entry in root.GetProperty("glyphs").EnumerateObject())
            {
                if (entry.Name.Length != 1) throw new InvalidDataException($"glyph \"{entry.Name}\" is not one character");
                var strokes = entry.Value.GetProperty("strokes").EnumerateArray().Select(s => s.GetString() ?? "").ToArray();
                glyphs[entry.Name[0]] = new StrokeGlyph(entry.Name[0], entry.Value.GetProperty("advance").GetSingle(), strokes);
            }
            if (glyphs.Count == 0) throw new InvalidDataException("the font has no glyphs");
            var ascent = root.GetProperty("ascent").GetSingle();
            var descent = root.GetProperty("descent").GetSingle();
            if (ascent + descent <= 0f) throw new InvalidDataException("the font's lines have no height");
            return new StrokeFont(root.GetProperty("name").GetString() ?? "", root.GetProperty("strokeWidth").GetSingle(),
                ascent, descent, glyphs);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"not a stroke font: {e.Message}", e);
        }
    }
}
