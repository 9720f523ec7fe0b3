using Salon.Engine.Assets;
using Salon.Engine.Audio;
using Salon.Engine.Logging;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes.Checks;
using Salon.Engine.Scenes.Yaml;

namespace Salon.Engine.Scenes;

/// <summary>
/// Checks all scene data of an assets folder before a player meets it. It reads the scene list, every template
/// and every scene file (each on its own: a file that cannot be read is one finding and the check goes on), then
/// runs the rules over what it read: the names and paths components look up, the resources files name, message
/// names with receivers, scene loads that land, every scene reached from index 0, a pointer-taking object
/// inside the 4:3 view, the rules of components that check their own data (<see cref="ICheckedInScene"/>), and
/// designer values within their limits (<see cref="LimitsAttribute"/>), and every sprite and sound file read as
/// the game would (the <see cref="IResourceDecoder"/> given, else the headers alone), and every sprite the game may
/// show in place of a named one (<see cref="ISpriteStandIns"/>).
/// </summary>
public sealed class SceneChecker(AssetFolders folders, ComponentRegistry registry, IResourceDecoder? decoder = null,
    ISpriteStandIns? standIns = null)
{
    private static readonly ISceneRule[] Rules =
    [
        new RequiredNamesRule(),
        new ResourceRule(),
        new MessageNameRule(),
        new SceneLoadRule(),
        new ReachabilityRule(),
        new SafeViewRule(),
        new ComponentChecksRule(),
        new ValueLimitRule(),
        new ResourceDecodeRule(),
    ];

    /// <summary>How many scene and template files the last <see cref="Check"/> read.</summary>
    public int FilesChecked { get; private set; }

    /// <summary>After <see cref="Check"/>: the game's component types that no player's scene and no template names.</summary>
    public IReadOnlyList<Type> UnusedComponentTypes { get; private set; } = [];

    public IReadOnlyList<SceneError> Check()
    {
        var findings = new List<SceneError>();
        var game = Read(findings);
        foreach (var rule in Rules)
        {
            foreach (var file in game.Files) Guarded(rule, file.File, findings, () => rule.CheckFile(game, file, findings));
            Guarded(rule, game.ListFile, findings, () => rule.CheckGame(game, findings));
        }
        UnusedComponentTypes = UnusedComponentsRule.Find(game);
        return InFileOrder(findings.Distinct());
    }

    /// <summary>Each file's findings together, by line, the files in the order they were first met.</summary>
    private static List<SceneError> InFileOrder(IEnumerable<SceneError> findings)
    {
        var list = findings.ToList();
        var rank = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var f in list) rank.TryAdd(f.File, rank.Count);
        return list.OrderBy(f => rank[f.File]).ThenBy(f => f.Line).ThenBy(f => f.Column).ToList();
    }

    /// <summary>Reads the list, the templates and the scene files, collecting what each reports.</summary>
    private CheckedGame Read(List<SceneError> findings)
    {
        FilesChecked = 1;
        // Sprites are read to their size, so rules can see where a picture reaches; sounds are not needed.
        var assets = new SpriteSizes(new ResourceLibrary(folders.Resources, new Log()));
        var list = SceneListFile.Read(folders.SceneList, folders.Display(folders.SceneList));
        findings.AddRange(list.Errors);

        var library = new TemplateLibrary(folders.Templates, registry, () => assets, folders.Display);
        var templates = new List<CheckedFile>();
        foreach (var name in library.Names)
        {
            FilesChecked++;
            findings.AddRange(library.Find(name).Errors);
            if (library.ContentOf(name) is { } content) templates.Add(new CheckedFile(content, TemplateName: name));
        }

        var scenes = new List<CheckedFile>();
        foreach (var (file, entry) in SceneFiles(list))
        {
            FilesChecked++;
            var content = YamlSceneSource.FromFile(file, registry, library, folders.Display(file)).Read(assets);
            findings.AddRange(content.Report.Errors);
            scenes.Add(new CheckedFile(content, entry));
        }
        return new CheckedGame(folders, registry, list, scenes, templates, decoder ?? new HeaderDecoder(), standIns);
    }

    /// <summary>The listed scenes' files, then every other scene file under the scenes folder.</summary>
    private List<(string File, SceneFileEntry? Entry)> SceneFiles(SceneListFile list)
    {
        var files = list.Entries.Select(e => (e.File, (SceneFileEntry?)e)).ToList();
        if (Directory.Exists(folders.Scenes))
            foreach (var file in Directory.EnumerateFiles(folders.Scenes, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                if (!PathsEqual(file, folders.SceneList) && !files.Any(f => PathsEqual(f.File, file))) files.Add((file, null));
        return files;
    }

    /// <summary>A rule that stops on a file is one finding there; the check goes on.</summary>
    private static void Guarded(ISceneRule rule, string file, List<SceneError> findings, Action check)
    {
        try
        {
            check();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            findings.Add(new SceneError(file, 0, 0, null, null, $"the check stopped here ({rule.GetType().Name}): {e.Message}"));
        }
    }

    private static bool PathsEqual(string a, string b) => string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), StringComparison.Ordinal);

    /// <summary>The sprites of the Resources folder with their sizes, read from their headers; no sounds.</summary>
    private sealed class SpriteSizes(ResourceLibrary sprites) : IAssetLibrary
    {
        public Sprite? Sprite(string path) => sprites.Sprite(path);

        public AudioClip? Clip(string path) => null;
    }
}
