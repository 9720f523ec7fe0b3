using System.Numerics;

namespace Salon.Game.Fx;

/// <summary>Bobs the hint arrow down 0.2 units and back; the drag tools add a fresh one each time they move it.</summary>
public sealed class DownArrowEffect : BobEffect
{
    // along the way the arrow points: down, or sideways for an arrow turned on its side
    protected override Vector3 Offset => Vector3.Transform(new Vector3(0f, -0.2f, 0f), Transform.Rotation);
}
