using Salon.Engine.Core;
using Salon.Engine.Particles;

namespace Salon.Game.Fx;

/// <summary>Gives the particle system on its object a draw order, once.</summary>
public sealed class SortingOrder : Component
{
    public int sorting_Order = 100;

    protected override void OnActivate()
    {
        var system = Object.Get<ParticleSystem>()!;
        system.Object.Get<ParticleRenderer>()!.SortingOrder = sorting_Order;
    }
}
