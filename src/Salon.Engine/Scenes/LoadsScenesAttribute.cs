namespace Salon.Engine.Scenes;

/// <summary>
/// The scenes a component opens, directly or through the loading scene: fixed indices, a fixed scene name, or
/// the index (a whole number) or name (a text) in the designer field <see cref="Field"/>. The scene check reports a
/// scene that is not in the scene list, and walks these loads from index 0 to find scenes nobody reaches.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class LoadsScenesAttribute : Attribute
{
    public LoadsScenesAttribute(params int[] indices) => Indices = indices;

    public LoadsScenesAttribute(string name) => (Indices, Name) = ([], name);

    public IReadOnlyList<int> Indices { get; }

    public string? Name { get; }

    public string? Field { get; init; }

    /// <summary>
    /// Whether the window gets these scenes' art ready while the component's scene shows (the default). False for
    /// scenes reached only through another scene that gets them ready itself (the loading scene, seconds ahead), so
    /// their art is not held twice as long.
    /// </summary>
    public bool ReadyAhead { get; init; } = true;

    /// <summary>
    /// A designer field (true or false) that says, component by component, whether these scenes are got ready from
    /// the scene's start: false where the component's scene names them ahead itself, later, when they come near.
    /// </summary>
    public string? ReadyAheadField { get; init; }
}
