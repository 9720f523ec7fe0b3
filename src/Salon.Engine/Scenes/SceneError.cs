namespace Salon.Engine.Scenes;

/// <summary>
/// One thing wrong with a scene, template or scene list file: where it is (file, line, column), which object
/// and which field, and what is wrong. Line and column count from 1; 0 means the whole file.
/// </summary>
public sealed record SceneError(string File, int Line, int Column, string? ObjectPath, string? Field, string Message)
{
    public override string ToString()
    {
        var where = Line > 0 ? $"{File}:{Line}:{Column}" : File;
        var what = (ObjectPath, Field) switch
        {
            (null, null) => "",
            (not null, null) => $"object '{ObjectPath}': ",
            (null, not null) => $"'{Field}': ",
            _ => $"object '{ObjectPath}', field '{Field}': ",
        };
        return $"{where}: {what}{Message}";
    }
}
