using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Engine.Tweening;
using Salon.Game.State;

namespace Salon.Game.Tools;

/// <summary>
/// The step controller of a play scene: it remembers where each step object started, enables one tool at a
/// time, slides objects back to their starting places and brings in the closing element at the end. The order
/// of the steps is the tools' and sequences' business: they send the controller's operations by name and leave
/// the indices in the game-state record.
/// </summary>
public sealed class Scene_Latest : Component, IFinishesSteps
{
    /// <summary>The step objects; element 0 is the closing element, held aside until the scene completes.</summary>
    public List<SceneObject> Arrays = new();
    public int starting_index = 2;
    public List<SceneObject> LeftRighUpDown = new();
    public SceneObject? tempObjectUse;
    public SceneObject? Particles3;

    /// <summary>Home markers: where each step object stood when the scene was created.</summary>
    public List<SceneObject> ArrayPosition = new();

    protected override void OnCreate()
    {
        ArrayPosition = new List<SceneObject>(Arrays.Count);
        foreach (var step in Arrays)
            ArrayPosition.Add(World.Copy(tempObjectUse!, step.Transform.Position));
        Invoke(nameof(AdsShow), 4f);
    }

    protected override void OnActivate()
    {
        LeftRighUpDown[0].Transform.Position = new Vector3(-10f, 0f, 0f);
        LeftRighUpDown[1].Transform.Position = new Vector3(10f, 0f, 0f);
        LeftRighUpDown[2].Transform.Position = new Vector3(0f, 10f, 0f);
        LeftRighUpDown[3].Transform.Position = new Vector3(0f, -10f, 0f);
        var closing = Arrays[0].Transform;
        closing.Position = new Vector3(10f, closing.Position.Y, 0f);
        GameManager.Instance.Enable_Drag_Index = starting_index;
        Common_Drag_Enable();
    }

    /// <summary>
    /// Enables the tool at the record's <c>Enable_Drag_Index</c>, then its 2D collider. The tool is its
    /// <c>Drag_Latest</c>, or, on a step with another kind of tool (a wire, a plain drag, a snack to bite), the
    /// component that takes its pointer; a step with neither (a tray of pieces) has nothing to enable.
    /// </summary>
    public void Common_Drag_Enable()
    {
        var step = Arrays[GameManager.Instance.Enable_Drag_Index];
        if ((step.Get<Drag_Latest>() ?? step.Get<IPointerHooks>() as Component) is { } tool) tool.Enabled = true;
        if (step.Get<Collider2D>() is { } collider) collider.Enabled = true;
    }

    /// <summary>
    /// Slides the element at the record's <c>index_array</c> back to its home marker. The slide hands over to the
    /// record's <c>Enable_Drag_function</c>; while that is empty, to the follow-up the last oil sequence left in
    /// the record (by default "Common_Drag_Enable", so the next tool comes in once this one is home).
    /// </summary>
    public void Common_function()
    {
        var record = GameManager.Instance;
        var i = record.index_array;
        var next = record.Enable_Drag_function != "" ? record.Enable_Drag_function : record.oil_rotate_function2;
        World.Tweens.Run(new TweenRequest
        {
            Target = Arrays[i],
            Kind = TweenKind.Move,
            To = ArrayPosition[i].Transform.Position,
            Time = 1.5f,
            Ease = Ease.InBack,
            Message = next == "" ? null : next,
            MessageTarget = Object,
        });
    }

    /// <summary>How many times the scene has been completed (its last step done).</summary>
    public int StepsFinished { get; private set; }

    /// <summary>Plays the completion and bounces the closing element in.</summary>
    public void Complete_Scene()
    {
        StepsFinished++;
        Object.Get<AudioSource>()?.Play();
        World.Tweens.Run(new TweenRequest
        {
            Target = Arrays[0],
            Kind = TweenKind.Move,
            To = ArrayPosition[0].Transform.Position,
            Time = 1f,
            Ease = Ease.OutBounce,
            Message = nameof(Complete_Scene1),
            MessageTarget = Object,
        });
    }

    /// <summary>The closing element has arrived: a burst at its home.</summary>
    public void Complete_Scene1()
    {
        var burst = World.Copy(Particles3!, ArrayPosition[0].Transform.Position);
        burst.Get<Renderer>()!.SortingOrder = 100;
    }

    /// <summary>Scheduled 4 s after the scene is created; ads are placed elsewhere.</summary>
    public void AdsShow()
    {
    }
}
