using System.Numerics;
using Salon.Engine.Animation;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Game.Fx;
using Salon.Game.State;

namespace Salon.Game.Tools;

/// <summary>
/// What every drag tool of the family shares: its fields, the hint arrow, the working effects, the target-area
/// test and parking. Each tool strings these steps together in its own press, drag and release.
/// </summary>
[SendsByName(nameof(function_Name), To = nameof(target_object))]
public abstract class DragTool : Component, IPointerHooks, ICheckedInScene
{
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
    public AudioClip? tool_voice_sound;
    public AudioClip? tool_fix_sound;
    public AudioSource? tool_working_sound;
    public ParticleSystem? shower_particles;
    public ParticleSystem? mobility_particles;
    public SceneObject? Where_To_Tool_Work;

    // Hint arrow
    public SceneObject? Arrow;
    public Transform? arrowSelf_position;
    public Transform? arrowNext_position;

    // Press and release pictures
    public SceneObject? sprite_change;
    public string folder_name = "";
    public string onMouseDownSprite = "";
    public string onMouseUpSprite = "";

    /// <summary>
    /// The tool's working point (a tip, a nozzle, a sponge's middle) in its own units from its position. At the
    /// press the tool glides until that point is under the pointer; unset, the tool keeps its grab offset.
    /// </summary>
    public Vector2? working_point;

    /// <summary>Tool position minus the pointer's world position that keeps the tool on the pointer, set at the press.</summary>
    public Vector3 offset;

    public readonly List<Action> ActionDownEvent = new();
    public readonly List<Action> ActionMoveEvent = new();
    public readonly List<Action> ActionUpEvent = new();
    public readonly List<Action> actionpointevetn = new();

    private ToolVoice _voice;
    private PointerGrip _grip;

    /// <summary>The glide home of a tool let go; a press on the way ends it.</summary>
    private protected readonly HomeGlide Return = new();

    /// <summary>Whether the tool switches its animator on while held (the painting tools leave it alone).</summary>
    protected virtual bool DrivesAnimator => true;

    /// <summary>Whether a press picture makes the tool swap its own sprite, whatever <see cref="sprite_change"/> held.</summary>
    protected virtual bool SwapsOwnSprite => true;

    /// <summary>The burst copied at the tool when it is picked up.</summary>
    protected virtual SceneObject? PickParticles => toolPick_Particles;

    protected override void OnActivate()
    {
        if (tool_voice_sound != null) _voice.PlayOwn(Object, tool_voice_sound);
        Feedback.ArrowHome();
        if (SwapsOwnSprite && onMouseDownSprite != "") sprite_change = Object;
    }

    public abstract void OnPointerPress();

    public abstract void OnPointerDrag();

    public abstract void OnPointerRelease();

    /// <summary>Moves the hint arrow to (pX, pY, 0) and restarts its bob there.</summary>
    public void downArrow(float pX, float pY) => Feedback.MoveArrow(pX, pY);

    /// <summary>Switches the working effects off; the tool stays where it is and can still be dragged.</summary>
    public void Functionality_Off()
    {
        Feedback.StopWorking();
        if (arrowSelf_position != null && Arrow != null) HintArrow.Hide(Arrow);
        if (DrivesAnimator) SetAnimator(false);
        Where_To_Tool_Work?.SetActive(false);
    }

    /// <summary>Its tip within the window where it lies, and its target areas on the girl overlapping her.</summary>
    public IEnumerable<string> CheckScene(SceneCheckContext scene) =>
        ToolChecks.WorkingPointInView(this, working_point, scene).Concat(ToolChecks.AreasOnGirl(this, CheckedAreas));

    /// <summary>The target areas the tool uses: the first; a tool with two areas names both.</summary>
    protected virtual IEnumerable<SceneObject> CheckedAreas => Rects.Take(1);

    /// <summary>The pointer entered the tool; the game does not wire this up itself.</summary>
    public void OnPointerEnter()
    {
        World.Log.Debug("pointer entered " + Object.Name);
        if (ActionDownEvent.Count > 0 && actionpointevetn.Count > 0) Raise(actionpointevetn);
    }

    private ToolFeedback Feedback => new(tool_working_sound, shower_particles, mobility_particles, Where_To_Tool_Work, Arrow, arrowSelf_position, arrowNext_position);

    /// <summary>Takes the offset that brings the working point under the pointer (or keeps the grab), and starts the glide there.</summary>
    protected void TakeOffset() => offset = _grip.Take(Transform, PointerWorld.Position(World), working_point);

    /// <summary>Where the held tool goes this frame: on the pointer by <see cref="offset"/>, once the glide from the grab is over.</summary>
    protected Vector3 FollowPointer() => _grip.Follow(PointerWorld.Position(World), offset, World.Time.Delta);

    /// <summary>Where the tool does its work while it stands at <paramref name="position"/>: its working point, or the position itself.</summary>
    protected Vector2 WorkPoint(Vector3 position) => _grip.WorkPoint(position);

    /// <summary>
    /// The tool's rest position for the press: where it stands, or where it was gliding home to when it was
    /// picked up on the way.
    /// </summary>
    protected Vector3 RestPosition() => Return.Stop(this) ?? Transform.Position;

    /// <summary>Whether the tool was let go away from its work: it has an area and its working point is not inside.</summary>
    protected bool LetGoElsewhere(int element = 0) =>
        Rects.Count > element && !InsideTargetArea(WorkPoint(Transform.Position), element);

    /// <summary>From the working effects to the work marker: what every tool does once it is picked up.</summary>
    protected void BeginHold()
    {
        Feedback.PickUp(World, PickParticles, Transform.Position);
        if (DrivesAnimator) SetAnimator(true);
    }

    /// <summary>The undoing of <see cref="BeginHold"/> when the tool is let go.</summary>
    protected void EndHold()
    {
        Feedback.LetGo();
        if (DrivesAnimator) SetAnimator(false);
    }

    /// <summary>Lifts the tool to a draw order, keeping its own in the record's one slot for the release.</summary>
    protected void Lift(int order)
    {
        var renderer = Object.Get<SpriteRenderer>()!;
        GameManager.Instance.Old_Layer = renderer.SortingOrder;
        renderer.SortingOrder = order;
    }

    protected void PutDown() => Object.Get<SpriteRenderer>()!.SortingOrder = GameManager.Instance.Old_Layer;

    /// <summary>Whether (x, y) lies strictly inside the area <c>Rects[element]</c>; false without it or while the record locks it.</summary>
    protected bool InsideTargetArea(Vector2 p, int element = 0) =>
        Rects.Count > element && ToolParking.Inside(Rects[element], new Vector3(p, 0f));

    /// <summary>Fix sound, hidden arrow and, with a park pose, parking: the end of every inside frame.</summary>
    protected void FixInside()
    {
        if (tool_fix_sound != null) _voice.PlayOwn(Object, tool_fix_sound);
        if (Arrow != null) HintArrow.Hide(Arrow);
        if (fixed_position == null) return;
        // The tool's own component goes at the end of the frame: it ignores the pointer from then on, and no release runs.
        ToolParking.Park(Object, fixed_position, leaving: this, fixed_object_parent, fixed_Particles);
        if (target_object != null) ToolParking.Count(target_object, function_Name, drag_couting_limit);
    }

    protected void ShowOnRenderer(SceneObject? target, string folder, string name) => ToolPictures.ShowOnRenderer(World, target, folder, name);

    protected void ShowOnImageAndRenderer(SceneObject target, string folder, string name) => ToolPictures.ShowOnImageAndRenderer(World, target, folder, name);

    protected static void Raise(List<Action> handlers)
    {
        for (var i = 0; i < handlers.Count; i++) handlers[i]();
    }

    /// <summary>Switches the tool's own animation on while it is held, off when it is let go.</summary>
    protected virtual void SetAnimator(bool playing)
    {
        if (Object.Get<Animator>() is { } animator) animator.Enabled = playing;
    }
}

/// <summary>A kind of drag tool, which keeps its own press position.</summary>
/// <typeparam name="TKind">The tool kind itself.</typeparam>
public abstract class DragTool<TKind> : DragTool where TKind : DragTool<TKind>
{
    /// <summary>The press position, shared by every tool of this kind: only one tool is held at a time.</summary>
    public static Vector2 setPosOnUP
    {
        get => GameStatics.PressPosition(typeof(TKind));
        set => GameStatics.SetPressPosition(typeof(TKind), value);
    }

    /// <summary>Remembers the offset to the pointer and the press position, for the way home.</summary>
    protected void TakePressPosition()
    {
        var rest = RestPosition();
        TakeOffset();
        setPosOnUP = new Vector2(rest.X, rest.Y);
    }

    /// <summary>Back to the press position at depth 0, gliding; a tool let go away from its area shakes there.</summary>
    protected void GoHome(int element = 0) => Return.Start(this, new Vector3(setPosOnUP.X, setPosOnUP.Y, 0f), shake: LetGoElsewhere(element));
}
