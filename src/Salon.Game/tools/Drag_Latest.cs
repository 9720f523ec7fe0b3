using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Game.Tools;

/// <summary>
/// A salon tool the player drags with a finger. While held it plays its working sound and particles, shows its
/// work marker and points the hint arrow at where it is wanted; inside its target area it plays its fix sound and
/// may park in a fixed pose, start its oil sequence and count towards a park notification. Let go early, it goes
/// back to where it was picked up.
/// </summary>
public sealed class Drag_Latest : DragTool
{
    // Second picture, shown only while the tool is held
    public SceneObject? sprite_change1;
    public string folder_name1 = "";
    public string onMouseDownSprite1 = "";

    /// <summary>The press position, shared by every tool of this kind: only one tool is held at a time.</summary>
    public static Vector2 setPosOnUP;

    public override void OnPointerPress()
    {
        TakeOffset();
        setPosOnUP = PositionXY;
        BeginHold();
        ShowOnRenderer(sprite_change, folder_name, onMouseDownSprite);
        if (sprite_change1 != null) ShowSecondPicture(sprite_change1);
        Raise(ActionDownEvent);
    }

    public override void OnPointerDrag()
    {
        var position = PointerWorld.Position(World) + offset;
        Transform.Position = position;
        if (InsideTargetArea(new Vector2(position.X, position.Y)))
        {
            World.Log.Debug("testtttt");
            FixInside();
        }
        Raise(ActionMoveEvent);
    }

    public override void OnPointerRelease()
    {
        World.Input.CursorVisible = true;
        Transform.Position = new Vector3(setPosOnUP.X, setPosOnUP.Y, 0f);
        EndHold();
        ShowOnRenderer(sprite_change, folder_name, onMouseUpSprite);
        if (sprite_change1 != null) HideSecondPicture(sprite_change1);
        Raise(ActionUpEvent);
    }

    private void ShowSecondPicture(SceneObject target)
    {
        var sprite = LoadSprite(folder_name1, onMouseDownSprite1);
        if (target.Get<Image>() is { } image)
        {
            image.Sprite = sprite;
            image.Enabled = true;
        }
        if (target.Get<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = sprite;
            renderer.Enabled = true;
        }
    }

    private static void HideSecondPicture(SceneObject target)
    {
        if (target.Get<Image>() is { } image) image.Enabled = false;
        if (target.Get<SpriteRenderer>() is { } renderer) renderer.Enabled = false;
    }
}
