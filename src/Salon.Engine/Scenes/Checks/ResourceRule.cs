using Salon.Engine.Scenes.Yaml;

namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// Every sprite and sound a file names by resource path has its file under Resources, and so has every sprite a
/// component puts together from its fields (<see cref="INamesSprites"/>).
/// </summary>
internal sealed class ResourceRule : ISceneRule
{
    private static readonly string[] SpriteExtensions = [".svg", ".png"];
    private static readonly string[] ClipExtensions = [".wav", ".ogg"];

    public void CheckFile(CheckedGame game, CheckedFile file, List<SceneError> findings)
    {
        var folders = game.Folders;
        foreach (var use in file.Content.Resources)
            if (!Exists(folders, use.Kind, use.Path))
                findings.Add(new SceneError(file.File, use.Line, use.Column, use.ObjectPath, use.FieldName, NoFile(folders, use.Kind, use.Path)));
        foreach (var use in file.Content.Components)
            if (use.Component is INamesSprites named)
                foreach (var path in named.SpritePaths)
                    if (!Exists(folders, ResourceKind.Sprite, path))
                        findings.Add(new SceneError(file.File, use.Line, use.Column, use.ObjectPath, null,
                            $"{use.Type.Name} shows {NoFile(folders, ResourceKind.Sprite, path)}"));
    }

    private static string[] Extensions(ResourceKind kind) => kind == ResourceKind.Sprite ? SpriteExtensions : ClipExtensions;

    private static bool Exists(AssetFolders folders, ResourceKind kind, string path)
    {
        var basePath = Path.Combine(folders.Resources, path);
        return !path.Split('/').Contains("..") && Extensions(kind).Any(e => File.Exists(basePath + e));
    }

    private static string NoFile(AssetFolders folders, ResourceKind kind, string path) =>
        $"no {(kind == ResourceKind.Sprite ? "sprite" : "sound")} '{path}' in {folders.Display(folders.Resources)} ({string.Join(" or ", Extensions(kind))})";
}
