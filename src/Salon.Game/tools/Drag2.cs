using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Effects;
using Salon.Game.State;

namespace Salon.Game.Tools;

/// <summary>
/// A colour tool of the paint panel. Picking it up shows its paint style's panel, so its dots go under that
/// panel, and locks the tool panel's sideways scroll; letting it go hands the style to its eraser, so the
/// eraser works on the dots painted last. It may go back to a stand-in object instead of its press position.
/// </summary>
public sealed class Drag2 : DragTool<Drag2>
{
    /// <summary>Draw order of a held colour tool: above the tool panel too.</summary>
    public const int HeldOrder = 1001;

    public SceneObject? paint_object;

    /// <summary>Element 0's first child is the parent of new paint dots; a press with style panels replaces element 0.</summary>
    public List<SceneObject> color_paint_child = new();

    /// <summary>Stands in for the press position of this one tool when set.</summary>
    public SceneObject? setPosOnUP1;

    /// <summary>Its children are the paint-style panels; it carries the panel switcher.</summary>
    public SceneObject? paint_Object_Panels;

    public int active_paint_style = -1;

    /// <summary>The eraser (another colour tool) that follows this tool's style.</summary>
    public SceneObject? paint_remove;

    /// <summary>The tool panel, which must not scroll sideways while this tool is held.</summary>
    public SceneObject? scroll_stop_start;

    private MarkTrail? _trail;

    protected override bool DrivesAnimator => false;

    protected override bool SwapsOwnSprite => false;

    public override void OnPointerPress()
    {
        var rest = RestPosition();
        Trail.Break();
        TakeOffset();
        if (setPosOnUP1 != null) setPosOnUP1.Transform.Position = rest;
        else setPosOnUP = new Vector2(rest.X, rest.Y);
        Lift(HeldOrder);
        GameManager.Instance.old_name = Object.Name;
        BeginHold();
        if (sprite_change != null) ShowOnImageAndRenderer(sprite_change, folder_name, onMouseDownSprite);
        ShowPaintStyle();
        SetPanelScroll(false);
        Raise(ActionDownEvent);
    }

    public override void OnPointerDrag()
    {
        var position = FollowPointer();
        Transform.Position = position;
        if (InsideTargetArea(WorkPoint(position)))
        {
            // The dots go where the tool's tip passes.
            if (paint_object != null)
            {
                var tip = Object.Children[0].Transform.Position;
                foreach (var at in Trail.Follow(new Vector2(tip.X, tip.Y)))
                    PaintDot.Drop(World, paint_object, new Vector3(at, tip.Z), color_paint_child);
            }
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
        var home = setPosOnUP1 != null ? setPosOnUP1.Transform.Position : new Vector3(setPosOnUP.X, setPosOnUP.Y, 0f);
        Return.Start(this, home, shake: LetGoElsewhere());
        PutDown();
        EndHold();
        if (sprite_change != null) ShowOnImageAndRenderer(sprite_change, folder_name, onMouseUpSprite);
        HandStyleToEraser();
        Raise(ActionUpEvent);
        SetPanelScroll(true);
    }

    private MarkTrail Trail => _trail ??= MarkTrail.For(paint_object);

    private void ShowPaintStyle()
    {
        if (paint_Object_Panels is null) return;
        paint_Object_Panels.Get<SetActiveAndDeAective>()!.Active_Deactive(active_paint_style);
        var panel = paint_Object_Panels.Children[active_paint_style];
        if (color_paint_child.Count == 0) color_paint_child.Add(panel);
        else color_paint_child[0] = panel;
    }

    private void HandStyleToEraser()
    {
        if (paint_remove is null) return;
        paint_remove.Get<Drag2>()!.active_paint_style = active_paint_style;
        if (paint_remove.Children.Count == 2 && paint_Object_Panels != null)
            paint_remove.Children[1].Get<CollissionScript>()!.check_component = paint_Object_Panels.Children[active_paint_style];
    }

    private void SetPanelScroll(bool sideways)
    {
        if (scroll_stop_start != null) scroll_stop_start.Get<ScrollView>()!.Horizontal = sideways;
    }
}
