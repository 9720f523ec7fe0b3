using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Game.Tools;

/// <summary>
/// A painting tool: lifted above everything while held, it leaves a paint dot under the paint parent in every
/// frame it spends inside its area, then goes back to where it was picked up.
/// </summary>
public sealed class Drag1 : DragTool<Drag1>
{
    /// <summary>Draw order of a held painting tool: above the face and its paint.</summary>
    public const int HeldOrder = 100;

    public SceneObject? paint_object;

    /// <summary>Element 0's first child is the parent of new paint dots.</summary>
    public List<SceneObject> color_paint_child = new();

    protected override bool DrivesAnimator => false;

    public override void OnPointerPress()
    {
        TakePressPosition();
        Lift(HeldOrder);
        BeginHold();
        ShowOnRenderer(sprite_change, folder_name, onMouseDownSprite);
        Raise(ActionDownEvent);
    }

    public override void OnPointerDrag()
    {
        var position = FollowPointer();
        Transform.Position = position;
        if (InsideTargetArea(WorkPoint(position)))
        {
            if (paint_object != null) PaintDot.Drop(World, paint_object, new Vector3(WorkPoint(position), 0f), color_paint_child);
            FixInside();
        }
        Raise(ActionMoveEvent);
    }

    public override void OnPointerRelease()
    {
        World.Input.CursorVisible = true;
        GoHome();
        PutDown();
        EndHold();
        ShowOnRenderer(sprite_change, folder_name, onMouseUpSprite);
        Raise(ActionUpEvent);
    }
}
