using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Game.State;

/// <summary>
/// The panel switcher: shows one child of its object and hides the others, on request, with a particle burst.
/// The shown index is left in <see cref="GameManager.help_store_value"/> so the makeup scene can tell which panel
/// a choice came from (0 hair, 1 eye lenses).
/// </summary>
public sealed class SetActiveAndDeAective : Component, IShowsInTurn
{
    IEnumerable<SceneObject?> IShowsInTurn.InTurn => Object.Children;

    public SceneObject[] deactive_list = [];
    public SceneObject? auto_array_fill;
    public SceneObject? Particles;
    public SceneObject? Particles_position;

    protected override void OnActivate()
    {
        auto_array_fill = Object;
        deactive_list = auto_array_fill.Children.ToArray();
    }

    public void Active_Deactive(int index_activate)
    {
        GameManager.Instance.help_store_value = index_activate;

        for (var i = 0; i < deactive_list.Length; i++)
            deactive_list[i].SetActive(i == index_activate);

        if (Particles_position != null)
        {
            if (Particles != null) World.Copy(Particles, Particles_position.Transform.Position);
        }
        else if (Particles != null)
        {
            World.Copy(Particles, Transform.Position);
        }
    }
}
