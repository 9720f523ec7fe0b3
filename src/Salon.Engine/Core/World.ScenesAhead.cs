using Salon.Engine.Scenes;

namespace Salon.Engine.Core;

public sealed partial class World
{
    private readonly Queue<SceneEntry> _scenesAhead = new();
    private readonly HashSet<SceneEntry> _scenesAheadSeen = new();
    private bool _sceneJustEntered;

    /// <summary>The scene ahead being built in the background, and its objects once built.</summary>
    private (SceneEntry Entry, Task<IReadOnlyList<SceneObject>> Objects)? _buildingAhead;

    /// <summary>
    /// Says that the scene may well come next, so that the window can get its art ready while this scene shows
    /// (the loading scene knows its target seconds ahead). Scenes that this scene's components open are announced
    /// on their own. Headless, nothing happens.
    /// </summary>
    public void PrepareScene(int index)
    {
        if (Backend is null || Scenes.Get(index) is not { } entry || entry == CurrentScene) return;
        if (_scenesAheadSeen.Add(entry)) _scenesAhead.Enqueue(entry);
    }

    /// <summary>
    /// Says again that the scene may well come next, after what it would show has changed (the game swapped the
    /// pictures it names for others), so that the window gets the new art ready too. Headless, nothing happens.
    /// </summary>
    public void PrepareSceneAfresh(int index)
    {
        if (Backend is null || Scenes.Get(index) is not { } entry || entry == CurrentScene) return;
        if (_scenesAheadSeen.Add(entry) || !_scenesAhead.Contains(entry)) _scenesAhead.Enqueue(entry);
    }

    /// <summary>As a scene is entered, before its objects are attached: what the last scene led to is forgotten.</summary>
    private void ForgetScenesAhead()
    {
        _scenesAhead.Clear();
        _scenesAheadSeen.Clear();
        _buildingAhead = null;  // still building: it is left to finish on its own, and never handed over
        _sceneJustEntered = true;
    }

    /// <summary>Once its objects are attached: what the scene leads to is announced from its second frame on, one scene a frame.</summary>
    private void LookAhead(IReadOnlyList<SceneObject> roots)
    {
        if (Backend is null) return;
        foreach (var entry in SceneLeads.Of(roots, Scenes)) PrepareScene(entry.Index);
    }

    /// <summary>
    /// Hands the backend the objects one scene ahead will start with: its own, built apart and never attached, and
    /// the ones that survive the change (a girl who travels on with her looks). The objects are built as background
    /// work (<see cref="Background"/>: off the frame in the window, so that reading a scene file costs no frame),
    /// one scene at a time, and handed over in the first frame that finds them built; what the scene's components
    /// show from code is put on them then, on this thread. A scene with nothing to show is passed over at once.
    /// </summary>
    private void AnnounceSceneAhead()
    {
        if (_sceneJustEntered || Backend is null) return;
        while (true)
        {
            if (_buildingAhead is null)
            {
                if (!_scenesAhead.TryDequeue(out var next)) return;
                var (source, assets) = (next.Source, Assets);
                _buildingAhead = (next, Background.Run(() => source.Preview(assets)));
            }
            var (entry, building) = _buildingAhead.Value;
            if (!building.IsCompleted) return;
            _buildingAhead = null;
            if (!building.IsCompletedSuccessfully)
            {
                Log.Debug($"Scene {entry.Index} '{entry.Name}' could not be built ahead: {building.Exception?.InnerException?.Message}");
                continue;
            }
            if (building.Result is not { Count: > 0 } objects) continue;
            foreach (var root in objects) ShowAhead(root);
            Backend.SceneAhead(entry, [.. objects, .. _roots.Where(static root => root.KeepAcrossScenes)]);
            return;
        }
    }

    /// <summary>The pictures that the scene's components will put on it as it starts, put on its preview now.</summary>
    private void ShowAhead(SceneObject obj)
    {
        foreach (var component in obj.Components)
        {
            if (component is not IShowsAhead shows) continue;
            try
            {
                shows.ShowAhead(this);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or KeyNotFoundException)
            {
                // Only a head start: the scene reports what is wrong when it starts for real.
            }
        }
        foreach (var child in obj.Children) ShowAhead(child);
    }
}
