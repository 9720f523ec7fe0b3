using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Game.Panel;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// The order of a makeup scene: one group of choices after the other. Each of its panel switchers shows the
/// child of the current step and hides the rest (the world's group of choices and applicator, the UI's bar); a
/// finished kind calls <see cref="Next_Kind"/>, which goes on to the first kind not yet finished (after the last,
/// the scene's closing tools), also after a kind chosen again. The tabs bring back any step reached so far
/// (<see cref="Show_Kind"/>), so that a finished kind can be chosen again; tab n shows once step n is reached.
/// </summary>
public sealed class Makeup_Steps : Component, IShowsInTime, IShowsInStep
{
    public List<SetActiveAndDeAective> panels = new();

    /// <summary>One a step, in order; each sends <see cref="Show_Kind"/> with its step.</summary>
    public List<SceneObject> tabs = new();

    public IEnumerable<SceneObject?> Shown => tabs;

    public IEnumerable<SceneObject?> InStep => panels.Select(p => p?.Object);

    /// <summary>The ring on the tab of the step shown now.</summary>
    public ChosenMark? tab_mark;

    /// <summary>The step shown now, counted from 0.</summary>
    public int step;

    /// <summary>The furthest step reached: the first kind not yet finished.</summary>
    public int furthest;

    protected override void OnActivate()
    {
        step = furthest = 0;
        // The switchers collect their children when they activate, which may be after this: show the first step
        // once every activation of the frame has run.
        Invoke(nameof(Show), 0f);
    }

    /// <summary>
    /// A kind is finished: on to the first kind that is not. The step on show is over when it calls (unless it is a
    /// kind not yet finished, whose call this is not); a kind done again brings her back to where she was.
    /// </summary>
    public void Next_Kind()
    {
        var groups = Groups();
        if (step == furthest && KindAt(groups, furthest) is not { finished: false }) furthest++;
        while (KindAt(groups, furthest) is { finished: true }) furthest++;
        step = furthest;
        Show();
    }

    /// <summary>Back to step <paramref name="index"/>, reached before.</summary>
    public void Show_Kind(int index)
    {
        if (index < 0 || index > furthest || index == step) return;
        step = index;
        Show();
    }

    /// <summary>The groups of the first panel (the world's kinds), one a step.</summary>
    private IReadOnlyList<SceneObject> Groups() => panels.Count > 0 ? panels[0].Object.Children : [];

    private static Makeup_Kind? KindAt(IReadOnlyList<SceneObject> groups, int index) =>
        index < groups.Count ? groups[index].Get<Makeup_Kind>() : null;

    private void Show()
    {
        foreach (var panel in panels) panel.Active_Deactive(step);
        for (var i = 0; i < tabs.Count; i++) tabs[i].SetActive(i <= furthest);
        tab_mark?.PutOn(step);
    }
}
