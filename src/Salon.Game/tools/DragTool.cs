using System.Numerics;
using Salon.Engine.Animation;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.UI;
using Salon.Game.Effects;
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

    private AudioSource? _ownSource;

    /// <summary>Whether the tool switches its animator on while held (the painting tools leave it alone).</summary>
    protected virtual bool DrivesAnimator => true;

    /// <summary>Whether a press picture makes the tool swap its own sprite, whatever <see cref="sprite_change"/> held.</summary>
    protected virtual bool SwapsOwnSprite => true;

    /// <summary>The burst copied at the tool when it is picked up.</summary>
    protected virtual SceneObject? PickParticles => toolPick_Particles;

    protected override void OnActivate()
    {
        if (tool_voice_sound != null) PlayOnce(tool_voice_sound);
        ArrowHome();
        if (SwapsOwnSprite && onMouseDownSprite != "") sprite_change = Object;
    }

    public abstract void OnPointerPress();

    public abstract void OnPointerDrag();

    public abstract void OnPointerRelease();

    /// <summary>Moves the hint arrow to (pX, pY, 0) and restarts its bob there.</summary>
    public void downArrow(float pX, float pY)
    {
        if (Arrow is null) return;
        HintArrow.MoveTo(Arrow, pX, pY);
    }

    /// <summary>Switches the working effects off; the tool stays where it is and can still be dragged.</summary>
    public void Functionality_Off()
    {
        StopWorking();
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

    /// <summary>Remembers where the tool sits relative to the pointer at the press.</summary>
    protected void TakeOffset() => offset = Transform.Position - PointerWorld.Position(World);

    protected Vector2 PositionXY => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>From the working effects to the work marker: what every tool does once it is picked up.</summary>
    protected void BeginHold()
    {
        StartWorking();
        if (PickParticles is { } burst) World.Copy(burst, Transform.Position);
        if (arrowNext_position != null) downArrow(arrowNext_position.Position.X, arrowNext_position.Position.Y);
        if (DrivesAnimator) SetAnimator(true);
        Where_To_Tool_Work?.SetActive(true);
    }

    /// <summary>The undoing of <see cref="BeginHold"/> when the tool is let go.</summary>
    protected void EndHold()
    {
        StopWorking();
        ArrowHome();
        if (DrivesAnimator) SetAnimator(false);
        Where_To_Tool_Work?.SetActive(false);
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
    protected bool InsideTargetArea(Vector2 p, int element = 0)
    {
        if (Rects.Count <= element) return false;
        if (GameManager.Instance.depthMaskObjectNotInstansited) return false;
        // Read afresh every frame, so an area that moves or animates is followed.
        var area = Rects[element].Get<Renderer>()!.Bounds;
        return area.ContainsStrictly2D(new Vector3(p, 0f));
    }

    /// <summary>Fix sound, hidden arrow and, with a park pose, parking: the end of every inside frame.</summary>
    protected void FixInside()
    {
        if (tool_fix_sound != null) PlayOnce(tool_fix_sound);
        if (Arrow != null) HintArrow.Hide(Arrow);
        if (fixed_position != null) Park();
    }

    private void Park()
    {
        var pose = fixed_position!;
        Transform.Position = pose.Transform.Position;
        Transform.LocalEuler = pose.Transform.LocalEuler;
        Transform.LocalScale = pose.Transform.LocalScale;
        Object.Get<SpriteRenderer>()!.SortingOrder = pose.Get<SpriteRenderer>()!.SortingOrder;
        // Gone at the end of the frame: the tool ignores the pointer from then on, and no release runs.
        Object.Remove(this);
        if (Object.Get<Oil_Rotate_Latest>() is { } oil) oil.Enabled = true;
        if (fixed_Particles != null) World.Copy(fixed_Particles, Transform.Position);
        if (fixed_object_parent != null) Object.SetParent(fixed_object_parent, keepWorldPose: true);
        if (target_object != null)
        {
            var record = GameManager.Instance;
            record.drag_couting++;
            if (record.drag_couting == drag_couting_limit) target_object.Send(function_Name);
        }
    }

    /// <summary>Shows folder/name on the sprite renderer of <paramref name="target"/>, if it has one.</summary>
    protected void ShowOnRenderer(SceneObject? target, string folder, string name)
    {
        if (target?.Get<SpriteRenderer>() is { } renderer) renderer.Sprite = LoadSprite(folder, name);
    }

    /// <summary>Shows folder/name on the UI image and the sprite renderer of <paramref name="target"/>, whichever it has.</summary>
    protected void ShowOnImageAndRenderer(SceneObject target, string folder, string name)
    {
        var sprite = LoadSprite(folder, name);
        if (target.Get<Image>() is { } image) image.Sprite = sprite;
        if (target.Get<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
    }

    protected Sprite? LoadSprite(string folder, string name) => World.Assets.Sprite(folder + "/" + name);

    protected static void Raise(List<Action> handlers)
    {
        for (var i = 0; i < handlers.Count; i++) handlers[i]();
    }

    private void ArrowHome()
    {
        if (arrowSelf_position != null) downArrow(arrowSelf_position.Position.X, arrowSelf_position.Position.Y);
    }

    /// <summary>Switches the tool's own animation on while it is held, off when it is let go.</summary>
    protected virtual void SetAnimator(bool on)
    {
        if (Object.Get<Animator>() is { } animator) animator.Enabled = on;
    }

    private void StartWorking()
    {
        tool_working_sound?.Play();
        shower_particles?.Play();
        mobility_particles?.Play();
    }

    private void StopWorking()
    {
        tool_working_sound?.Stop();
        shower_particles?.Stop();
        mobility_particles?.Stop();
    }

    /// <summary>
    /// Plays a clip once through an audio source added to the tool. One source serves every such sound: adding a
    /// new one for each fix-sound frame would pile up sixty components a second while the tool stays inside.
    /// </summary>
    private void PlayOnce(AudioClip clip)
    {
        if (_ownSource is null || _ownSource.IsRemoved)
        {
            _ownSource = new AudioSource { PlayOnCreation = false };
            Object.Add(_ownSource);
        }
        _ownSource.PlayOnce(clip);
    }
}
