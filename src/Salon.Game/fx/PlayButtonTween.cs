using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweening;

namespace Salon.Game.Fx;

/// <summary>
/// Pulses a play button: its x and y scale grow by 0.06 and back, linearly, 0.5 s each way, for ever. The z scale
/// swings to 0 and back with them, which a flat sprite does not show.
/// </summary>
public sealed class PlayButtonTween : Component
{
    protected override void OnActivate()
    {
        var s = Transform.LocalScale;
        World.Tweens.Run(new TweenRequest
        {
            Target = Object,
            Kind = TweenKind.Scale,
            To = new Vector3(s.X + 0.06f, s.Y + 0.06f, 0f),
            Time = 0.5f,
            Ease = Ease.Linear,
            Loop = LoopMode.PingPong,
        });
    }
}
