using Salon.Engine.Scenes;

namespace Salon.Engine.Core;

public sealed partial class World
{
    private SceneEntry? _requestedScene;

    public SceneEntry? CurrentScene { get; private set; }

    /// <summary>The named paths of the current scene (path moves walk them); a scene entered brings its own.</summary>
    public PathLibrary Paths { get; private set; } = new();

    /// <summary>Raised each time a scene has been entered and its objects attached, with its entry.</summary>
    public event Action<SceneEntry>? SceneEntered;

    /// <summary>Whether a scene load waits for the end of this frame.</summary>
    public bool SceneLoadRequested => _requestedScene != null;

    /// <summary>Loads a scene by index at the end of this frame. An index not in the list logs an error and changes nothing.</summary>
    public void LoadScene(int index)
    {
        if (Scenes.Get(index) is { } entry) Request(entry);
        else Log.Error($"Scene index {index} is not in the scene list");
    }

    /// <summary>Loads a scene by name at the end of this frame. A name not in the list logs an error and changes nothing.</summary>
    public void LoadScene(string name)
    {
        if (Scenes.Get(name) is { } entry) Request(entry);
        else Log.Error($"Scene '{name}' is not in the scene list");
    }

    /// <summary>Loads a scene at once, outside the frame loop (a host starting the game).</summary>
    public bool StartScene(int index)
    {
        if (Scenes.Get(index) is not { } entry)
        {
            Log.Error($"Scene index {index} is not in the scene list");
            return false;
        }
        return Enter(entry);
    }

    private void Request(SceneEntry entry) => _requestedScene ??= entry;

    private void ApplySceneLoad()
    {
        if (_requestedScene is not { } entry) return;
        _requestedScene = null;
        Enter(entry);
    }

    private bool Enter(SceneEntry entry)
    {
        BuiltScene scene;
        try
        {
            scene = entry.Source.Build(this);
        }
        catch (SceneLoadException e)
        {
            Log.Error($"Scene {entry.Index} '{entry.Name}' could not be loaded: {e.Message}");
            return false;
        }

        foreach (var root in _roots.ToArray())
            if (!root.KeepAcrossScenes)
            {
                LiftSurvivorsOutOf(root);
                RemoveObjectNow(root);
            }
        _activations.RemoveAll(static c => c.IsRemoved);
        _objectRemovals.RemoveAll(static o => o.IsRemoved);
        _componentRemovals.RemoveAll(static c => c.IsRemoved);
        Scheduler.DropDead();

        CurrentScene = entry;
        Paths = scene.Paths;
        Log.Debug($"scene entered: {entry.Index} {entry.Name}");
        ForgetScenesAhead();
        foreach (var root in scene.Roots) Attach(root);
        LookAhead(scene.Roots);
        SceneEntered?.Invoke(entry);
        return true;
    }

    /// <summary>
    /// An object marked to survive that a scene has put under one of its own objects would go with that object:
    /// it goes back to the top level instead, where it stands, with everything under it.
    /// </summary>
    private static void LiftSurvivorsOutOf(SceneObject root)
    {
        var children = root.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.KeepAcrossScenes) child.SetParent(null, keepWorldPose: true);
            else LiftSurvivorsOutOf(child);
        }
    }
}
