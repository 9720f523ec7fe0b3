namespace Salon.Game.Score;

/// <summary>A plain coin: it flies, saves the total and is gone the moment it arrives.</summary>
public sealed class Coins_Script1 : CoinFlight
{
    public override void Complete_Process()
    {
        CoinTotal.Save(World);
        World.Remove(Object);
    }
}
