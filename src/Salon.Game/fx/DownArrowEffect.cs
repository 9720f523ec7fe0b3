using System.Numerics;

namespace Salon.Game.Fx;

/// <summary>Bobs the hint arrow down 0.2 units and back; the drag tools add a fresh one each time they move it.</summary>
public sealed class DownArrowEffect : BobEffect
{
    protected override Vector3 Offset => new(0f, -0.2f, 0f);
}
