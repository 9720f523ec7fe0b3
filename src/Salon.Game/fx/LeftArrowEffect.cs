using System.Numerics;

namespace Salon.Game.Fx;

/// <summary>Bobs an arrow 0.2 units sideways and back; only designers place it.</summary>
public sealed class LeftArrowEffect : BobEffect
{
    protected override Vector3 Offset => new(0.2f, 0f, 0f);
}
