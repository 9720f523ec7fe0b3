using Salon.Engine.Core;
using Salon.Engine.Physics;

namespace Salon.Game.Effects;

/// <summary>
/// Whether a collider that touched a tool is one of the pieces the tool consumes: its object is the pieces'
/// parent or lies anywhere under it.
/// </summary>
public static class PieceTest
{
    public static bool IsPiece(SceneObject? check_component, Collider other)
    {
        if (check_component is null) return false;
        // A piece consumed earlier in the same physics step (through a second collider on either side) still
        // reports its entry; it must not count again.
        if (other.IsRemovePending || IsBeingRemoved(other.Object)) return false;
        for (var obj = other.Object; obj != null; obj = obj.Parent)
            if (obj == check_component) return true;
        return false;
    }

    private static bool IsBeingRemoved(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o.IsRemovePending) return true;
        return false;
    }
}
