using Salon.Engine.Core;

namespace Salon.Engine.Scenes;

/// <summary>
/// Builds the root objects of a scene, detached from the world; the world attaches them once the whole scene
/// has been built. A source that cannot build its scene throws <see cref="SceneLoadException"/>.
/// </summary>
public interface ISceneSource
{
    IReadOnlyList<SceneObject> Build(World world);
}
