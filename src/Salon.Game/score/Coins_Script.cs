using Salon.Engine.Audio;
using Salon.Engine.Core;

namespace Salon.Game.Score;

/// <summary>A coin with effects: a burst as it sets off, a sound as it arrives, and a second to be seen there.</summary>
public sealed class Coins_Script : CoinFlight
{
    public SceneObject? particles1;
    public AudioSource? coin_sounds;

    protected override void OnActivate()
    {
        base.OnActivate();
        if (particles1 != null) World.Copy(particles1, Transform.Position);
    }

    public override void Complete_Process()
    {
        coin_sounds?.Play();
        CoinTotal.Save(World);
        World.Remove(Object, 1f);
    }
}
