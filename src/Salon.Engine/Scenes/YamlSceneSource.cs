using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Scenes.Yaml;
using YamlDotNet.RepresentationModel;

namespace Salon.Engine.Scenes;

/// <summary>
/// A scene read from a YAML file each time it is loaded. Every error of the file is collected; if there is any,
/// <see cref="Build"/> throws one <see cref="SceneLoadException"/> listing them all and the scene is not entered.
/// The built scene carries the file's named paths. A scene built ahead (<see cref="Preview"/>, perhaps in the
/// background) keeps its parsed text for the next build, which reads the file again and parses it only if the
/// text has changed: the frame that enters the scene does not parse it.
/// </summary>
public sealed class YamlSceneSource : ISceneSource
{
    private readonly Func<FileReport, string?> _read;
    private readonly ComponentRegistry _registry;
    private readonly TemplateLibrary? _templates;

    /// <summary>The text a preview parsed, and its parse, until the next build takes them; replaced whole, from any thread.</summary>
    private ParsedText? _parsedAhead;

    private sealed record ParsedText(string Text, YamlNode Root);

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
        var content = Read(world.Assets, Interlocked.Exchange(ref _parsedAhead, null));
        if (content.Report.HasErrors) throw new SceneLoadException(content.Report.Errors);
        var paths = new PathLibrary();
        foreach (var path in content.Paths.Values) paths.Add(path.Name, path.Points);
        return new BuiltScene(content.Roots, paths);
    }

    public IReadOnlyList<SceneObject> Preview(IAssetLibrary assets)
    {
        var content = Read(assets, null, keep: parsed => Volatile.Write(ref _parsedAhead, parsed));
        return content.Report.HasErrors ? [] : content.Roots;
    }

    /// <summary>The errors of the file (and of the templates it uses); empty when it loads cleanly.</summary>
    public IReadOnlyList<SceneError> Errors(IAssetLibrary? assets = null) => Read(assets ?? new EmptyAssetLibrary()).Report.Errors;

    internal FileContent Read(IAssetLibrary assets) => Read(assets, null);

    /// <summary>
    /// The file read and built; its text parsed unless it is the text of <paramref name="parsed"/>. A parse without
    /// errors is handed to <paramref name="keep"/>.
    /// </summary>
    private FileContent Read(IAssetLibrary assets, ParsedText? parsed, Action<ParsedText>? keep = null)
    {
        var report = new FileReport(Name);
        var text = _read(report);
        YamlNode? root = null;
        if (text != null && parsed is { } known && known.Text == text) root = known.Root;
        else if (text != null && YamlText.Parse(text, report) is { } fresh)
        {
            root = fresh;
            if (!report.HasErrors) keep?.Invoke(new ParsedText(text, fresh));
        }
        return SceneFileReader.ReadScene(root, report, _registry, _templates, assets);
    }
}
