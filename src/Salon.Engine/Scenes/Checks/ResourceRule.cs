using Salon.Engine.Scenes.Yaml;

namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// Every sprite and sound a file names by resource path has its file under Resources, and so has every sprite a
/// component puts together from its fields (<see cref="INamesSprites"/>), and so has every sprite the game may show
/// in its place (<see cref="CheckedGame.StandIns"/>).
/// </summary>
internal sealed class ResourceRule : ISceneRule
{
    private static readonly string[] SpriteExtensions = [".svg", ".png"];
    private static readonly string[] ClipExtensions = [".wav", ".ogg"];

    public void CheckFile(CheckedGame game, CheckedFile file, List<SceneError> findings)
    {
        var folders = game.Folders;
        foreach (var use in file.Content.Resources)
        {
            if (use.Kind == ResourceKind.Sprite)
                foreach (var missing in MissingStandIns(game, use.Path))
                    findings.Add(new SceneError(file.File, use.Line, use.Column, use.ObjectPath, use.FieldName, missing));
            if (Exists(folders, use.Path, use.Kind)) continue;
            findings.Add(new SceneError(file.File, use.Line, use.Column, use.ObjectPath, use.FieldName,
                NoFile(folders, use.Path, use.Kind)));
        }
        foreach (var use in file.Content.Components)
            if (use.Component is INamesSprites named)
                foreach (var path in named.SpritePaths)
                {
                    foreach (var missing in MissingStandIns(game, path))
                        findings.Add(new SceneError(file.File, use.Line, use.Column, use.ObjectPath, null, $"{use.Type.Name} shows '{path}': {missing}"));
                    if (!Exists(folders, path, ResourceKind.Sprite))
                        findings.Add(new SceneError(file.File, use.Line, use.Column, use.ObjectPath, null,
                            $"{use.Type.Name} shows {NoFile(folders, path, ResourceKind.Sprite)}"));
                }
    }

    /// <summary>What the game would show in place of the sprite and cannot, one line each.</summary>
    private static IEnumerable<string> MissingStandIns(CheckedGame game, string path)
    {
        if (game.StandIns is null) yield break;
        foreach (var standIn in game.StandIns.StandInsFor(path))
            if (!Exists(game.Folders, standIn.Path, ResourceKind.Sprite))
                yield return $"{standIn.Whom} is shown with '{standIn.Path}' in place of '{path}', and there is {NoFile(game.Folders, standIn.Path, ResourceKind.Sprite)}";
    }

    private static string NoFile(AssetFolders folders, string path, ResourceKind kind) =>
        $"no {(kind == ResourceKind.Sprite ? "sprite" : "sound")} '{path}' in {folders.Display(folders.Resources)} ({string.Join(" or ", Extensions(kind))})";

    /// <summary>Whether a resource path names a file under Resources, and stays inside it.</summary>
    public static bool Exists(AssetFolders folders, string path, ResourceKind kind)
    {
        var basePath = Path.Combine(folders.Resources, path);
        return !path.Split('/').Contains("..") && Extensions(kind).Any(e => File.Exists(basePath + e));
    }

    private static string[] Extensions(ResourceKind kind) => kind == ResourceKind.Sprite ? SpriteExtensions : ClipExtensions;
}
