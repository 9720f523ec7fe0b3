using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Game.Fx;
using Salon.Game.State;

namespace Salon.Game.Tools;

/// <summary>One later step of a <see cref="Step_Sequence"/>: the step object, where the hint arrow points when it comes in, its voice line.</summary>
public sealed class Step_Entry
{
    public SceneObject? step;
    public Transform? arrow;
    public AudioClip? voice;
}

/// <summary>
/// Brings a scene's later steps in one after another through the step controller on the same object. They wait
/// aside, right of the view; each "Next_Step" slides the next one home, the way a finished oil sequence hands
/// over (the controller enables its tool once it is there), points the hint arrow at it and plays its voice line.
/// After the last step, "Next_Step" completes the scene.
/// </summary>
public sealed class Step_Sequence : Component
{
    /// <summary>Where waiting steps stand: as far right as the controller holds its closing element.</summary>
    public const float AsideX = 10f;

    public List<Step_Entry> steps = new();
    public SceneObject? Arrow;

    /// <summary>How many of <see cref="steps"/> have been brought in.</summary>
    public int brought;

    private AudioSource? _voice;

    protected override void OnActivate()
    {
        foreach (var entry in steps)
        {
            var t = entry.step!.Transform;
            t.Position = new Vector3(AsideX, t.Position.Y, t.Position.Z);
        }
    }

    /// <summary>The step before is done: the next one comes in, or the scene is complete.</summary>
    public void Next_Step()
    {
        var controller = Object.Get<Scene_Latest>()!;
        if (brought == steps.Count)
        {
            controller.Complete_Scene();
            return;
        }
        var entry = steps[brought++];
        Bring(controller, entry.step!);
        if (entry.arrow != null && Arrow != null) HintArrow.MoveTo(Arrow, entry.arrow.Position.X, entry.arrow.Position.Y);
        if (entry.voice != null) Voice().PlayOnce(entry.voice);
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

    private AudioSource Voice()
    {
        if (_voice is null || _voice.IsRemoved) _voice = (AudioSource)Object.Add(new AudioSource { PlayOnCreation = false });
        return _voice;
    }
}
