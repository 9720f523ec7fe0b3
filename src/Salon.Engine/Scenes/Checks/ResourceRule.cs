using Salon.Engine.Scenes.Yaml;

namespace Salon.Engine.Scenes.Checks;

/// <summary>Every sprite and sound a file names by resource path has its file under Resources.</summary>
internal sealed class ResourceRule : ISceneRule
{
    private static readonly string[] SpriteExtensions = [".svg", ".png"];
    private static readonly string[] ClipExtensions = [".wav", ".ogg"];

    public void CheckFile(CheckedGame game, CheckedFile file, List<SceneError> findings)
    {
        var folders = game.Folders;
        foreach (var use in file.Content.Resources)
        {
            var extensions = use.Kind == ResourceKind.Sprite ? SpriteExtensions : ClipExtensions;
            var basePath = Path.Combine(folders.Resources, use.Path);
            if (use.Path.Split('/').Contains("..") || !extensions.Any(e => File.Exists(basePath + e)))
                findings.Add(new SceneError(file.File, use.Line, use.Column, use.ObjectPath, use.FieldName,
                    $"no {(use.Kind == ResourceKind.Sprite ? "sprite" : "sound")} '{use.Path}' in {folders.Display(folders.Resources)} ({string.Join(" or ", extensions)})"));
        }
    }
}
