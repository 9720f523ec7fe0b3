namespace Salon.Game.Score;

/// <summary>The score display that shows the running total as it is.</summary>
public sealed class ShowScore : ScoreDisplay;
