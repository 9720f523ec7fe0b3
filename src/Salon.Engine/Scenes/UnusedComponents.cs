using Salon.Engine.Assets;
using Salon.Engine.Core;

namespace Salon.Engine.Scenes;

/// <summary>
/// The game's component types that no scene of the scene list and no template names, so that a component no player
/// ever meets is seen. The engine's own types are left out: they are building blocks, not the game's behaviours.
/// </summary>
public static class UnusedComponents
{
    public static IReadOnlyList<Type> In(AssetFolders folders, ComponentRegistry registry)
    {
        var assets = new EmptyAssetLibrary();
        var templates = new TemplateLibrary(folders.Templates, registry, () => assets, folders.Display);
        var used = new HashSet<Type>();
        foreach (var name in templates.Names)
            if (templates.ContentOf(name) is { } content) used.UnionWith(content.Components.Select(c => c.Type));
        foreach (var entry in SceneListFile.Read(folders.SceneList, folders.Display(folders.SceneList)).Entries)
            used.UnionWith(YamlSceneSource.FromFile(entry.File, registry, templates).Read(assets).Components.Select(c => c.Type));
        return registry.Types
            .Where(t => t.Assembly != typeof(Component).Assembly && !used.Contains(t))
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .ToList();
    }
}
