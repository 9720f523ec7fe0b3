using System.Numerics;
using Salon.Engine.Animation;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using Salon.Game.Effects;
using Salon.Game.Fx;
using Salon.Game.State;

namespace Salon.Game.Tools;

/// <summary>
/// A salon tool the player drags with a finger. While held it plays its working sound and particles, shows its
/// work marker and points the hint arrow at where it is wanted; inside its target area it plays its fix sound and
/// may park in a fixed pose, start its oil sequence and count towards a park notification. Let go early, it goes
/// back to where it was picked up.
/// </summary>
public sealed class Drag_Latest : Component, IPointerHooks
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
    public SceneObject? sprite_change1;
    public string folder_name1 = "";
    public string onMouseDownSprite1 = "";

    /// <summary>Tool position minus the pointer's world position at the press.</summary>
    public Vector3 offset;

    /// <summary>The press position, shared by every tool of this kind: only one tool is held at a time.</summary>
    public static Vector2 setPosOnUP;

    public readonly List<Action> ActionDownEvent = new();
    public readonly List<Action> ActionMoveEvent = new();
    public readonly List<Action> ActionUpEvent = new();
    public readonly List<Action> actionpointevetn = new();

    private AudioSource? _ownSource;

    protected override void OnActivate()
    {
        if (tool_voice_sound != null) PlayOnce(tool_voice_sound);
        if (arrowSelf_position != null) downArrow(arrowSelf_position.Position.X, arrowSelf_position.Position.Y);
        if (onMouseDownSprite != "") sprite_change = Object;
    }

    /// <summary>Moves the hint arrow to (pX, pY, 0) and restarts its bob there.</summary>
    public void downArrow(float pX, float pY)
    {
        if (Arrow is null) return;
        HintArrow.MoveTo(Arrow, pX, pY);
    }

    public void OnPointerPress()
    {
        var pointer = PointerWorld.Position(World);
        offset = Transform.Position - pointer;
        setPosOnUP = new Vector2(Transform.Position.X, Transform.Position.Y);
        StartWorking();
        if (toolPick_Particles != null) World.Copy(toolPick_Particles, Transform.Position);
        if (arrowNext_position != null) downArrow(arrowNext_position.Position.X, arrowNext_position.Position.Y);
        if (Object.Get<Animator>() is { } animator) animator.Enabled = true;
        Where_To_Tool_Work?.SetActive(true);
        if (sprite_change?.Get<SpriteRenderer>() is { } renderer) renderer.Sprite = LoadSprite(folder_name, onMouseDownSprite);
        if (sprite_change1 != null) ShowSecondPicture(sprite_change1);
        Raise(ActionDownEvent);
    }

    public void OnPointerDrag()
    {
        var position = PointerWorld.Position(World) + offset;
        Transform.Position = position;
        if (Rects.Count > 0 && InsideTargetArea(position))
        {
            World.Log.Debug("testtttt");
            if (tool_fix_sound != null) PlayOnce(tool_fix_sound);
            if (Arrow != null) HintArrow.Hide(Arrow);
            if (fixed_position != null) Park();
        }
        Raise(ActionMoveEvent);
    }

    public void OnPointerRelease()
    {
        World.Input.CursorVisible = true;
        Transform.Position = new Vector3(setPosOnUP.X, setPosOnUP.Y, 0f);
        StopWorking();
        if (arrowSelf_position != null) downArrow(arrowSelf_position.Position.X, arrowSelf_position.Position.Y);
        if (Object.Get<Animator>() is { } animator) animator.Enabled = false;
        Where_To_Tool_Work?.SetActive(false);
        if (sprite_change?.Get<SpriteRenderer>() is { } renderer) renderer.Sprite = LoadSprite(folder_name, onMouseUpSprite);
        if (sprite_change1 != null) HideSecondPicture(sprite_change1);
        Raise(ActionUpEvent);
    }

    /// <summary>Switches the working effects off; the tool stays where it is and can still be dragged.</summary>
    public void Functionality_Off()
    {
        StopWorking();
        if (arrowSelf_position != null && Arrow != null) HintArrow.Hide(Arrow);
        if (Object.Get<Animator>() is { } animator) animator.Enabled = false;
        Where_To_Tool_Work?.SetActive(false);
    }

    /// <summary>The pointer entered the tool; the game does not wire this up itself.</summary>
    public void OnPointerEnter()
    {
        World.Log.Debug("pointer entered " + Object.Name);
        if (ActionDownEvent.Count > 0 && actionpointevetn.Count > 0) Raise(actionpointevetn);
    }

    private bool InsideTargetArea(Vector3 p)
    {
        if (GameManager.Instance.depthMaskObjectNotInstansited) return false;
        // Read afresh every frame, so an area that moves or animates is followed.
        var area = Rects[0].Get<Renderer>()!.Bounds;
        return area.ContainsStrictly2D(p);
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

    private Sprite? LoadSprite(string folder, string name) => World.Assets.Sprite(folder + "/" + name);

    private static void Raise(List<Action> handlers)
    {
        for (var i = 0; i < handlers.Count; i++) handlers[i]();
    }
}
