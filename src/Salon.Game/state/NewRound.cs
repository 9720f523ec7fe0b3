using Salon.Engine.Core;
using Salon.Game.Scenes;

namespace Salon.Game.State;

/// <summary>
/// A round of play starts here (the menu, the girls' line-up): the girl of the last round goes, with everything
/// she carried, and the record's look goes back to its first values, so the next girl starts fresh.
/// </summary>
public sealed class NewRound : Component
{
    public string[] Holders = [scene14.MakeUpGirl, scene14.FinalGirl];

    protected override void OnActivate()
    {
        foreach (var root in World.Roots.ToArray())
            if (root.KeepAcrossScenes && Holders.Contains(root.Name))
            {
                root.SetActive(false);
                World.Remove(root);
            }
        GameManager.Instance.StartNewLook();
    }
}
