using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.State;

namespace Salon.Game.Effects;

/// <summary>
/// The plainest drag: the object follows the pointer at depth 10, drawn on top while held, and goes back to its
/// own drawing order when let go. No target, no return, no effects. A responder takes it off to end dragging.
/// </summary>
public sealed class Drag : Component, IPointerHooks
{
    private const int HeldSortingOrder = 100;
    private const float HeldDepth = 10f;

    /// <summary>Only its depth is used to convert the pointer; nothing sets it, so the depth is 0.</summary>
    public Vector3 screenPoint;

    /// <summary>Object position minus the pointer's world point at the press.</summary>
    public Vector3 offset;

    public readonly List<Action> ActionDownEvent = new();
    public readonly List<Action> ActionMoveEvent = new();
    public readonly List<Action> ActionUpEvent = new();

    public void OnPointerPress()
    {
        offset = Transform.Position - PointerPoint();
        World.Input.CursorVisible = false;
        if (Object.Get<SpriteRenderer>() is { } renderer)
        {
            GameManager.Instance.Old_Layer = renderer.SortingOrder;
            renderer.SortingOrder = HeldSortingOrder;
        }
        World.Log.Debug("mouse down");
        Raise(ActionDownEvent);
    }

    public void OnPointerDrag()
    {
        var point = PointerPoint();
        Transform.Position = new Vector3(point.X + offset.X, point.Y + offset.Y, HeldDepth);
        Raise(ActionMoveEvent);
    }

    public void OnPointerRelease()
    {
        World.Input.CursorVisible = true;
        if (Object.Get<SpriteRenderer>() is { } renderer) renderer.SortingOrder = GameManager.Instance.Old_Layer;
        World.Log.Debug("show up.........");
        Raise(ActionUpEvent);
    }

    private Vector3 PointerPoint() =>
        World.MainCamera?.ScreenToWorld(World.Input.PointerPosition, screenPoint.Z) ?? Vector3.Zero;

    private static void Raise(List<Action> callbacks)
    {
        foreach (var callback in callbacks.ToArray()) callback();
    }
}
