using Salon.Engine.Assets;

namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// Every sprite and sound under Resources can be drawn or played: each file is read through the check's
/// decoder, so a damaged picture or sound is found here and not missing in play. Scenes name only some of them
/// (the look folders are reached by number), so every file is read, used or not.
/// </summary>
internal sealed class ResourceDecodeRule : ISceneRule
{
    private static readonly string[] Extensions = [".svg", ".png", ".wav", ".ogg"];

    public void CheckGame(CheckedGame game, List<SceneError> findings)
    {
        var resources = game.Folders.Resources;
        if (!Directory.Exists(resources)) return;
        var files = Directory.EnumerateFiles(resources, "*", SearchOption.AllDirectories)
            .Where(f => Extensions.Contains(Path.GetExtension(f).ToLowerInvariant()))
            .Order(StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (game.Decoder.Problem(file) is not { } problem) continue;
            var kind = Path.GetExtension(file).ToLowerInvariant() is ".svg" or ".png" ? "sprite" : "sound";
            var path = Path.ChangeExtension(Path.GetRelativePath(resources, file), null).Replace('\\', '/');
            findings.Add(new SceneError(game.Folders.Display(file), 0, 0, null, null, $"the {kind} '{path}' cannot be {(kind == "sprite" ? "drawn" : "played")}: {problem}"));
        }
    }
}
