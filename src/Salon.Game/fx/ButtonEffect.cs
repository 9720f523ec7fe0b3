using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweening;

namespace Salon.Game.Fx;

/// <summary>Rocks a button between +5° and −5° about z at 45° a second, for ever.</summary>
public sealed class ButtonEffect : Component
{
    protected override void OnActivate()
    {
        TurnAboutZ.By(Transform, 5f);
        var euler = Transform.Euler;
        World.Tweens.Run(new TweenRequest
        {
            Target = Object,
            Kind = TweenKind.RotateTo,
            To = new Vector3(euler.X, euler.Y, -5f),
            Speed = 45f,
            Ease = Ease.Linear,
            Loop = LoopMode.PingPong,
        });
    }
}
