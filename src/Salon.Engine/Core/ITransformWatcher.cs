namespace Salon.Engine.Core;

/// <summary>
/// Told when a transform's world pose may have changed: the first change after the pose was last read, or a change
/// above it in the hierarchy. Colliders use it so that the physics step only looks again at what moved.
/// </summary>
internal interface ITransformWatcher
{
    void TransformChanged();
}
