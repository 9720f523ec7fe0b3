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
public abstract class DragTool : Component, IPointerHooks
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

    /// <summary>Tool position minus the pointer's world position at the press.</summary>
    public Vector3 offset;

    public readonly List<Action> ActionDownEvent = new();
    public readonly List<Action> ActionMoveEvent = new();
    public readonly List<Action> ActionUpEvent = new();
    public readonly List<Action> actionpointevetn = new();

    private ToolVoice _voice;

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

    /// <summary>The pointer entered the tool; the game does not wire this up itself.</summary>
    public void OnPointerEnter()
    {
        World.Log.Debug("pointer entered " + Object.Name);
        if (ActionDownEvent.Count > 0 && actionpointevetn.Count > 0) Raise(actionpointevetn);
    }

    private ToolFeedback Feedback => new(tool_working_sound, shower_particles, mobility_particles, Where_To_Tool_Work, Arrow, arrowSelf_position, arrowNext_position);

    /// <summary>Remembers where the tool sits relative to the pointer at the press.</summary>
    protected void TakeOffset() => offset = Transform.Position - PointerWorld.Position(World);

    protected Vector2 PositionXY => new(Transform.Position.X, Transform.Position.Y);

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
        TakeOffset();
        setPosOnUP = PositionXY;
    }

    /// <summary>Back to the press position, at depth 0.</summary>
    protected void GoHome() => Transform.Position = new Vector3(setPosOnUP.X, setPosOnUP.Y, 0f);
}
