using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.Particles;

/// <summary>One live particle, in world space: what the backend draws, and what the system moves.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Side of the square the particle's sprite is drawn in, world units.</summary>
    public float Size;

    public Colour Colour;

    /// <summary>Degrees about z.</summary>
    public float Rotation;

    /// <summary>Degrees a second.</summary>
    public float Spin;

    public float Age;
    public float Lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
