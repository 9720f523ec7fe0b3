using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweening;

namespace Salon.Game.Fx;

/// <summary>
/// Bobs its object by <see cref="Offset"/> and back, for ever, from where it stands when it activates: one tween
/// request, which the tween engine carries on; the component does nothing more.
/// </summary>
public abstract class BobEffect : Component
{
    protected abstract Vector3 Offset { get; }

    protected override void OnActivate()
    {
        var p = Transform.Position;
        World.Tweens.Run(new TweenRequest
        {
            Target = Object,
            Kind = TweenKind.Move,
            To = new Vector3(p.X, p.Y, 0f) + Offset,
            Time = 0.5f,
            Ease = Ease.OutSine,
            Loop = LoopMode.PingPong,
        });
    }
}
