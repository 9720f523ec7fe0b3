namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// Walking the scene loads from index 0 reaches every listed scene but the development ones. A scene read with
/// errors may open more than the check can see, so once the walk meets one it reports nothing.
/// </summary>
internal sealed class ReachabilityRule : ISceneRule
{
    public void CheckGame(CheckedGame game, List<SceneError> findings)
    {
        if (game.List.Errors.Count > 0) return;
        var byEntry = game.Scenes.Where(s => s.Entry != null).ToDictionary(s => s.Entry!);
        var reached = new HashSet<SceneFileEntry>();
        var todo = new Queue<SceneFileEntry>(game.List.Entries.Where(e => e.Index == 0));
        while (todo.TryDequeue(out var entry))
        {
            if (!reached.Add(entry)) continue;
            if (!byEntry.TryGetValue(entry, out var file) || !file.ReadCleanly) return;
            foreach (var content in game.WithTemplates(file))
                foreach (var load in SceneLoad.In(content))
                    foreach (var next in game.List.Entries.Where(load.Opens))
                        todo.Enqueue(next);
        }
        foreach (var entry in game.List.Entries)
            if (!reached.Contains(entry) && !entry.Development)
                findings.Add(new SceneError(game.ListFile, entry.Line, 1, null, null,
                    $"scene {entry.Index} '{entry.Name}' is never reached: no load on the way from scene 0 opens it (mark a development scene with 'development: true')"));
    }
}
