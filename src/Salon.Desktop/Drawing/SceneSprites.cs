/*
 * Walks object trees depth first, yielding an object's own sprites before those of its children.
 * The walk is lazy, so the trees must not change while a caller enumerates, and a sprite used by
 * several components comes up once for each.
 */
using Salon.Engine.Core;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;
using Salon.Engine.Rendering.Masking;
using Salon.Engine.UI;

namespace Salon.Desktop.Drawing;

/// <summary>The sprites a scene's objects draw, shown or hidden, each with where it is drawn.</summary>
public static class SceneSprites
{
    public static IEnumerable<(Sprite Sprite, ArtUse Use)> Of(IEnumerable<SceneObject> roots)
    {
        foreach (var root in roots)
            foreach (var found in OfObject(root))
                yield return found;
    }

    private static IEnumerable<(Sprite, ArtUse)> OfObject(SceneObject obj)
    {
        foreach (var component in obj.Components)
        {
            // Components without a sprite fall through to null and are skipped, as a particle
            // system drawn with plain dots is. The cast gives the switch its nullable tuple type.
            var found = component switch
            {
                SpriteRenderer { Sprite: { } sprite } => (sprite, ArtUse.World),
                MaskRenderer { Sprite: { } sprite } => (sprite, ArtUse.World),
                ParticleSystem { Sprite: { } sprite } => (sprite, ArtUse.World),
                Image { Sprite: { } sprite } => (sprite, ArtUse.Ui),
                _ => ((Sprite, ArtUse)?)null,
            };
            if (found is { } art) yield return art;
        }
        foreach (var child in obj.Children)
            foreach (var found in OfObject(child))
                yield return found;
    }
}
