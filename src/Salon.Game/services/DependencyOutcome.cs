namespace Salon.Game.Services;

/// <summary>What an analytics dependency check came to: the app instance when available, else the reason's name.</summary>
public sealed record DependencyOutcome(AnalyticsApp? App, string StatusName)
{
    /// <summary>Reads a finished check; a check that failed or was cancelled counts as an unknown reason.</summary>
    public static DependencyOutcome Of(Task<DependencyStatus> check, IAnalyticsService analytics)
    {
        if (!check.IsCompletedSuccessfully)
            return new DependencyOutcome(null, check.Exception?.InnerException?.GetType().Name ?? "Cancelled");
        var status = check.Result;
        return status == DependencyStatus.Available
            ? new DependencyOutcome(analytics.DefaultInstance, status.ToString())
            : new DependencyOutcome(null, status.ToString());
    }
}
