using Salon.Engine.Core;

namespace Salon.Game.Services;

/// <summary>
/// The desktop's analytics service: it sends nothing. The dependency check runs on a worker and reports
/// available, or disabled when analytics are switched off. Requests are logged on the caller's (main) thread.
/// </summary>
public sealed class LocalAnalyticsService(World world, bool enabled) : IAnalyticsService
{
    public AnalyticsApp DefaultInstance { get; } = new("[DEFAULT]");

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        world.Log.Debug("Analytics: dependency check requested");
        return Task.Run(() => enabled ? DependencyStatus.Available : DependencyStatus.UnavailableDisabled);
    }
}
