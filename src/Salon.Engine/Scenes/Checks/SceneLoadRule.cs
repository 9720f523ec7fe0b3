namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// Every scene that a component opens is in the scene list; otherwise the load only logs an error and the player
/// stays where they are. Judged only against a list that read cleanly.
/// </summary>
internal sealed class SceneLoadRule : ISceneRule
{
    public void CheckFile(CheckedGame game, CheckedFile file, List<SceneError> findings)
    {
        if (game.List.Errors.Count > 0) return;
        foreach (var load in SceneLoad.In(file.Content))
        {
            if (load.IsIn(game.List)) continue;
            var message = $"{load.Use.Type.Name} opens {load.Describe()}, which is not in the scene list ({game.ListFile})";
            findings.Add(load.Field is { } field
                ? Findings.AtField(file, load.Use, FieldPath.Of(field), message)
                : Findings.AtComponent(file, load.Use, message));
        }
    }
}
