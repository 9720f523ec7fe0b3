using Salon.Engine.Scenes.Yaml;

namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// One scene or template file as the check read it: what it built (possibly only part, when it has errors), and
/// its entry in the scene list when it is a listed scene.
/// </summary>
internal sealed record CheckedFile(FileContent Content, SceneFileEntry? Entry = null, string? TemplateName = null)
{
    public string File => Content.Report.File;

    /// <summary>Whether the file read without an error of its own or of a template it uses.</summary>
    public bool ReadCleanly => !Content.Report.HasErrors;
}
