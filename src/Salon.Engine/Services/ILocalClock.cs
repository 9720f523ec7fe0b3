namespace Salon.Engine.Services;

/// <summary>The player's local date and time (screenshot names), supplied by the host.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
