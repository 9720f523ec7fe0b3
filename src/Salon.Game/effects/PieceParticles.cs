using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;

namespace Salon.Game.Effects;

/// <summary>The burst a tool leaves where it takes a piece: a template copy drawn in front of everything.</summary>
public static class PieceParticles
{
    public const int SortingOrder = 100;

    public static SceneObject Spawn(World world, SceneObject template, Vector3 position)
    {
        var copy = world.Copy(template, position);
        var renderer = (Renderer?)copy.Get<ParticleRenderer>() ?? copy.Get<Renderer>();
        if (renderer != null)
            renderer.SortingOrder = SortingOrder;
        return copy;
    }
}
