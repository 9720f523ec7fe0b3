/*
 * Turns the text of the scene list into checked entries plus the errors met on the way. Both
 * public ways in lead to the private Parse, which checks the overall shape, has ReadEntry judge
 * each entry alone, and then applies the rules that span entries: unique indices, unique names and
 * a scene at index 0. One FileReport is passed through all of it, and its error list becomes
 * Errors. Bad content is reported there instead of thrown, so Entries may hold only part of the
 * list and callers need to look at Errors too.
 */
using Salon.Engine.Scenes.Yaml;
using YamlDotNet.RepresentationModel;

namespace Salon.Engine.Scenes;

/// <summary>
/// The scene list, assets/scenes/scenes.yaml: <c>scenes:</c> followed by entries <c>{ index, name, file }</c>, the
/// file relative to the list, and <c>development: true</c> on a scene no player needs to reach. Index 0 is the
/// scene the game starts in. A bad entry is reported and left out.
/// </summary>
public sealed class SceneListFile
{
    private SceneListFile(IReadOnlyList<SceneFileEntry> entries, IReadOnlyList<SceneError> errors) => (Entries, Errors) = (entries, errors);

    public IReadOnlyList<SceneFileEntry> Entries { get; }

    public IReadOnlyList<SceneError> Errors { get; }

    public static SceneListFile Read(string file, string? display = null)
    {
        var report = new FileReport(display ?? file);
        var text = SceneFileReader.ReadText(file, report);
        // The folder comes from the full path, so a list given by a bare file name still resolves
        // its scenes beside itself; the display name serves only the messages.
        return text is null ? new SceneListFile([], report.Errors) : Parse(text, report, Path.GetDirectoryName(Path.GetFullPath(file))!);
    }

    /// <summary>Reads a list's text; files are looked for in <paramref name="folder"/>.</summary>
    public static SceneListFile Parse(string text, string display, string folder) => Parse(text, new FileReport(display), folder);

    private static SceneListFile Parse(string text, FileReport report, string folder)
    {
        var entries = new List<SceneFileEntry>();
        if (YamlText.Parse(text, report) is not { } root) return new SceneListFile(entries, report.Errors);
        if (root is not YamlMappingNode map || map.Children.Count != 1 || ObjectTreeReader.Get(map, "scenes") is not YamlSequenceNode list)
        {
            report.Add(root, null, null, "the scene list is 'scenes:' followed by entries { index, name, file }");
            return new SceneListFile(entries, report.Errors);
        }

        // These map each accepted index and name to its line, for the duplicate messages. A
        // refused entry records neither: after (0, a), (0, b), (1, b) the second is dropped for
        // its index, and the third is kept because b was never taken.
        var indices = new Dictionary<int, int>();
        var names = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var node in list)
        {
            if (ReadEntry(node, report, folder) is not { } entry) continue;
            var line = (int)node.Start.Line;
            if (indices.TryGetValue(entry.Index, out var first))
            {
                report.Add(node, null, "index", $"scene index {entry.Index} ('{entry.Name}') is listed twice (first on line {first})");
                continue;
            }
            if (names.TryGetValue(entry.Name, out var firstName))
            {
                report.Add(node, null, "name", $"scene name '{entry.Name}' is listed twice (first on line {firstName})");
                continue;
            }
            indices[entry.Index] = line;
            names[entry.Name] = line;
            entries.Add(entry);
        }
        // Checked only on a clean report, since an entry for index 0 that was left out for another
        // error would otherwise be reported a second time as missing.
        if (!indices.ContainsKey(0) && !report.HasErrors) report.Add(root, null, null, "the scene list has no scene at index 0 (the loading scene)");
        return new SceneListFile(entries, report.Errors);
    }

    private static SceneFileEntry? ReadEntry(YamlNode node, FileReport report, string folder)
    {
        if (node is not YamlMappingNode map)
        {
            report.Add(node, null, null, $"a scene entry is {{ index, name, file }}; found {Scalars.Describe(node)}");
            return null;
        }
        // Problems only clear this flag, so one pass reports everything wrong with the entry
        // before it is refused at the end.
        var ok = true;
        foreach (var (key, _) in map.Children)
        {
            if ((key as YamlScalarNode)?.Value is "index" or "name" or "file" or "development") continue;
            report.Add(key, null, null, $"unknown key {Scalars.Describe(key)} (a scene entry has index, name, file, development)");
            ok = false;
        }
        var indexNode = ObjectTreeReader.Get(map, "index");
        var nameNode = ObjectTreeReader.Get(map, "name");
        var fileNode = ObjectTreeReader.Get(map, "file");
        var name = (nameNode as YamlScalarNode)?.Value;
        if (string.IsNullOrEmpty(name) || Scalars.IsNull(nameNode!))
        {
            report.Add(nameNode ?? map, null, "name", "a scene entry needs a name");
            ok = false;
        }
        // Read as a long so that 2147483648 fails the range test here and the later cast to int
        // cannot overflow.
        long index = -1;
        if (indexNode is null || !Scalars.TryLong(indexNode, out index) || index is < 0 or > int.MaxValue)
        {
            report.Add(indexNode ?? map, null, "index", $"a scene entry needs an index, a whole number from 0; found {(indexNode is null ? "none" : Scalars.Describe(indexNode))}");
            ok = false;
        }
        var file = (fileNode as YamlScalarNode)?.Value;
        string? fullPath = null;
        if (string.IsNullOrEmpty(file) || Scalars.IsNull(fileNode!))
        {
            report.Add(fileNode ?? map, null, "file", "a scene entry needs a file");
            ok = false;
        }
        else
        {
            // A relative file is resolved against the list's folder, while a rooted one replaces
            // that folder.
            fullPath = Path.GetFullPath(Path.Combine(folder, file));
            if (!File.Exists(fullPath))
            {
                report.Add(fileNode, null, "file", $"the scene file '{file}' does not exist");
                ok = false;
            }
        }
        var development = false;
        if (ObjectTreeReader.Get(map, "development") is { } developmentNode && !Scalars.TryBool(developmentNode, out development))
        {
            report.Add(developmentNode, null, "development", $"expected true or false, found {Scalars.Describe(developmentNode)}");
            ok = false;
        }
        return ok ? new SceneFileEntry((int)index, name!, fullPath!, (int)node.Start.Line, development) : null;
    }
}
