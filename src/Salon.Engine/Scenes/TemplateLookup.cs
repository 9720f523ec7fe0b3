using Salon.Engine.Core;

namespace Salon.Engine.Scenes;

/// <summary>A template by name: its detached root, or why there is none, and the errors of its file.</summary>
public sealed record TemplateLookup(SceneObject? Root, string? Problem, IReadOnlyList<SceneError> Errors);
