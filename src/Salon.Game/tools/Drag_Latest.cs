using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Game.Tools;

/// <summary>
/// A salon tool the player drags with a finger. While held it plays its working sound and particles, shows its
/// work marker and points the hint arrow at where it is wanted; inside its target area it plays its fix sound and
/// may park in a fixed pose, start its oil sequence and count towards a park notification. Let go early, it goes
/// back to where it was picked up.
/// </summary>
public sealed class Drag_Latest : DragTool<Drag_Latest>
{
    // Second picture, shown only while the tool is held
    public SceneObject? sprite_change1;
    public string folder_name1 = "";
    public string onMouseDownSprite1 = "";

    public override void OnPointerPress()
    {
        TakePressPosition();
        BeginHold();
        ShowOnRenderer(sprite_change, folder_name, onMouseDownSprite);
        if (sprite_change1 != null) ToolPictures.ShowSecond(World, sprite_change1, folder_name1, onMouseDownSprite1);
        Raise(ActionDownEvent);
    }

    public override void OnPointerDrag()
    {
        var position = FollowPointer();
        Transform.Position = position;
        if (InsideTargetArea(WorkPoint(position)))
        {
            World.Log.Debug("testtttt");
            FixInside();
        }
        Raise(ActionMoveEvent);
    }

    public override void OnPointerRelease()
    {
        World.Input.CursorVisible = true;
        GoHome();
        EndHold();
        ShowOnRenderer(sprite_change, folder_name, onMouseUpSprite);
        if (sprite_change1 != null) ToolPictures.HideSecond(sprite_change1);
        Raise(ActionUpEvent);
    }
}
