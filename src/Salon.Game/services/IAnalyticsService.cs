namespace Salon.Game.Services;

/// <summary>What the game asks of an analytics service.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks (and fixes where it can) what the service needs, off the main thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The default app instance; safe to read from any thread.</summary>
    AnalyticsApp DefaultInstance { get; }
}
