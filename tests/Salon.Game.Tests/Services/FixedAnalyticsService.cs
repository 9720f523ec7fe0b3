using Salon.Game.Services;

namespace Salon.Game.Tests.Services;

/// <summary>An analytics service whose dependency check ends when the test says, with the status it says.</summary>
public sealed class FixedAnalyticsService : IAnalyticsService
{
    public TaskCompletionSource<DependencyStatus> Check { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public AnalyticsApp DefaultInstance { get; } = new("test app");

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Check.Task;
}
