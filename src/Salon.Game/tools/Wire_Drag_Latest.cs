using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.Tweening;
using Salon.Game.State;

namespace Salon.Game.Tools;

/// <summary>
/// The wire tool: it stays put while the player draws a wire from it to the pointer, with an animated loose end on
/// the pointer. Pressed inside its start area, the wire shows; let go inside the end area, the wire connects:
/// bursts at the end and at "wiresBase", the designers' objects switch off and on, "WireRepairDialog" shakes, and
/// the connection counts. At the limit the notify target is told and the three fires light up.
/// </summary>
[RequiresObjects(WiresBase, RepairDialog, StoveFire, StoveFire1, LighterFire)]
[SendsByName(nameof(function_Name), To = nameof(target_object))]
public sealed class Wire_Drag_Latest : Component, IPointerHooks, ICheckedInScene
{
    public const string WiresBase = "wiresBase";
    public const string RepairDialog = "WireRepairDialog";
    public const string StoveFire = "stove_fire";
    public const string StoveFire1 = "stove_fire1";
    public const string LighterFire = "lighter_fire";

    /// <summary>The depth a wire end is parked at while the wire is hidden: far behind the camera's view.</summary>
    public const float HiddenDepth = -15000f;

    // Areas and the wire
    public List<SceneObject> Rects = new();
    public LineRenderer? line;
    public SceneObject? wireEndAnimation;
    public List<SceneObject> deactive_list = new();
    public List<SceneObject> active_list = new();
    public SceneObject? fixed_Particles;
    public SceneObject? Particles4;
    public SceneObject? toolPick_Particles;
    public SceneObject? target_object;
    public string function_Name = "";
    public int drag_couting_limit = 1000;

    // Sounds and effects
    public AudioClip? tool_voice_sound;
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
    /// Where the plug's working end is, in the tool's own units from the loose end's spot. At the press the loose
    /// end glides until that point is under the pointer; unset, it keeps the grab offset.
    /// </summary>
    public Vector2? working_point;

    /// <summary>Tool position minus the pointer's world position that keeps the loose end on the pointer, set at the press.</summary>
    public Vector3 offset;

    /// <summary>The press position, shared by every wire tool: only one tool is held at a time.</summary>
    public static Vector2 setPosOnUP
    {
        get => GameStatics.PressPosition(typeof(Wire_Drag_Latest));
        set => GameStatics.SetPressPosition(typeof(Wire_Drag_Latest), value);
    }

    public readonly List<Action> ActionDownEvent = new();
    public readonly List<Action> ActionMoveEvent = new();
    public readonly List<Action> ActionUpEvent = new();

    private ToolVoice _voice;
    private PointerGrip _grip;

    protected override void OnCreate()
    {
        // A wire is two points; a line written without any gets them here, so setting a point cannot miss.
        if (line != null && line.Points.Length < 2) line.Points = new Vector3[2];
    }

    protected override void OnActivate()
    {
        if (tool_voice_sound != null) _voice.PlayOwn(Object, tool_voice_sound);
        Feedback.ArrowHome();
        if (onMouseDownSprite != "") sprite_change = Object;
        // Connections, and parked tools, count afresh in a scene with wires.
        GameManager.Instance.drag_couting = 0;
    }

    public IEnumerable<string> CheckScene(SceneCheckContext scene) =>
        ToolChecks.WorkingPointInView(this, working_point, scene).Concat(ToolChecks.AreasOnGirl(this, Rects.Take(2)));

    /// <summary>Moves the hint arrow to (pX, pY, 0) and restarts its bob there.</summary>
    public void downArrow(float pX, float pY) => Feedback.MoveArrow(pX, pY);

    public void OnPointerPress()
    {
        var pointer = PointerWorld.Position(World);
        offset = _grip.Take(Transform, pointer, working_point);
        setPosOnUP = new Vector2(Transform.Position.X, Transform.Position.Y);
        // Where the tool itself stands: the loose end starts there and glides onto the pointer.
        var p = _grip.Follow(pointer, offset, 0f);
        Line.SetPoint(0, new Vector3(p.X, p.Y, HiddenDepth));

        Feedback.PickUp(World, toolPick_Particles, Transform.Position);
        ToolPictures.ShowOnRenderer(World, sprite_change, folder_name, onMouseDownSprite);

        // The tool's own spot decides, not where the finger touched it.
        if (Rects.Count > 0 && ToolParking.Inside(Rects[0], p))
        {
            WireEnd.Transform.LocalScale = Vector3.One;
            Line.SetPoint(0, new Vector3(p.X, p.Y, 0f));
        }
        Raise(ActionDownEvent);
    }

    public void OnPointerDrag()
    {
        var p = _grip.Follow(PointerWorld.Position(World), offset, World.Time.Delta);
        Line.SetPoint(1, new Vector3(p.X, p.Y, 0f));
        WireEnd.Transform.LocalPosition = new Vector3(p.X, p.Y, 1f);
        Raise(ActionMoveEvent);
    }

    public void OnPointerRelease()
    {
        var q = _grip.Follow(PointerWorld.Position(World), offset, 0f);
        Line.SetPoint(0, Vector3.Zero);
        Line.SetPoint(1, Vector3.Zero);
        World.Input.CursorVisible = true;
        Transform.Position = new Vector3(setPosOnUP.X, setPosOnUP.Y, 0f);

        Feedback.LetGo();
        ToolPictures.ShowOnRenderer(World, sprite_change, folder_name, onMouseUpSprite);
        WireEnd.Transform.LocalScale = Vector3.Zero;

        // Where the press stood plays no part: a release inside the end area always connects.
        if (Rects.Count > 0 && ToolParking.Inside(Rects[1], q)) Connect();
        Raise(ActionUpEvent);
    }

    /// <summary>Switches the working effects off; the tool stays usable.</summary>
    public void Functionality_Off()
    {
        Feedback.StopWorking();
        if (arrowSelf_position != null && Arrow?.Get<SpriteRenderer>() is { } arrow) arrow.Colour = Colour.White.WithAlpha(0f);
        Where_To_Tool_Work?.SetActive(false);
    }

    private void Connect()
    {
        var endArea = Rects[1];
        if (fixed_Particles != null) World.Copy(fixed_Particles, endArea.Transform.Position);
        if (Particles4 != null) World.Copy(Particles4, Required(WiresBase).Transform.Position);
        foreach (var obj in deactive_list) obj.SetActive(false);
        foreach (var obj in active_list) obj.SetActive(true);
        World.Tweens.Run(new TweenRequest
        {
            Target = Required(RepairDialog),
            Kind = TweenKind.Shake,
            To = new Vector3(0.1f, 0.1f, 0.1f),
            Time = 0.4f,
            Delay = 0f,
        });

        if (target_object is null || !ToolParking.Count(target_object, function_Name, drag_couting_limit)) return;
        foreach (var fire in new[] { StoveFire, StoveFire1, LighterFire })
            Required(fire).Get<SpriteRenderer>()!.Enabled = true;
    }

    private SceneObject Required(string name) =>
        World.Find(name) ?? throw new InvalidOperationException($"{this}: there is no object named '{name}'");

    private LineRenderer Line => line ?? throw new InvalidOperationException($"{this}: the wire line is not set");

    private SceneObject WireEnd => wireEndAnimation ?? throw new InvalidOperationException($"{this}: the wire end is not set");

    private ToolFeedback Feedback => new(tool_working_sound, shower_particles, mobility_particles, Where_To_Tool_Work, Arrow, arrowSelf_position, arrowNext_position);

    private static void Raise(List<Action> handlers)
    {
        for (var i = 0; i < handlers.Count; i++) handlers[i]();
    }
}
