using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Game.Scenes;

/// <summary>
/// The photo's nail card: her two hands as the record keeps her nails, on a little card beside her. It shows only
/// once she has a nail painted or stickered.
/// </summary>
public sealed class Nail_Card : Component, INamesSprites
{
    /// <summary>The card's ten nails, by number, as in the nail corner.</summary>
    public List<SceneObject> nails = new();

    /// <summary>The card itself, with the hands on it.</summary>
    public SceneObject? card;

    public IEnumerable<string> SpritePaths => NailArt.Pictures;

    protected override void OnActivate()
    {
        NailLook.Draw(World, nails);
        card?.SetActive(NailLook.Any);
    }
}
