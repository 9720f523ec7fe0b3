using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Engine.Tweening;
using Salon.Game.Fx;
using Salon.Game.State;

namespace Salon.Game.Tools;

/// <summary>
/// One later step of a <see cref="Step_Sequence"/>: the step object, where the hint arrow points when it comes in,
/// its voice line, and the finished steps that make room for it.
/// </summary>
public sealed class Step_Entry
{
    public SceneObject? step;
    public Transform? arrow;
    public AudioClip? voice;
    public List<SceneObject> clears = new();
}

/// <summary>
/// Brings a scene's later steps in one after another through the step controller on the same object. They wait
/// aside, right of the view; each "Next_Step" slides the next one home, the way a finished oil sequence hands
/// over (the controller enables its tool once it is there), points the hint arrow at it and plays its voice line.
/// After the last step, "Next_Step" completes the scene. As the last step comes in, the scene the closing button
/// leads to is named ahead, where the button leaves that to the scene.
/// </summary>
public sealed class Step_Sequence : Component, IShowsInTurn, IFinishesSteps
{
    IEnumerable<SceneObject?> IShowsInTurn.InTurn => steps.Select(s => s.step);

    public List<Step_Entry> steps = new();

    /// <summary>Where waiting and finished steps stand: right of the widest view (2:1 shows up to x = 10).</summary>
    public float aside_x = 14f;

    public SceneObject? Arrow;

    /// <summary>How many of <see cref="steps"/> have been brought in.</summary>
    public int brought;

    private AudioSource? _voice;

    /// <summary>How many times a step has told it it was done.</summary>
    public int StepsFinished { get; private set; }

    protected override void OnActivate()
    {
        foreach (var entry in steps)
        {
            var t = entry.step!.Transform;
            t.Position = new Vector3(aside_x, t.Position.Y, t.Position.Z);
        }
    }

    /// <summary>The step before is done: the next one comes in, or the scene is complete.</summary>
    public void Next_Step()
    {
        StepsFinished++;
        var controller = Object.Get<Scene_Latest>()!;
        if (brought == steps.Count)
        {
            controller.Complete_Scene();
            return;
        }
        var entry = steps[brought++];
        foreach (var done in entry.clears) SendAside(done);
        Bring(controller, entry.step!);
        if (entry.arrow != null && Arrow != null) HintArrow.MoveTo(Arrow, entry.arrow.Position.X, entry.arrow.Position.Y);
        if (entry.voice != null) Voice().PlayOnce(entry.voice);
        if (brought == steps.Count) ReadyNextScene(controller);
    }

    private void ReadyNextScene(Scene_Latest controller)
    {
        if (controller.Arrays.Count > 0 && controller.Arrays[0].Get<NextBack_Buttons>() is { ready_ahead: false } next)
            World.PrepareScene(FreePlay.Next(next.sceneNumber));
    }

    /// <summary>Leaves in the record what an oil sequence leaves when it starts, then has the controller slide the step home.</summary>
    private static void Bring(Scene_Latest controller, SceneObject step)
    {
        var record = GameManager.Instance;
        var index = controller.Arrays.IndexOf(step);
        record.index_array = index;
        record.Enable_Drag_Index = index;
        record.oil_rotate_function2 = nameof(Scene_Latest.Common_Drag_Enable);
        controller.Common_function();
    }

    private void SendAside(SceneObject done)
    {
        var at = done.Transform.Position;
        World.Tweens.Run(new TweenRequest { Target = done, Kind = TweenKind.Move, To = new Vector3(aside_x, at.Y, at.Z), Time = 1f, Ease = Ease.InBack });
    }

    private AudioSource Voice()
    {
        if (_voice is null || _voice.IsRemoved) _voice = (AudioSource)Object.Add(new AudioSource { PlayOnCreation = false });
        return _voice;
    }
}
