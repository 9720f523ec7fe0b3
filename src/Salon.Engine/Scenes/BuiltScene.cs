using Salon.Engine.Core;

namespace Salon.Engine.Scenes;

/// <summary>What a scene source builds: the detached root objects and the scene's named paths.</summary>
public sealed record BuiltScene(IReadOnlyList<SceneObject> Roots, PathLibrary Paths)
{
    /// <summary>A scene of objects only.</summary>
    public BuiltScene(IReadOnlyList<SceneObject> roots) : this(roots, new PathLibrary()) { }
}
