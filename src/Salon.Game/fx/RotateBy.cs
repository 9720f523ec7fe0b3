using Salon.Engine.Core;
using Salon.Engine.Tweening;

namespace Salon.Game.Fx;

/// <summary>
/// Winds its object 400 full turns clockwise and back, for ever, at 45° a second on average: the default
/// ease-out-expo makes it start fast (about 312° a second) and slow down, 3200 s each way.
/// </summary>
public sealed class RotateBy : Component
{
    protected override void OnActivate()
    {
        World.Tweens.Run(new TweenRequest
        {
            Target = Object,
            Kind = TweenKind.RotateTurns,
            Turns = -400,
            Speed = 45f,
            Loop = LoopMode.PingPong,
        });
    }
}
