using Salon.Engine.Scenes.Yaml;

namespace Salon.Engine.Scenes.Checks;

/// <summary>Findings placed the way the loader places its errors: file, line, object and field.</summary>
internal static class Findings
{
    /// <summary>At the value the file gives the field, or at the component when the field keeps its default.</summary>
    public static SceneError AtField(CheckedFile file, ComponentUse use, FieldPath path, string message)
    {
        var field = $"{use.Type.Name}.{path}";
        if (file.Content.FieldNode(use.Component, path.Field) is not { } value)
            return new SceneError(file.File, use.Line, use.Column, use.ObjectPath, field, message);
        var node = path.Within(value);
        return new SceneError(file.File, (int)node.Start.Line, (int)node.Start.Column, use.ObjectPath, field, message);
    }

    public static SceneError AtComponent(CheckedFile file, ComponentUse use, string message) =>
        new(file.File, use.Line, use.Column, use.ObjectPath, null, message);
}
