using Salon.Engine.Assets;
using Salon.Engine.Scenes.Yaml;

namespace Salon.Engine.Scenes.Checks;

/// <summary>Everything the check read from an assets folder, for the rules to look at.</summary>
internal sealed class CheckedGame(AssetFolders folders, ComponentRegistry registry, SceneListFile list,
    IReadOnlyList<CheckedFile> scenes, IReadOnlyList<CheckedFile> templates, IResourceDecoder decoder,
    ISpriteStandIns? standIns = null)
{
    public AssetFolders Folders { get; } = folders;

    /// <summary>Reads the sprite and sound files as the game would.</summary>
    public IResourceDecoder Decoder { get; } = decoder;

    /// <summary>What the game may show in place of a named sprite; nothing when it shows each as named.</summary>
    public ISpriteStandIns? StandIns { get; } = standIns;

    /// <summary>The component types scene files may name.</summary>
    public ComponentRegistry Registry { get; } = registry;

    public SceneListFile List { get; } = list;

    /// <summary>Every scene file: the listed ones in the list's order, then any other file under scenes/.</summary>
    public IReadOnlyList<CheckedFile> Scenes { get; } = scenes;

    public IReadOnlyList<CheckedFile> Templates { get; } = templates;

    public IEnumerable<CheckedFile> Files => Scenes.Concat(Templates);

    public string ListFile => Folders.Display(Folders.SceneList);

    /// <summary>The names of every template's objects: a template copied into a scene brings them along.</summary>
    public IReadOnlySet<string> TemplateObjectNames { get; } =
        templates.SelectMany(t => t.Content.ObjectNames).ToHashSet(StringComparer.Ordinal);

    /// <summary>The names of every object of every file.</summary>
    public IReadOnlySet<string> AllObjectNames => _allNames ??=
        Files.SelectMany(f => f.Content.ObjectNames).ToHashSet(StringComparer.Ordinal);

    private HashSet<string>? _allNames;

    public CheckedFile? Template(string name) => Templates.FirstOrDefault(t => t.TemplateName == name);

    /// <summary>The file and the templates it refers to, and theirs in turn, each once.</summary>
    public IEnumerable<FileContent> WithTemplates(CheckedFile file)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var todo = new Stack<FileContent>([file.Content]);
        while (todo.TryPop(out var content))
        {
            yield return content;
            foreach (var name in content.Templates)
                if (seen.Add(name) && Template(name) is { } template) todo.Push(template.Content);
        }
    }
}
