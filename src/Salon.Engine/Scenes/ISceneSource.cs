using Salon.Engine.Core;

namespace Salon.Engine.Scenes;

/// <summary>
/// Builds the root objects of a scene, detached from the world, with its named paths; the world attaches the
/// objects and takes the paths once the whole scene has been built. A source that cannot build its scene throws <see cref="SceneLoadException"/>.
/// </summary>
public interface ISceneSource
{
    BuiltScene Build(World world);
}
