using Salon.Engine.Core;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// The order of a makeup scene: one group of choices after the other. Each of its panel switchers shows the
/// child of the current step and hides the rest (the world's group of choices and applicator, the UI's bar); a
/// finished kind calls <see cref="Next_Kind"/>. After the last group every child is hidden.
/// </summary>
public sealed class Makeup_Steps : Component
{
    public List<SetActiveAndDeAective> panels = new();

    /// <summary>The step shown now, counted from 0.</summary>
    public int step;

    protected override void OnActivate()
    {
        step = 0;
        // The switchers collect their children when they activate, which may be after this: show the first step
        // once every activation of the frame has run.
        Invoke(nameof(Show), 0f);
    }

    /// <summary>The current kind is finished: on to the next group.</summary>
    public void Next_Kind()
    {
        step++;
        Show();
    }

    private void Show()
    {
        foreach (var panel in panels) panel.Active_Deactive(step);
    }
}
