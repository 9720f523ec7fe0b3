using Salon.Engine.Assets;
using Salon.Engine.Core;

namespace Salon.Engine.Scenes;

/// <summary>
/// Builds the root objects of a scene, detached from the world, with its named paths; the world attaches the
/// objects and takes the paths once the whole scene has been built. A source that cannot build its scene throws <see cref="SceneLoadException"/>.
/// </summary>
public interface ISceneSource
{
    BuiltScene Build(World world);

    /// <summary>
    /// The scene's objects built apart, to see what it will draw before it is entered; they are never attached.
    /// Empty when the source cannot tell without entering the scene or the scene has errors.
    /// </summary>
    IReadOnlyList<SceneObject> Preview(IAssetLibrary assets) => [];
}
