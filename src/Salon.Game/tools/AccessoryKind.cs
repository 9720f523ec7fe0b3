using Salon.Engine.Core;

namespace Salon.Game.Tools;

/// <summary>
/// A kind of accessory on the shelf (crowns and hats, bows, glasses...): she wears one of each kind, at one of its
/// <see cref="Spots"/>, the same places for every accessory of the kind; wings and the like are drawn
/// <see cref="Behind"/> her.
/// </summary>
public sealed class AccessoryKind
{
    public string Name = "";

    /// <summary>Its places on her: objects directly under the scene's "MakeUp_Girl" (a bow on either side of her head).</summary>
    public List<SceneObject> Spots = new();

    /// <summary>Drawn behind every picture of hers (wings), else above them all (over her hair).</summary>
    public bool Behind;

    /// <summary>The place of this name, or null when the kind has none.</summary>
    public SceneObject? Spot(string name) => Spots.FirstOrDefault(s => s.Name == name);
}
