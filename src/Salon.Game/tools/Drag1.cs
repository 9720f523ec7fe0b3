using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Game.Tools;

/// <summary>
/// A painting tool: lifted above everything while held, it leaves paint dots under the paint parent along its
/// stroke while it is inside its area (see <see cref="MarkTrail"/>), then goes back to where it was picked up.
/// </summary>
public sealed class Drag1 : DragTool<Drag1>
{
    /// <summary>Draw order of a held painting tool: above the face and its paint.</summary>
    public const int HeldOrder = 100;

    public SceneObject? paint_object;

    /// <summary>Element 0's first child is the parent of new paint dots.</summary>
    public List<SceneObject> color_paint_child = new();

    private MarkTrail? _trail;

    protected override bool DrivesAnimator => false;

    public override void OnPointerPress()
    {
        Trail.Break();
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
            if (paint_object != null)
                foreach (var at in Trail.Follow(WorkPoint(position)))
                    PaintDot.Drop(World, paint_object, new Vector3(at, 0f), color_paint_child);
            FixInside();
        }
        else
        {
            Trail.Break();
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

    private MarkTrail Trail => _trail ??= MarkTrail.For(paint_object);
}
