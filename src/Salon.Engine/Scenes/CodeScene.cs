using Salon.Engine.Core;

namespace Salon.Engine.Scenes;

/// <summary>A scene built by code: the builder returns detached root objects.</summary>
public sealed class CodeScene(Func<World, IReadOnlyList<SceneObject>> build) : ISceneSource
{
    public BuiltScene Build(World world) => new(build(world));
}
