using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Effects;

/// <summary>
/// The plainest drag: the object follows the pointer at depth 10, drawn on top while held, and goes back to its
/// own drawing order when let go. No target, no return, no effects. A responder takes it off to end dragging.
/// </summary>
public sealed class Drag : Component, IPointerHooks, ICheckedInScene
{
    private const int HeldSortingOrder = 100;
    private const float HeldDepth = 10f;

    /// <summary>Only its depth is used to convert the pointer; nothing sets it, so the depth is 0.</summary>
    public Vector3 screenPoint;

    /// <summary>
    /// The object's working point in its own units from its position (a piece's middle). At the press the object
    /// glides until that point is under the pointer; unset, it keeps its grab offset.
    /// </summary>
    public Vector2? working_point;

    /// <summary>Object position minus the pointer's world point that keeps it on the pointer, set at the press.</summary>
    public Vector3 offset;

    public readonly List<Action> ActionDownEvent = new();
    public readonly List<Action> ActionMoveEvent = new();
    public readonly List<Action> ActionUpEvent = new();

    private PointerGrip _grip;

    public IEnumerable<string> CheckScene(SceneCheckContext scene) => ToolChecks.WorkingPointInView(this, working_point, scene);

    public void OnPointerPress()
    {
        offset = _grip.Take(Transform, PointerPoint(), working_point);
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
        var point = _grip.Follow(PointerPoint(), offset, World.Time.Delta);
        Transform.Position = new Vector3(point.X, point.Y, HeldDepth);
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
