using Salon.Engine.Core;

namespace Salon.Engine.Scenes;

/// <summary>
/// The game's scene files: the scene list of an assets folder, with the component types the files may name.
/// <see cref="Install"/> puts the listed scenes into a world's scene list.
/// </summary>
public sealed class SceneCatalog(AssetFolders folders, ComponentRegistry registry)
{
    public AssetFolders Folders { get; } = folders;

    public ComponentRegistry Registry { get; } = registry;

    /// <summary>
    /// Adds every scene of the list to the world, each read from its file when it loads; errors in the list go to
    /// the world's error log and leave their entries out. Returns the world's template library.
    /// </summary>
    public TemplateLibrary Install(World world)
    {
        var templates = new TemplateLibrary(Folders.Templates, Registry, () => world.Assets, Folders.Display);
        var list = SceneListFile.Read(Folders.SceneList, Folders.Display(Folders.SceneList));
        foreach (var error in list.Errors) world.Log.Error(error.ToString());
        foreach (var entry in list.Entries)
            world.Scenes.Add(entry.Index, entry.Name, YamlSceneSource.FromFile(entry.File, Registry, templates, Folders.Display(entry.File)));
        return templates;
    }
}
