/*
 * Drives the scene loader with damaged text. Each case takes a seed in turn, lets Mutate make one
 * to three random edits, and tries to build the result. A text that builds goes on to RunFrames,
 * while one that is refused must explain itself through the errors of its SceneLoadException. A
 * separate test keeps the seeds themselves free of errors, since the damage is only telling when
 * it starts from a sound file.
 */
using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Scenes;

/// <summary>
/// Mutated scene files (cut short, values swapped between fields, random bytes, numbers pushed to extremes) must
/// only ever yield errors or a scene, never an exception of any other kind; a scene that loads runs its first
/// frames.
/// </summary>
public partial class SceneFuzzTests
{
    /// <summary>
    /// The cases alternate between these texts, 2000 each. The second one sets many kinds of
    /// FieldZoo value, so that moving values between lines often puts one of the wrong kind into a
    /// field.
    /// </summary>
    private static readonly string[] Seeds =
    [
        File.ReadAllText(SceneFixtures.Fixture("engine_tour.yaml")),
        """
        paths:
          girl1: [[0, 0], [1, 2, 3]]
        objects:
          - name: tool
            position: [1, 2]
            rotation: [0, 0, 45]
            scale: 2
            components:
              - FieldZoo:
                  drag_couting_limit: 3
                  Speed: 0.5
                  Loud: true
                  function_Name: "Process_Complete"
                  Mood: Cheerful
                  Offset: [1.5, -2]
                  Tint: "#ff000080"
                  Aspect: ~
                  Numbers: [1, 2, 3]
                  Words: [a, b]
                  Rects: [{ object: Canvas/face }, { object: tool }]
                  fixed_position: { object: Canvas/face }
                  arrowSelf_position: { object: Canvas }
                  sprite_change: { object: Canvas/face }
                  Picture: { sprite: girl/face }
                  tool_voice_sound: { clip: sounds/pop }
                  Route: { path: girl1 }
                  Level: 4
          - name: Canvas
            active: false
            children:
              - name: face
                components: [SpriteRenderer: { SortingOrder: 5, Colour: [0, 0.5, 1, 1] }]
        """,
    ];

    /// <summary>
    /// Short pieces of YAML syntax and odd values that Mutate inserts at a random place in a line.
    /// </summary>
    private static readonly string[] Fragments =
    [
        "[", "]", "{", "}", ":", "- ", "\n", "  ", "\t", "&a ", "*a", "!!int ", "---\n", "\"", "'", "#", "~", "null", "1e99",
        "-1", "[1, 2]", "{ object: tool }", "{ template: x }", "true", "\u00e9", "\0", "%YAML 1.2\n", "? ", "|\n", ">\n",
    ];

    /// <summary>Numbers that read as the right type and that no scene means: endless rates, vanishing durations, no view.</summary>
    private static readonly string[] Extremes =
    [
        "1e30", "1e-30", "0", "-1", "3e38", "-3e38", "2147483647", "-2147483648", ".nan", ".inf", "-.inf",
    ];

    /// <summary>A seed that does not load as it stands would only ever be mutated into errors.</summary>
    [Fact]
    public void Every_seed_loads_as_it_stands()
    {
        var registry = SceneFixtures.Registry();
        // The errors are turned into text so that a failure prints what is wrong with the seed.
        for (var i = 0; i < Seeds.Length; i++)
            Assert.Empty(YamlSceneSource.FromText(Seeds[i], $"seed{i}.yaml", registry).Errors().Select(e => e.ToString()));
    }

    [Fact]
    public void Thousands_of_mutated_files_give_errors_and_never_throw()
    {
        // The fixed seed repeats the same cases on each run, so a case number from a failure can
        // be found again. All cases draw from this one sequence, so a changed mutation or a longer
        // list also changes the cases after it.
        var random = new Random(20260101);
        var registry = SceneFixtures.Registry();
        var loaded = 0;
        for (var i = 0; i < 4000; i++)
        {
            var seed = Seeds[i % Seeds.Length];
            var text = Mutate(seed, random);
            var source = YamlSceneSource.FromText(text, "fuzz.yaml", registry);
            try
            {
                source.Build(new World());
                // Counted once the build has succeeded and before the frames run.
                loaded++;
                RunFrames(source);
            }
            catch (SceneLoadException e)
            {
                // A refusal without errors would tell the user nothing, so at least one is
                // required, and each must name the file that was read.
                Assert.NotEmpty(e.Errors);
                Assert.All(e.Errors, err => Assert.Equal("fuzz.yaml", err.File));
            }
            catch (Exception e)
            {
                // The whole mutated text goes into the message, so the case can be replayed
                // without running those before it.
                Assert.Fail($"case {i} threw {e.GetType().Name}: {e.Message}\n--- file ---\n{text}");
            }
        }
        // At least one case must load and at least one must be refused; otherwise one of the two
        // paths above was never tried.
        Assert.InRange(loaded, 1, 3999);
    }

    /// <summary>The loaded scene in a world of its own for a few frames: no value may hold up a frame.</summary>
    private static void RunFrames(YamlSceneSource source)
    {
        var host = new HeadlessHost();
        host.World.Scenes.Add(0, "fuzz", source);
        if (host.World.StartScene(0)) host.RunFrames(3);
    }

    /// <summary>
    /// Applies the edits to a list of lines that never becomes empty: Split gives at least one line
    /// and the last one is never removed, so picking a random line always works. An inserted line
    /// break stays inside its entry until the lines are joined.
    /// </summary>
    private static string Mutate(string text, Random random)
    {
        var lines = text.Split('\n').ToList();
        // The upper bound is exclusive, so this gives 1, 2 or 3 edits.
        var steps = random.Next(1, 4);
        for (var s = 0; s < steps; s++)
        {
            switch (random.Next(7))
            {
                case 6: // a number pushed to an extreme
                {
                    var l = random.Next(lines.Count);
                    var numbers = Number().Matches(lines[l]);
                    // This leaves the switch only: a line without a number uses up the step
                    // unchanged.
                    if (numbers.Count == 0) break;
                    var n = numbers[random.Next(numbers.Count)];
                    lines[l] = lines[l][..n.Index] + Extremes[random.Next(Extremes.Length)] + lines[l][(n.Index + n.Length)..];
                    break;
                }
                case 0: // cut short
                    text = string.Join('\n', lines);
                    // Returns at once and skips the steps left, but keeps the edits already made,
                    // which the join has just put into the text. The + 1 allows a cut at the very
                    // end as well as an empty file.
                    return text[..random.Next(text.Length + 1)];
                case 1: // a value moved to another field
                {
                    var a = random.Next(lines.Count);
                    var b = random.Next(lines.Count);
                    var ia = lines[a].IndexOf(": ", StringComparison.Ordinal);
                    var ib = lines[b].IndexOf(": ", StringComparison.Ordinal);
                    // Only line a changes, and both lines need a key before the colon. With
                    // "Speed: 0.5" and "Loud: true" the first becomes "Speed: true".
                    if (ia > 0 && ib > 0) lines[a] = lines[a][..(ia + 2)] + lines[b][(ib + 2)..];
                    break;
                }
                case 2: // lines swapped
                {
                    var a = random.Next(lines.Count);
                    var b = random.Next(lines.Count);
                    (lines[a], lines[b]) = (lines[b], lines[a]);
                    break;
                }
                case 3: // random bytes
                {
                    var l = random.Next(lines.Count);
                    var chars = lines[l].ToCharArray();
                    // The limit is drawn again at each check. The first pass always runs, the
                    // second two times in three, the third one time in three of those that get
                    // there, and a fourth never, so one to three characters change. The length
                    // check spares empty lines, where there is no index to pick.
                    for (var k = 0; k < random.Next(1, 4) && chars.Length > 0; k++) chars[random.Next(chars.Length)] = (char)random.Next(0, 256);
                    lines[l] = new string(chars);
                    break;
                }
                case 4: // a YAML fragment dropped in
                {
                    var l = random.Next(lines.Count);
                    // The + 1 lets the fragment land after the last character too, and makes an
                    // empty line usable.
                    var at = random.Next(lines[l].Length + 1);
                    lines[l] = lines[l].Insert(at, Fragments[random.Next(Fragments.Length)]);
                    break;
                }
                default: // a line lost
                    if (lines.Count > 1) lines.RemoveAt(random.Next(lines.Count));
                    break;
            }
        }
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Matches whole numbers only, with sign, decimals and exponent. The checks at both ends refuse
    /// a neighbouring letter, digit, underscore or dot, so 0.5 is taken in one piece, while the 1
    /// in girl1 and the digits in #ff000080 are left alone.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"(?<![\w.])-?\d+(\.\d+)?(e-?\d+)?(?![\w.])")]
    private static partial System.Text.RegularExpressions.Regex Number();
}
