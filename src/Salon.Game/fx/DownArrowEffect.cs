using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweening;

namespace Salon.Game.Fx;

/// <summary>Bobs its object down 0.2 units and back, for ever, from where it stands when it activates.</summary>
public sealed class DownArrowEffect : Component
{
    protected override void OnActivate()
    {
        var p = Transform.Position;
        World.Tweens.Run(new TweenRequest
        {
            Target = Object,
            Kind = TweenKind.Move,
            To = new Vector3(p.X, p.Y - 0.2f, 0f),
            Time = 0.5f,
            Ease = Ease.OutSine,
            Loop = LoopMode.PingPong,
        });
    }
}
