using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweening;

namespace Salon.Game.Fx;

/// <summary>
/// Wobbles an object like jelly: it squeezes by (<see cref="ScaleEffectX"/>, <see cref="ScaleEffectY"/>) and
/// rocks about z, both over <see cref="time"/> seconds each way, for ever. The menu adds it to its title.
/// </summary>
public sealed class JallyEffect : Component
{
    public float ScaleEffectX = -0.15f;
    public float ScaleEffectY = 0.2f;
    public float RotateEffectZ;
    public float time = 3f;

    protected override void OnActivate()
    {
        var s = Transform.LocalScale;
        World.Tweens.Run(new TweenRequest
        {
            Target = Object,
            Kind = TweenKind.Scale,
            To = new Vector3(s.X + ScaleEffectX, s.Y + ScaleEffectY, s.Z),
            Time = time,
            Ease = Ease.InOutBounce,
            Loop = LoopMode.PingPong,
        });
        // The rocking angle starts from the z *scale* (1° on an unscaled object), not from the current angle.
        var euler = Transform.Euler;
        World.Tweens.Run(new TweenRequest
        {
            Target = Object,
            Kind = TweenKind.RotateTo,
            To = new Vector3(euler.X, euler.Y, s.Z + RotateEffectZ),
            Time = time,
            Ease = Ease.InOutBack,
            Loop = LoopMode.PingPong,
        });
    }
}
