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

    /// <summary>
    /// Once a round has reached the photo (the menu, with its salon map), only the holders go: the record keeps her
    /// look for the map's stations, and the line-up starts the next round.
    /// </summary>
    public bool KeepsLookAfterPhoto;

    protected override void OnActivate()
    {
        foreach (var root in World.Roots.ToArray())
            if (root.KeepAcrossScenes && Holders.Contains(root.Name))
            {
                root.SetActive(false);
                World.Remove(root);
            }
        var record = GameManager.Instance;
        record.free_play = false;
        if (!(KeepsLookAfterPhoto && record.photo_reached)) record.StartNewLook();
    }
}
