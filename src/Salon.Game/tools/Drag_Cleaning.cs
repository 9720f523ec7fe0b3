using System.Collections;
using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scheduling;
using Salon.Engine.Toolkit;
using Salon.Game.Effects;
using Salon.Game.State;

namespace Salon.Game.Tools;

/// <summary>
/// The wiping tool: a sponge, a cleaning head or a makeup applicator. It covers its grid area (<c>Rects[0]</c>)
/// with collider cells for its <see cref="CollissionScript1"/> to count, leaves wipe marks along its stroke while
/// it is held inside its working area (<c>Rects[1]</c>, see <see cref="MarkTrail"/>) and records the makeup style numbers it stands for. Tools that
/// take part in the shared reset clear the marks and lay a fresh grid when pressed after a different tool.
/// Its cleaning responder takes it off the tool once the last grid cell is gone, so the tool can no longer be
/// dragged.
/// </summary>
public sealed class Drag_Cleaning : DragTool<Drag_Cleaning>
{
    public const string FirstTime = "first time";
    public const string SameTool = "nothing to say";
    public const string OtherTool = "nothing to say.....................";

    /// <summary>Lets the drag frames run while a reset takes effect.</summary>
    public const float ResetWait = 0.1f;

    // The grid of cells
    public SceneObject? limit_object_instantiate;
    public SceneObject? empty;

    // Wipe marks
    public SceneObject? depth_mask;
    public SceneObject? instaniate_objet;
    public SceneObject? instaniate_position;

    /// <summary>The rubbing sound: plays while the tool is inside the working area, and goes on after the release.</summary>
    public AudioSource? sound_isplay;

    /// <summary>The burst copied at the tool on every press.</summary>
    public SceneObject? Particles;

    // The second picture, shown only while the tool is held
    public SceneObject? sprite_change1;
    public string folder_name1 = "";
    public string onMouseDownSprite1 = "";

    // The shared reset between tools
    public bool reset_on_off;
    public string multi_tool_name = "multi_tool";
    public SceneObject? power1;
    public SceneObject? power2;
    public SceneObject? power3;

    // The look choices this tool records, and the style numbers it records for them
    public bool on_off1;
    public bool on_off2;
    public bool on_off3;
    public bool on_off4;
    public bool on_off5;
    public bool on_off6;
    public bool on_off7;
    public int face_powder = 1;
    public int eyes_brow = 1;
    public int eye_shadow;
    public int eyeliner = 1;
    public int maskara = 1;
    public int blushes = 1;
    public int lipstick = 1;

    /// <summary>Whether the grid has been laid since creation or the last reset.</summary>
    public bool test;

    private bool _held;
    private int _presses;
    private MarkTrail? _trail;

    protected override bool SwapsOwnSprite => false;

    protected override SceneObject? PickParticles => Particles;

    protected override IEnumerable<SceneObject> CheckedAreas => Rects.Take(2);

    protected override void OnCreate()
    {
        GameManager.Instance.old_name = multi_tool_name;
        LayGrid();
    }

    /// <summary>Lays the fill grid over <c>Rects[0]</c> unless it is already laid: one cell per unit, both edges included.</summary>
    public void LayGrid()
    {
        TakeOffset();
        if (!test)
        {
            test = true;
            var area = Rects[0].Get<Renderer>()!.Bounds;
            if (limit_object_instantiate != null)
            {
                var min = area.Center - area.HalfSize;
                var max = area.Center + area.HalfSize;
                // Counted from the corner rather than summed, so a wide area does not drift past its last column.
                for (var i = 0; min.X + i <= max.X; i++)
                    for (var j = 0; min.Y + j <= max.Y; j++)
                        World.Copy(limit_object_instantiate, new Vector3(min.X + i, min.Y + j, 0f), empty);
            }
        }
        Raise(ActionDownEvent);
    }

    public override void OnPointerPress()
    {
        _held = true;
        Trail.Break();
        StartRoutine(Press(++_presses));
    }

    private IEnumerator Press(int press)
    {
        TakePressPosition();
        RecordStyles();
        if (reset_on_off && SharedReset() is { } responder)
        {
            yield return Wait.Seconds(ResetWait);
            ShowPower();
            responder.green_image_value = 0f;
            responder.green_image_value_temp = 0f;
            responder.CollisionCounterLimit = CollissionScript1.CountColliders(responder.check_component!);
            responder.collisionCounter = 0;
            // The old cells are gone by now, so only the fresh grid is counted.
            yield return Wait.Seconds(ResetWait);
            // No cells at all: an infinite share, and a count that never meets the limit.
            responder.green_image_value_temp = 1f / responder.CollisionCounterLimit;
            // Let go (or pressed again) while the reset ran: that hold is over and is not switched on.
            if (!_held || press != _presses) yield break;
        }
        BeginHold();
        if (sprite_change != null) ShowOnImageAndRenderer(sprite_change, folder_name, onMouseDownSprite);
        if (sprite_change1 != null) ToolPictures.ShowSecond(World, sprite_change1, folder_name1, onMouseDownSprite1);
        Raise(ActionDownEvent);
    }

    /// <summary>The reset up to the fresh grid; the responder to recount when another tool was used last, else null.</summary>
    private CollissionScript1? SharedReset()
    {
        ShowPower();
        var record = GameManager.Instance;
        if (record.old_names)
        {
            World.Log.Debug(FirstTime);
            record.old_names = false;
            return null;
        }
        if (Object.Name == record.old_name)
        {
            World.Log.Debug(SameTool);
            return null;
        }
        World.Log.Debug(OtherTool);
        var responder = Object.Get<CollissionScript1>()
            ?? throw new InvalidOperationException($"{this}: a tool with reset_on_off needs a CollissionScript1");
        if (responder.check_component is null) throw new InvalidOperationException($"{responder}: check_component is not set");
        RemoveChildren(instaniate_objet);
        RemoveChildren(empty);
        test = false;
        LayGrid();
        return responder;
    }

    public override void OnPointerDrag()
    {
        var position = FollowPointer();
        Transform.Position = position;
        var work = WorkPoint(position);
        if (InsideTargetArea(work, element: 1))
        {
            if (sound_isplay != null && !sound_isplay.IsPlaying) sound_isplay.Play();
            if (Arrow != null) Fx.HintArrow.Hide(Arrow);
            if (depth_mask != null)
                foreach (var mark in Trail.Follow(work))
                    World.Copy(depth_mask, instaniate_position?.Transform.Position ?? new Vector3(mark, 0f), instaniate_objet);
        }
        else
        {
            Trail.Break();
            if (sound_isplay != null && sound_isplay.IsPlaying) sound_isplay.Stop();
        }
        Raise(ActionMoveEvent);
    }

    public override void OnPointerRelease()
    {
        _held = false;
        World.Input.CursorVisible = true;
        GoHome(element: 1);
        if (reset_on_off) GameManager.Instance.old_name = Object.Name;
        EndHold();
        if (sprite_change != null) ShowOnImageAndRenderer(sprite_change, folder_name, onMouseUpSprite);
        if (sprite_change1 != null) ToolPictures.HideSecond(sprite_change1);
        Raise(ActionUpEvent);
    }

    private MarkTrail Trail => _trail ??= MarkTrail.For(depth_mask);

    protected override void SetAnimator(bool playing)
    {
        if (Object.Get<SpriteAnimator>() is not { } animator) return;
        if (playing) animator.Play();
        else animator.Stop();
    }

    private void RecordStyles()
    {
        var record = GameManager.Instance;
        if (on_off1) record.face_powder = face_powder;
        if (on_off2) record.eyes_brow = eyes_brow;
        if (on_off3) record.eye_shadow = eye_shadow;
        if (on_off4) record.eyeliner = eyeliner;
        if (on_off5) record.maskara = maskara;
        if (on_off6) record.blushes = blushes;
        if (on_off7) record.lipstick = lipstick;
    }

    private void ShowPower()
    {
        Required(power1, nameof(power1)).SetActive(true);
        Required(power2, nameof(power2)).SetActive(false);
        Required(power3, nameof(power3)).SetActive(false);
    }

    private SceneObject Required(SceneObject? obj, string field) =>
        obj ?? throw new InvalidOperationException($"{this}: a tool with reset_on_off needs {field}");

    private void RemoveChildren(SceneObject? parent)
    {
        if (parent is null) return;
        foreach (var child in parent.Children.ToList()) World.Remove(child);
    }
}
