using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweening;

namespace Salon.Game.Fx;

/// <summary>
/// Turns a decoration clockwise at a steady 20° a second for about twelve minutes, then leaves it where it is.
/// </summary>
public sealed class Rotation : Component
{
    protected override void OnActivate()
    {
        TurnAboutZ.By(Transform, 5f);
        var euler = Transform.Euler;
        World.Tweens.Run(new TweenRequest
        {
            Target = Object,
            Kind = TweenKind.RotateTo,
            To = new Vector3(euler.X, euler.Y, -15000f),
            Speed = 20f,
            Ease = Ease.Linear,
        });
    }
}
