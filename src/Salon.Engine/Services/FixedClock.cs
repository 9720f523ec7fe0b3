namespace Salon.Engine.Services;

/// <summary>A local clock that reads a set time, for tests and scripted runs.</summary>
public sealed class FixedClock(DateTime now) : ILocalClock
{
    public DateTime Now { get; set; } = now;
}
