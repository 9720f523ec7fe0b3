using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Scenes.Yaml;

namespace Salon.Engine.Scenes;

/// <summary>
/// A scene read from a YAML file each time it is loaded. Every error of the file is collected; if there is any,
/// <see cref="Build"/> throws one <see cref="SceneLoadException"/> listing them all and the scene is not entered.
/// The built scene carries the file's named paths.
/// </summary>
public sealed class YamlSceneSource : ISceneSource
{
    private readonly Func<FileReport, string?> _read;
    private readonly ComponentRegistry _registry;
    private readonly TemplateLibrary? _templates;

    private YamlSceneSource(Func<FileReport, string?> read, string display, ComponentRegistry registry, TemplateLibrary? templates)
    {
        _read = read;
        Name = display;
        _registry = registry;
        _templates = templates;
    }

    /// <summary>The scene in a file; <paramref name="display"/> names it in errors (default: the path as given).</summary>
    public static YamlSceneSource FromFile(string file, ComponentRegistry registry, TemplateLibrary? templates, string? display = null) =>
        new(report => SceneFileReader.ReadText(file, report), display ?? file, registry, templates);

    /// <summary>A scene written out in full (tests, generated scenes).</summary>
    public static YamlSceneSource FromText(string text, string display, ComponentRegistry registry, TemplateLibrary? templates = null) =>
        new(_ => text, display, registry, templates);

    /// <summary>The file as errors name it.</summary>
    public string Name { get; }

    public BuiltScene Build(World world)
    {
        var content = Read(world.Assets);
        if (content.Report.HasErrors) throw new SceneLoadException(content.Report.Errors);
        var paths = new PathLibrary();
        foreach (var path in content.Paths.Values) paths.Add(path.Name, path.Points);
        return new BuiltScene(content.Roots, paths);
    }

    public IReadOnlyList<SceneObject> Preview(IAssetLibrary assets)
    {
        var content = Read(assets);
        return content.Report.HasErrors ? [] : content.Roots;
    }

    /// <summary>The errors of the file (and of the templates it uses); empty when it loads cleanly.</summary>
    public IReadOnlyList<SceneError> Errors(IAssetLibrary? assets = null) => Read(assets ?? new EmptyAssetLibrary()).Report.Errors;

    internal FileContent Read(IAssetLibrary assets)
    {
        var report = new FileReport(Name);
        return SceneFileReader.ReadScene(_read(report), report, _registry, _templates, assets);
    }
}
