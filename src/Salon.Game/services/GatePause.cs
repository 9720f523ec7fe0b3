namespace Salon.Game.Services;

/// <summary>
/// How long the grown-up check's keys rest after wrong answers. The first two wrong answers in a row cost nothing;
/// the third rests the keys for 30 s, and every further one doubles the rest, up to 8 minutes. A right answer starts
/// the count again. Cancelling and asking again does not: the count belongs to the check, not to one question.
/// </summary>
public sealed class GatePause
{
    public const int FreeTries = 2;
    public const double FirstRest = 30;
    public const double LongestRest = 480;

    private int _wrongInARow;

    /// <summary>When the keys may be used again, in the world's seconds.</summary>
    public double RestsUntil { get; private set; } = double.NegativeInfinity;

    public bool IsResting(double now) => now < RestsUntil;

    public double SecondsLeft(double now) => Math.Max(0, RestsUntil - now);

    /// <summary>Counts a wrong answer; returns how long the keys now rest (0 for none).</summary>
    public double Wrong(double now)
    {
        _wrongInARow++;
        if (_wrongInARow <= FreeTries) return 0;
        var rest = Math.Min(LongestRest, FirstRest * Math.Pow(2, _wrongInARow - FreeTries - 1));
        RestsUntil = now + rest;
        return rest;
    }

    public void Passed()
    {
        _wrongInARow = 0;
        RestsUntil = double.NegativeInfinity;
    }
}
