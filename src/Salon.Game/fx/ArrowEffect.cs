using Salon.Engine.Core;
using Salon.Engine.Tweening;

namespace Salon.Game.Fx;

/// <summary>
/// Narrows an arrow to x scale 0.98 and back, for ever, at 0.1 scale units a second: the farther its x scale is
/// from 0.98, the slower the swing (0.2 s each way from 1).
/// </summary>
public sealed class ArrowEffect : Component
{
    protected override void OnActivate()
    {
        World.Tweens.Run(new TweenRequest
        {
            Target = Object,
            Kind = TweenKind.Scale,
            To = Transform.LocalScale with { X = 0.98f },
            Speed = 0.1f,
            Ease = Ease.Linear,
            Loop = LoopMode.PingPong,
        });
    }
}
