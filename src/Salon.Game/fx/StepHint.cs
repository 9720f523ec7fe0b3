using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.Panel;
using Salon.Game.State;

namespace Salon.Game.Fx;

/// <summary>
/// One thing the child should do next and how the hint knows it is done. The arrow bobs at <see cref="spot"/>
/// until then: a tool <see cref="parked"/> at its work, one of <see cref="filled"/> holding something (paint dabs),
/// an accessory <see cref="worn"/>, a <see cref="condition"/> that a component of <see cref="condition_of"/> says is
/// met (<see cref="IHintCondition"/>), or the picture on the object named <see cref="changes"/> (found by name: she
/// travels in) other than it was when the hint began.
/// A step with no condition is never done (the next button, the last thing to press). A step's own pointer,
/// <see cref="shows"/> (an arrow of the scene's own), is on only while the step is the one to do.
/// </summary>
public sealed class Hint_Step
{
    public Transform? spot;
    public SceneObject? parked;
    public List<SceneObject> filled = new();
    public bool worn;
    public string changes = "";
    public SceneObject? condition_of;
    public string condition = "";
    public SceneObject? shows;
}

/// <summary>A component that tells a hint whether something the child should do is done ("painted", ...).</summary>
public interface IHintCondition
{
    bool Met(string condition);
}

/// <summary>
/// The hint arrow over whatever the child should do next, in a scene whose steps the child may take in any
/// order of presses: each frame it points at the first of <see cref="steps"/> not done yet, moving the arrow only
/// when that step changes, and hides it once every step is done.
/// </summary>
public sealed class StepHint : Component, IEveryFrame
{
    public SceneObject? Arrow;
    public List<Hint_Step> steps = new();

    /// <summary>The arrow lies on its side (pointing at a button beside it) and bobs sideways.</summary>
    public bool sideways;

    /// <summary>The step the arrow points at: -1 before the first frame, <c>steps.Count</c> once all are done.</summary>
    public int current = -1;

    private readonly Dictionary<Hint_Step, Sprite?> _startPictures = new();

    protected override void OnActivate()
    {
        current = -1;
        _startPictures.Clear();
    }

    public void OnFrame()
    {
        // The girl a step watches travels in while the scene starts: her pictures are taken at the first frame.
        if (current == -1)
            foreach (var step in steps)
                _startPictures[step] = Watched(step)?.Sprite;
        var next = steps.FindIndex(s => !Done(s));
        if (next < 0) next = steps.Count;
        if (next == current || Arrow == null) return;
        current = next;
        for (var i = 0; i < steps.Count; i++) steps[i].shows?.SetActive(i == next);
        if (next < steps.Count && steps[next].spot is { } spot)
        {
            HintArrow.MoveTo(Arrow, spot.Position.X, spot.Position.Y);
            if (sideways) HintArrow.BobSideways(Arrow);
        }
        else
        {
            HintArrow.Hide(Arrow);
        }
    }

    private bool Done(Hint_Step step)
    {
        if (step.parked?.Components.OfType<IParkingTool>().FirstOrDefault() is { IsParked: true }) return true;
        if (step.filled.Any(f => f.Children.Count > 0)) return true;
        if (step.worn && GameManager.Instance.accessories.Count > 0) return true;
        if (step.condition_of?.Components.OfType<IHintCondition>().Any(c => c.Met(step.condition)) == true) return true;
        return Watched(step) is { } r && _startPictures.TryGetValue(step, out var start) && r.Sprite != start;
    }

    private SpriteRenderer? Watched(Hint_Step step) => step.changes == "" ? null : World.Find(step.changes)?.Get<SpriteRenderer>();
}
