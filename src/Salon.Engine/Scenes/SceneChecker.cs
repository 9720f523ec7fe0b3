using System.Reflection;
using Salon.Engine.Assets;
using Salon.Engine.Scenes.Yaml;

namespace Salon.Engine.Scenes;

/// <summary>
/// Checks all scene data of an assets folder before a player meets it: the scene list, every scene and template
/// file, the resources they name (a file under Resources), and the object names and paths each component
/// declares it looks up (<see cref="RequiresObjectsAttribute"/>, <see cref="RequiresPathsAttribute"/>).
/// </summary>
public sealed class SceneChecker(AssetFolders folders, ComponentRegistry registry)
{
    private static readonly string[] SpriteExtensions = [".svg", ".png"];
    private static readonly string[] ClipExtensions = [".wav", ".ogg"];

    /// <summary>How many scene and template files the last <see cref="Check"/> read.</summary>
    public int FilesChecked { get; private set; }

    public IReadOnlyList<SceneError> Check()
    {
        var errors = new List<SceneError>();
        FilesChecked = 1;
        var assets = new EmptyAssetLibrary();
        var list = SceneListFile.Read(folders.SceneList, folders.Display(folders.SceneList));
        errors.AddRange(list.Errors);

        var templates = new TemplateLibrary(folders.Templates, registry, () => assets, folders.Display);
        var templateContents = new List<FileContent>();
        foreach (var name in templates.Names)
        {
            FilesChecked++;
            errors.AddRange(templates.Find(name).Errors);
            if (templates.ContentOf(name) is { } content) templateContents.Add(content);
        }
        var templateNames = templateContents.SelectMany(c => c.ObjectNames).ToHashSet(StringComparer.Ordinal);

        var sceneFiles = list.Entries.Select(e => e.File).ToList();
        if (Directory.Exists(folders.Scenes))
            foreach (var file in Directory.EnumerateFiles(folders.Scenes, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                if (!PathsEqual(file, folders.SceneList) && !sceneFiles.Any(f => PathsEqual(f, file))) sceneFiles.Add(file);

        var sceneContents = new List<FileContent>();
        foreach (var file in sceneFiles)
        {
            FilesChecked++;
            var content = YamlSceneSource.FromFile(file, registry, templates, folders.Display(file)).Read(assets);
            errors.AddRange(content.Report.Errors);
            sceneContents.Add(content);
            CheckRequirements(content, templateNames, errors);
        }

        // A template's lookups are met by whichever scene copies it: check them against every name there is.
        var allNames = sceneContents.SelectMany(c => c.ObjectNames).Concat(templateNames).ToHashSet(StringComparer.Ordinal);
        foreach (var content in templateContents) CheckRequirements(content, allNames, errors, checkPaths: false);
        foreach (var content in sceneContents.Concat(templateContents)) CheckResources(content, errors);
        return errors.Distinct().ToList();
    }

    private static void CheckRequirements(FileContent content, IReadOnlySet<string> extraNames, List<SceneError> errors, bool checkPaths = true)
    {
        var file = content.Report.File;
        foreach (var use in content.Components)
        {
            foreach (var required in use.Type.GetCustomAttributes<RequiresObjectsAttribute>(inherit: true))
                foreach (var name in required.Names)
                    if (!content.ObjectNames.Contains(name) && !extraNames.Contains(name))
                        errors.Add(new SceneError(file, use.Line, use.Column, use.ObjectPath, null,
                            $"{use.Type.Name} looks up an object named \"{name}\", and there is none in this scene"));
            if (!checkPaths) continue;
            foreach (var required in use.Type.GetCustomAttributes<RequiresPathsAttribute>(inherit: true))
                foreach (var name in required.Names)
                    if (!content.Paths.ContainsKey(name))
                        errors.Add(new SceneError(file, use.Line, use.Column, use.ObjectPath, null,
                            $"{use.Type.Name} moves along a path named \"{name}\", and this scene's paths have none"));
        }
    }

    private void CheckResources(FileContent content, List<SceneError> errors)
    {
        foreach (var use in content.Resources)
            if (!Exists(use.Kind, use.Path))
                errors.Add(new SceneError(content.Report.File, use.Line, use.Column, use.ObjectPath, use.FieldName, NoFile(use.Kind, use.Path)));
        foreach (var use in content.Components)
            if (use.Instance is INamesSprites named)
                foreach (var path in named.SpritePaths)
                    if (!Exists(ResourceKind.Sprite, path))
                        errors.Add(new SceneError(content.Report.File, use.Line, use.Column, use.ObjectPath, null,
                            $"{use.Type.Name} shows {NoFile(ResourceKind.Sprite, path)}"));
    }

    private bool Exists(ResourceKind kind, string path)
    {
        var extensions = kind == ResourceKind.Sprite ? SpriteExtensions : ClipExtensions;
        var basePath = Path.Combine(folders.Resources, path);
        return !path.Split('/').Contains("..") && extensions.Any(e => File.Exists(basePath + e));
    }

    private string NoFile(ResourceKind kind, string path) =>
        $"no {(kind == ResourceKind.Sprite ? "sprite" : "sound")} '{path}' in {folders.Display(folders.Resources)} " +
        $"({string.Join(" or ", kind == ResourceKind.Sprite ? SpriteExtensions : ClipExtensions)})";

    private static bool PathsEqual(string a, string b) => string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), StringComparison.Ordinal);
}
