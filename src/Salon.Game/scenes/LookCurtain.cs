using Salon.Engine.Core;

namespace Salon.Game.Scenes;

/// <summary>
/// In the loading scene: the look on its way to the next scene waits out of sight. The holders are switched off
/// when the scene starts and switched on again when it goes, before the next scene takes them over.
/// </summary>
public sealed class LookCurtain : Component
{
    public string[] Holders = [scene14.MakeUpGirl, scene14.FinalGirl];

    private readonly List<SceneObject> _hidden = new();

    protected override void OnActivate()
    {
        foreach (var name in Holders)
            if (World.Find(name) is { } holder)
            {
                holder.SetActive(false);
                _hidden.Add(holder);
            }
    }

    protected override void OnRemoved()
    {
        foreach (var holder in _hidden)
            if (!holder.IsRemoved) holder.SetActive(true);
        _hidden.Clear();
    }
}
