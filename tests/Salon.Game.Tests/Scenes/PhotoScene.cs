using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Scenes;
using Salon.Engine.Services;
using Salon.Game.State;

namespace Salon.Game.Tests.Scenes;

/// <summary>
/// The shipped photo scene (index 10) in a headless world with the game's own assets, its files kept in a folder of
/// its own, and taps at objects' places on the screen. The scene file's own stand-in girl waits under "Final_Girl".
/// </summary>
public sealed class PhotoScene : IDisposable
{
    public const int Index = 10;

    /// <summary>Where a changed copy of the scene file is listed.</summary>
    public const int EditedIndex = 30;

    /// <param name="edit">Changes the scene file's text before it is loaded.</param>
    /// <param name="preferences">The preferences the game starts with (a fresh store when left out).</param>
    /// <param name="girl">The girl picked in the line-up (the first girl when left out).</param>
    /// <param name="backend">A stand-in for the window's backend, there from the scene's start.</param>
    public PhotoScene(Func<string, string>? edit = null, IPreferences? preferences = null, string? girl = null, IBackend? backend = null)
    {
        GameStatics.Isolate();
        if (girl != null) GameManager.Instance.girl_name = girl;
        Host = new HeadlessHost();
        if (backend != null) World.Backend = backend;
        World.DataFolder = Folder;
        if (preferences != null) World.Preferences = preferences;
        World.FailFast = true;
        var folders = AssetFolders.Locate();
        World.Assets = new ResourceLibrary(folders.Resources, World.Log);
        var templates = SalonGame.Install(World, folders);
        if (edit != null)
        {
            var text = edit(File.ReadAllText(Path.Combine(folders.Scenes, "photo.yaml")));
            var source = YamlSceneSource.FromText(text, "photo.yaml", SalonGame.Components(), templates);
            Assert.Empty(source.Errors());
            World.Scenes.Add(EditedIndex, "EditedPhoto", source);
        }
        Assert.True(World.StartScene(edit == null ? Index : EditedIndex), string.Join("\n", Host.LogLines.Errors));
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public string Folder { get; } = Directory.CreateTempSubdirectory("salon-photo").FullName;

    /// <summary>An object by path from a root ("Final/presentation/Home"), active or not.</summary>
    public SceneObject Find(string path) => World.FindPath(path);

    public T Get<T>(string path) where T : Component => Find(path).Get<T>() ?? throw new Xunit.Sdk.XunitException($"'{path}' has no {typeof(T).Name}");

    /// <summary>Presses and lets go at an object's place on the screen, as a finger would.</summary>
    public void Tap(string path) => Host.Tap(path);

    /// <summary>Runs the presentation to its end and the photo's arrangement after it, as a player gets there.</summary>
    public void ToThePhoto()
    {
        Host.RunSeconds(7.5);
        Tap("Final/presentation/rate_us_popup/close");
        Tap("Final/presentation/next_button");
        Host.RunSeconds(5.2);
    }

    /// <summary>Presses on an object, drags to a world place in a few frames and lets go there.</summary>
    public void Drag(string path, System.Numerics.Vector2 to, int frames = 8)
    {
        var camera = World.MainCamera!;
        var from = camera.WorldToScreen(Find(path).Transform.Position);
        var end = camera.WorldToScreen(new System.Numerics.Vector3(to, 0f));
        World.Input.MovePointer(from);
        World.Input.SetPointerDown(true);
        Host.RunFrame();
        for (var i = 1; i <= frames; i++)
        {
            World.Input.MovePointer(System.Numerics.Vector2.Lerp(from, end, i / (float)frames));
            Host.RunFrame();
        }
        World.Input.SetPointerDown(false);
        Host.RunFrame();
    }

    /// <summary>Runs the scene until the studio has opened.</summary>
    public void ToTheStudio()
    {
        ToThePhoto();
        Host.RunFrame();
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
