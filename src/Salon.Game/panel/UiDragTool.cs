using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.UI;
using Salon.Game.Fx;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Panel;

/// <summary>
/// A salon tool dragged through the UI's event system instead of its own collider. While held it follows the
/// pointer with its working sound, particles and work marker; inside its target area it plays its fix sound, hides
/// the hint arrow and may park in a fixed pose, start its oil sequence and count towards a park notification.
/// Let go outside, it goes back to where it was picked up.
/// <para>
/// Once parked the tool belongs to its oil sequence: the rest of that drag no longer moves it, letting go stops
/// its working effects but leaves it in place, and later drags leave it alone. Otherwise the next drag frame would
/// pull it off its spot mid-pour and count it again, and letting go would send it home.
/// </para>
/// Every handler writes its debug line and none runs the trigger list of the base component.
/// </summary>
/// <typeparam name="TSelf">The tool kind; each kind keeps its own press position.</typeparam>
[SendsByName(nameof(function_Name), To = nameof(target_object))]
public abstract class UiDragTool<TSelf> : EventTrigger, IEveryFrame, ICheckedInScene where TSelf : UiDragTool<TSelf>
{
    /// <summary>Only the depth is used: the screen depth of the pointer conversion.</summary>
    public Vector3 screenPoint;

    // Target area and parking
    public List<SceneObject> Rects = new();
    public SceneObject? fixed_position;
    public SceneObject? fixed_object_parent;
    public SceneObject? fixed_Particles;
    public SceneObject? toolPick_Particles;
    public SceneObject? target_object;
    public string function_Name = "";
    public int drag_couting_limit = 1000;

    // Sounds and effects
    public AudioClip? tool_fix_sound;
    public AudioSource? tool_working_sound;
    public ParticleSystem? shower_particles;
    public ParticleSystem? mobility_particles;
    public SceneObject? Where_To_Tool_Work;

    /// <summary>The hint arrow: only ever hidden by this tool, never moved.</summary>
    public SceneObject? Arrow;

    // Press and release pictures
    public SceneObject? sprite_change;
    public string folder_name = "";
    public string onMouseDownSprite = "";
    public string onMouseUpSprite = "";

    // Kept for the scene files; the tool itself does nothing with them.
    public List<SceneObject> Indication = new();
    public List<SceneObject> IndicationPosition = new();
    public AudioClip? tool_voice_sound;
    public Transform? arrowSelf_position;
    public Transform? arrowNext_position;
    public int drag_counting;

    /// <summary>
    /// The tool's working point (a spray's nozzle) in its own units from its position. At begin-drag the tool
    /// glides until that point is under the pointer; unset, it keeps its grab offset.
    /// </summary>
    public Vector2? working_point;

    /// <summary>Tool position minus the pointer's world position that keeps the tool on the pointer, set at begin-drag.</summary>
    public Vector3 offset;

    /// <summary>The press position, shared by every tool of this kind: only one tool is held at a time.</summary>
    public static Vector2 setPosOnUP
    {
        get => GameStatics.PressPosition(typeof(TSelf));
        set => GameStatics.SetPressPosition(typeof(TSelf), value);
    }

    private bool _held;
    private bool _parked;
    private PointerGrip _grip;
    private long _steppedFrame = -1;
    private readonly HomeGlide _return = new();

    /// <summary>Whether the tool has parked in its fixed pose and no longer follows the pointer.</summary>
    public bool IsParked => _parked;

    public IEnumerable<string> CheckScene(SceneCheckContext scene) =>
        ToolChecks.WorkingPointInView(this, working_point, scene).Concat(ToolChecks.AreasOnGirl(this, Rects.Take(1)));

    public override void OnBeginDrag(UiEvent e)
    {
        World.Log.Debug("OnBeginDrag called.");
        if (_parked) return;
        _held = true;
        var rest = _return.Stop(this) ?? Transform.Position;
        offset = _grip.Take(Transform, PointerWorldPosition(), working_point);
        setPosOnUP = new Vector2(rest.X, rest.Y);
        Feedback.PickUp(World, toolPick_Particles, Transform.Position);
        ToolPictures.ShowOnRenderer(World, sprite_change, folder_name, onMouseDownSprite);
    }

    public override void OnDrag(UiEvent e)
    {
        World.Log.Debug("OnDrag called.");
        DragStep();
    }

    /// <summary>The UI sends drag events only while the pointer moves: a tool still gliding onto the pointer steps on by itself.</summary>
    public void OnFrame()
    {
        if (_held && !_parked && _grip.Gliding) DragStep();
    }

    /// <summary>The drag steps, once a frame at most.</summary>
    private void DragStep()
    {
        if (!_held || _parked || _steppedFrame == World.Time.FrameCount) return;
        _steppedFrame = World.Time.FrameCount;
        var position = _grip.Follow(PointerWorldPosition(), offset, World.Time.Delta);
        Transform.Position = position;
        HideCow();
        World.Log.Debug("testtttt");
        if (Rects.Count == 0) return;
        if (!ToolParking.Inside(Rects[0], new Vector3(_grip.WorkPoint(position), 0f))) return;

        World.Log.Debug("testtttt");
        HideCow();
        if (tool_fix_sound != null) ToolVoice.PlayThroughFirst(Object, tool_fix_sound);
        if (Arrow != null) HintArrow.Hide(Arrow);
        if (fixed_position != null) Park(fixed_position);
    }

    public override void OnEndDrag(UiEvent e)
    {
        World.Log.Debug("OnEndDrag called.");
        if (!_held) return;
        _held = false;
        World.Input.CursorVisible = true;
        if (!_parked)
        {
            // Let go away from its work, it shakes a little once home.
            var elsewhere = Rects.Count > 0 && !ToolParking.Inside(Rects[0], new Vector3(_grip.WorkPoint(Transform.Position), 0f));
            _return.Start(this, new Vector3(setPosOnUP.X, setPosOnUP.Y, 0f), elsewhere);
        }
        Feedback.SwitchOff();
        ToolPictures.ShowOnRenderer(World, sprite_change, folder_name, onMouseUpSprite);
    }

    public override void OnDrop(UiEvent e) => World.Log.Debug("OnDrop called.");

    public override void OnCancel(UiEvent e) => World.Log.Debug("OnCancel called.call heree.......................yes");

    public override void OnSelect(UiEvent e) => World.Log.Debug("OnSelect called.");

    public override void OnDeselect(UiEvent e) => World.Log.Debug("OnDeselect called.");

    public override void OnSubmit(UiEvent e) => World.Log.Debug("OnSubmit called.");

    public override void OnScroll(UiEvent e) => World.Log.Debug("OnScroll called.");

    public override void OnMove(UiEvent e) => World.Log.Debug("OnMove called.");

    public override void OnInitializePotentialDrag(UiEvent e) => World.Log.Debug("OnInitializePotentialDrag called.");

    // The plain pointer events do nothing here; a kind may write them to the log.
    public override void OnPointerClick(UiEvent e) { }

    public override void OnPointerDown(UiEvent e) { }

    public override void OnPointerEnter(UiEvent e) { }

    public override void OnPointerExit(UiEvent e) { }

    public override void OnPointerUp(UiEvent e) { }

    public override void OnUpdateSelected(UiEvent e) { }

    private Vector3 PointerWorldPosition() =>
        World.MainCamera?.ScreenToWorld(World.Input.PointerPosition, screenPoint.Z) ?? Vector3.Zero;

    /// <summary>Every drag frame turns "cow" fully transparent; every scene with these tools has one.</summary>
    private void HideCow() => World.Find("cow")!.Get<SpriteRenderer>()!.Colour = Colour.White.WithAlpha(0f);

    // Its arrow is only ever hidden, never moved: no arrow spots for the feedback.
    private ToolFeedback Feedback => new(tool_working_sound, shower_particles, mobility_particles, Where_To_Tool_Work, Arrow, null, null);

    private void Park(SceneObject pose)
    {
        ToolParking.Park(Object, pose, leaving: Object.Get<Drag_Latest>(), fixed_object_parent, fixed_Particles);
        _parked = true;
        if (target_object != null) ToolParking.Count(target_object, function_Name, drag_couting_limit);
    }
}
