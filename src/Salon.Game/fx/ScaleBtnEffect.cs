using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweening;

namespace Salon.Game.Fx;

/// <summary>Springs a button to x and y scale 1.1 and back, 0.5 s each way, for ever.</summary>
public sealed class ScaleBtnEffect : Component
{
    protected override void OnActivate()
    {
        World.Tweens.Run(new TweenRequest
        {
            Target = Object,
            Kind = TweenKind.Scale,
            To = new Vector3(1.1f, 1.1f, Transform.LocalScale.Z),
            Time = 0.5f,
            Ease = Ease.OutElastic,
            Loop = LoopMode.PingPong,
        });
    }
}
