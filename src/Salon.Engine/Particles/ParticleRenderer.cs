using System.Numerics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Particles;

/// <summary>
/// Draws the live particles of the <see cref="ParticleSystem"/> on the same object, in its sorting order. A
/// particle system adds one to its object when the object has none.
/// </summary>
public sealed class ParticleRenderer : Renderer
{
    private ParticleSystem? _system;

    public ParticleSystem? System
    {
        get
        {
            if (_system is null || _system.Object != Object || _system.IsRemoved) _system = Object.Get<ParticleSystem>();
            return _system;
        }
    }

    public override bool HasContent => System is { LiveCount: > 0 };

    /// <summary>The box around the live particles; empty at the object when there are none.</summary>
    public override Bounds Bounds
    {
        get
        {
            var particles = System is { } s ? s.Particles : default;
            if (particles.IsEmpty) return new Bounds(Transform.Position, Vector3.Zero);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (ref readonly var p in particles)
            {
                var half = new Vector3(p.Size * 0.5f, p.Size * 0.5f, 0f);
                min = Vector3.Min(min, p.Position - half);
                max = Vector3.Max(max, p.Position + half);
            }
            return new Bounds((min + max) * 0.5f, (max - min) * 0.5f);
        }
    }
}
