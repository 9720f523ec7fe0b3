namespace Salon.Game.Score;

/// <summary>The score display that brings back the saved total when its scene starts.</summary>
public sealed class ShowScore1 : ScoreDisplay
{
    protected override void OnActivate() => CoinTotal.EnsureLoaded(World);
}
