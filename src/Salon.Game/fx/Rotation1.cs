using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweening;

namespace Salon.Game.Fx;

/// <summary>
/// Spins its object to z angle <see cref="zRotation"/> over <see cref="time"/> whole seconds, overshooting a
/// little at the end. The component takes itself off after 2 s; the spin belongs to the object and runs on.
/// </summary>
public sealed class Rotation1 : Component
{
    public int time = 2;
    public float zRotation = 2880f;

    protected override void OnActivate()
    {
        var euler = Transform.Euler;
        World.Tweens.Run(new TweenRequest
        {
            Target = Object,
            Kind = TweenKind.RotateTo,
            To = new Vector3(euler.X, euler.Y, zRotation),
            Time = time,
            Ease = Ease.OutBack,
        });
        Invoke(nameof(RemoveSelf), 2f);
    }

    private void RemoveSelf() => Object.Remove(this);
}
