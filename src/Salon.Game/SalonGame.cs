using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Game;

/// <summary>Puts the game's scene list into a world, and checks the game's scene data.</summary>
public static class SalonGame
{
    /// <summary>The scene the executable opens.</summary>
    public const int FirstScene = 0;

    /// <summary>The component types scene files may name: the engine's and the game's.</summary>
    public static ComponentRegistry Components() => new ComponentRegistry().Register(typeof(SalonGame).Assembly);

    /// <summary>Fills the world's scene list from assets/scenes/scenes.yaml (the assets folder found from here unless given).</summary>
    public static TemplateLibrary Install(World world, AssetFolders? folders = null) =>
        new SceneCatalog(folders ?? AssetFolders.Locate(), Components()).Install(world);

    /// <summary>Every error in the game's scenes, templates, scene list and resources (read with <paramref name="decoder"/>, else by their headers).</summary>
    public static IReadOnlyList<SceneError> Check(AssetFolders? folders = null, IResourceDecoder? decoder = null)
    {
        try
        {
            return new SceneChecker(folders ?? AssetFolders.Locate(), Components(), decoder).Check();
        }
        catch (DirectoryNotFoundException e)
        {
            return [new SceneError("assets", 0, 0, null, null, e.Message)];
        }
    }
}
