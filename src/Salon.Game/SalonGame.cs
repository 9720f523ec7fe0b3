using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Game.Scenes;
using Salon.Game.Services;

namespace Salon.Game;

/// <summary>Puts the game's scene list into a world, and checks the game's scene data.</summary>
public static class SalonGame
{
    /// <summary>The scene the executable opens.</summary>
    public const int FirstScene = 0;

    /// <summary>The component types scene files may name: the engine's and the game's.</summary>
    public static ComponentRegistry Components() => new ComponentRegistry().Register(typeof(SalonGame).Assembly);

    /// <summary>
    /// Fills the world's scene list from assets/scenes/scenes.yaml (the assets folder found from here unless given),
    /// puts the picked girl's pictures in front of the world's sprites and the grown-up check in front of its web
    /// opener: set the host's sprites and opener first.
    /// </summary>
    public static TemplateLibrary Install(World world, AssetFolders? folders = null)
    {
        if (world.Assets is not GirlPictures) world.Assets = new GirlPictures(world.Assets, world.Log);
        var templates = new SceneCatalog(folders ?? AssetFolders.Locate(), Components()).Install(world);
        if (world.Web is not GatedWebOpener) world.Web = new GatedWebOpener(world, world.Web, GameServices.Of(world).Gate);
        return templates;
    }

    /// <summary>Starts with the sound off, as if the player had pressed a sound button: every sound button shows "off".</summary>
    public static void StartMuted(World world)
    {
        State.GameManager.Instance.volume = false;
        world.Sound.MasterVolume = 0f;
    }

    /// <summary>Every error in the game's scenes, templates, scene list and resources (read by their headers).</summary>
    public static IReadOnlyList<SceneError> Check(AssetFolders? folders = null) => Check(folders, null, out _);

    /// <summary>
    /// Every error (each girl's pictures among them), the resources read with <paramref name="decoder"/> (else by their headers), and the game's
    /// component types that no scene a player reaches and no template uses.
    /// </summary>
    public static IReadOnlyList<SceneError> Check(AssetFolders? folders, IResourceDecoder? decoder, out IReadOnlyList<Type> unused)
    {
        unused = [];
        try
        {
            var checker = new SceneChecker(folders ?? AssetFolders.Locate(), Components(), decoder, Girls.StandIns);
            var errors = checker.Check();
            unused = checker.UnusedComponentTypes;
            return errors;
        }
        catch (DirectoryNotFoundException e)
        {
            return [new SceneError("assets", 0, 0, null, null, e.Message)];
        }
    }
}
