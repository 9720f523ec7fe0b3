/*
 * Turns the YAML of a scene or template into a FileContent in two passes: ObjectTreeReader builds
 * the object tree, then SetValues has ValueReader fill in the designer values, which need the
 * file's objects to exist. A scene arrives already parsed and may also hold named point paths,
 * while a template arrives as text and is a single object tree. Problems with the content go into
 * the FileReport instead of being thrown, so one read can gather many. Callers must therefore
 * check the report before they use the objects.
 */
using System.Numerics;
using Salon.Engine.Assets;
using Salon.Engine.Core;
using YamlDotNet.RepresentationModel;

namespace Salon.Engine.Scenes.Yaml;

/// <summary>Reads a whole scene file or template file: first the objects, then their values.</summary>
internal static class SceneFileReader
{
    public const string SceneKeys = "objects, paths";

    /// <summary>
    /// Null means the read failed and the error is already in the report, so callers only have to
    /// skip parsing. Exceptions other than I/O and access failures pass through.
    /// </summary>
    public static string? ReadText(string file, FileReport report)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.Add(0, 0, $"cannot read the file: {e.Message}");
            return null;
        }
    }

    /// <summary>A scene from its parsed text (<see cref="YamlText.Parse"/>); null when the text could not be read or parsed.</summary>
    public static FileContent ReadScene(YamlNode? root, FileReport report, ComponentRegistry registry, TemplateLibrary? templates, IAssetLibrary assets)
    {
        var content = new FileContent(report);
        if (root is null) return content;
        if (root is not YamlMappingNode map)
        {
            report.Add(root, null, null, $"a scene file is a mapping with {SceneKeys}; found {Scalars.Describe(root)}");
            return content;
        }

        var tree = new ObjectTreeReader(registry, content, templates);
        foreach (var (keyNode, value) in map.Children)
        {
            // A key that is not a scalar yields null here and so ends up in the default case as an
            // unknown key.
            switch ((keyNode as YamlScalarNode)?.Value)
            {
                case "objects":
                    if (value is YamlSequenceNode objects)
                    {
                        foreach (var node in objects)
                            if (tree.ReadObject(node, null, null) is { } obj) content.Roots.Add(obj);
                    }
                    else if (!Scalars.IsNull(value)) report.Add(value, null, "objects", $"expected a list of objects, found {Scalars.Describe(value)}");
                    break;
                case "paths":
                    ReadPaths(value, content);
                    break;
                default:
                    report.Add(keyNode, null, null, $"unknown key {Scalars.Describe(keyNode)} (a scene file has {SceneKeys})");
                    break;
            }
        }
        // Runs after the loop so that objects and paths are both complete, whichever key comes
        // first in the file.
        SetValues(content, templates, assets);
        return content;
    }

    /// <summary>
    /// Reads a template: one object tree whose root is named after the file unless it says otherwise.
    /// <paramref name="built"/> sees the root before its values are set, so templates may refer to each other.
    /// </summary>
    public static FileContent ReadTemplate(string? text, FileReport report, string name, ComponentRegistry registry,
        TemplateLibrary templates, IAssetLibrary assets, Action<SceneObject> built)
    {
        var content = new FileContent(report);
        if (text is null || YamlText.Parse(text, report) is not { } root) return content;
        var tree = new ObjectTreeReader(registry, content);
        if (tree.ReadObject(root, null, null, defaultName: name) is not { } obj) return content;
        content.Roots.Add(obj);
        // Must come before SetValues: TemplateLibrary stores the root in its entry here. If a
        // value in template A leads to B, and B refers back to A, the nested lookup finds A's root
        // instead of null.
        built(obj);
        SetValues(content, templates, assets);
        return content;
    }

    private static void SetValues(FileContent content, TemplateLibrary? templates, IAssetLibrary assets)
    {
        var values = new ValueReader(content, templates, assets);
        values.SetAll();
        // Sorting comes before the template errors are appended, so this file's own errors lead.
        // SceneError compares by value, so a template error met through two fields is listed once.
        content.Report.SortByPlace();
        foreach (var e in values.TemplateErrors.Distinct())
            if (!content.Report.Errors.Contains(e)) content.Report.Errors.Add(e);
    }

    private static void ReadPaths(YamlNode node, FileContent content)
    {
        var report = content.Report;
        // A bare "paths:" counts as having no paths, not as an error.
        if (Scalars.IsNull(node)) return;
        if (node is not YamlMappingNode map)
        {
            report.Add(node, null, "paths", $"expected a mapping of path names to lists of points, found {Scalars.Describe(node)}");
            return;
        }
        foreach (var (keyNode, value) in map.Children)
        {
            var name = (keyNode as YamlScalarNode)?.Value;
            if (string.IsNullOrEmpty(name))
            {
                report.Add(keyNode, null, "paths", "a path needs a name");
                continue;
            }
            // An empty list is refused too, so a stored path has at least one point.
            if (value is not YamlSequenceNode { Children.Count: > 0 } seq)
            {
                report.Add(value, null, $"paths.{name}", $"expected a list of points [x, y] or [x, y, z], found {Scalars.Describe(value)}");
                continue;
            }
            var points = new List<Vector3>(seq.Children.Count);
            // One bad point drops the whole path, but the loop goes on to report the others: if
            // the second of three fails, the error names index [1] and the third is still checked.
            var ok = true;
            for (var i = 0; i < seq.Children.Count; i++)
            {
                if (Scalars.TryVector3(seq.Children[i], 0f, out var p)) points.Add(p);
                else
                {
                    report.Add(seq.Children[i], null, $"paths.{name}[{i}]", $"expected [x, y] or [x, y, z], found {Scalars.Describe(seq.Children[i])}");
                    ok = false;
                }
            }
            if (ok) content.Paths[name] = new PointPath(name, points);
        }
    }
}
