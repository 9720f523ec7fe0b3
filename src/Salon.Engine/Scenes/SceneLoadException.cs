namespace Salon.Engine.Scenes;

/// <summary>A scene could not be built; <see cref="Errors"/> lists what was wrong with its files, when known.</summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(string message, Exception? inner = null) : base(message, inner) => Errors = [];

    public SceneLoadException(IReadOnlyList<SceneError> errors)
        : base(errors.Count == 1 ? errors[0].ToString() : $"{errors.Count} errors:{Environment.NewLine}  " + string.Join(Environment.NewLine + "  ", errors))
        => Errors = errors;

    public IReadOnlyList<SceneError> Errors { get; }
}
