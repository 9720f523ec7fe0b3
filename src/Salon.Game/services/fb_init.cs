using Salon.Engine.Core;

namespace Salon.Game.Services;

/// <summary>
/// Starts the analytics service: its dependency check runs on a worker, and the continuation there only works
/// out the outcome. The outcome is applied on the main thread at the next frame (the app instance kept, or one
/// error line), since the log and the scene are not for other threads to touch.
/// </summary>
public sealed class fb_init : Component, IEveryFrame
{
    /// <summary>The default app instance once the check has found everything; null before and after a failure.</summary>
    public AnalyticsApp? app;

    private Task<DependencyOutcome>? _check;
    private bool _applied;

    /// <summary>The check and its continuation; done once the outcome is ready to apply.</summary>
    public Task DependencyCheck => _check ?? Task.CompletedTask;

    protected override void OnActivate()
    {
        var analytics = GameServices.Of(World).Analytics;
        _check = analytics.CheckAndFixDependenciesAsync()
            .ContinueWith(check => DependencyOutcome.Of(check, analytics), TaskScheduler.Default);
    }

    public void OnFrame()
    {
        if (_applied || _check is not { IsCompleted: true }) return;
        _applied = true;
        var outcome = _check.Result;
        if (outcome.App != null) app = outcome.App;
        else World.Log.Error($"Could not resolve all Firebase dependencies: {outcome.StatusName}");
    }
}
