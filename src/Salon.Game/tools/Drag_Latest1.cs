using System.Numerics;

namespace Salon.Game.Tools;

/// <summary>
/// A slider: a drag tool that moves only sideways, at depth 0, and stays where it is let go. Its area test
/// takes the height the pointer would have carried it to, so the pointer's height still decides.
/// </summary>
public sealed class Drag_Latest1 : DragTool<Drag_Latest1>
{

    public override void OnPointerPress()
    {
        TakePressPosition();
        BeginHold();
        ShowOnRenderer(sprite_change, folder_name, onMouseDownSprite);
        Raise(ActionDownEvent);
    }

    public override void OnPointerDrag()
    {
        var free = FollowPointer();
        Transform.Position = new Vector3(free.X, Transform.Position.Y, 0f);
        if (InsideTargetArea(WorkPoint(free)))
        {
            World.Log.Debug("testtttt");
            FixInside();
        }
        Raise(ActionMoveEvent);
    }

    public override void OnPointerRelease()
    {
        World.Input.CursorVisible = true;
        EndHold();
        ShowOnRenderer(sprite_change, folder_name, onMouseUpSprite);
        Raise(ActionUpEvent);
    }
}
