using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.Effects;
using Salon.Game.State;

namespace Salon.Game.Tools;

/// <summary>
/// Where a tool's work is done and what happens once it is: the target-area test, parking in the fixed pose, and
/// the count of parked tools (or connected wires) that tells the notify target at its limit.
/// </summary>
internal static class ToolParking
{
    /// <summary>Whether a point lies strictly inside an area's renderer bounds; never while the record locks the areas.</summary>
    public static bool Inside(SceneObject area, Vector3 point)
    {
        if (GameManager.Instance.depthMaskObjectNotInstansited) return false;
        // Read afresh every frame, so an area that moves or animates is followed.
        return area.Get<Renderer>()!.Bounds.ContainsStrictly2D(point);
    }

    /// <summary>
    /// Takes the pose's position, angles, scale and draw order, lets go of the drag component that brought it
    /// there, starts its oil sequence, bursts and joins its new parent.
    /// </summary>
    public static void Park(SceneObject tool, SceneObject pose, Component? leaving, SceneObject? parent, SceneObject? burst)
    {
        tool.Transform.Position = pose.Transform.Position;
        tool.Transform.LocalEuler = pose.Transform.LocalEuler;
        tool.Transform.LocalScale = pose.Transform.LocalScale;
        tool.Get<SpriteRenderer>()!.SortingOrder = pose.Get<SpriteRenderer>()!.SortingOrder;
        // Gone at the end of the frame: the tool ignores that component's pointer from then on.
        if (leaving != null) tool.Remove(leaving);
        if (tool.Get<Oil_Rotate_Latest>() is { } oil) oil.Enabled = true;
        if (burst != null) tool.World!.Copy(burst, tool.Transform.Position);
        if (parent != null) tool.SetParent(parent, keepWorldPose: true);
    }

    /// <summary>Counts one more in the record; at the limit the target hears <paramref name="message"/>. True at the limit.</summary>
    public static bool Count(SceneObject target, string message, int limit)
    {
        var record = GameManager.Instance;
        record.drag_couting++;
        if (record.drag_couting != limit) return false;
        target.Send(message);
        return true;
    }
}
