using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Engine.Tweening;

namespace Salon.Game.Score;

/// <summary>
/// What every coin does when it becomes active: it counts itself into the total at once and flies to
/// "coin_position" in a second, easing in with a little back-swing, and hears "Complete_Process" on arrival.
/// </summary>
[RequiresObjects(Destination)]
public abstract class CoinFlight : Component
{
    public const string Destination = "coin_position";

    protected override void OnActivate()
    {
        CoinTotal.Count(World);
        var destination = World.Find(Destination);
        if (destination is null)
        {
            World.Log.Error($"{Object.Name}: there is no \"{Destination}\" to fly to; the coin arrives where it is");
            Invoke(nameof(Complete_Process), 0f);
            return;
        }
        World.Tweens.Run(new TweenRequest
        {
            Target = Object,
            Kind = TweenKind.Move,
            To = destination.Transform.Position,
            Time = 1f,
            Delay = 0f,
            Ease = Ease.InBack,
            Message = nameof(Complete_Process),
        });
    }

    /// <summary>The coin has arrived.</summary>
    public abstract void Complete_Process();
}
