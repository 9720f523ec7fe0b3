/*
 * Tests how fb_init handles the analytics dependency check at start-up. The check begins in the
 * first frame and runs as a task; its result reaches the app field, or one error line, only in a
 * later frame. The first two tests end the check by hand through FixedAnalyticsService, and the
 * last uses the game's own desktop service. Each one must therefore run a frame, await
 * DependencyCheck and run frames again before it looks at the result.
 */
using Salon.Game.Services;

namespace Salon.Game.Tests.Services;

public class fb_initTests
{
    [Theory]
    [InlineData(DependencyStatus.Available, null)]
    [InlineData(DependencyStatus.UnavailableMissing, "Could not resolve all Firebase dependencies: UnavailableMissing")]
    [InlineData(DependencyStatus.UnavailableUpdateRequired, "Could not resolve all Firebase dependencies: UnavailableUpdateRequired")]
    public async Task The_check_keeps_the_default_app_or_writes_one_error_line_naming_the_status(DependencyStatus status, string? error)
    {
        var f = new GameFixture();
        var analytics = new FixedAnalyticsService();
        // Set before the first frame, because that frame asks the service for its check.
        GameServices.Of(f.World).Analytics = analytics;
        var init = new fb_init();
        f.World.CreateObject("Firebase").Add(init);
        f.Host.RunFrame();
        Assert.False(init.DependencyCheck.IsCompleted);

        analytics.Check.SetResult(status);
        await init.DependencyCheck;
        Assert.Null(init.app);  // applied on the main thread, at the next frame
        f.Host.RunFrames(3);

        Assert.Equal(error == null ? analytics.DefaultInstance : null, init.app);
        Assert.Equal(error == null ? [] : [error], f.Host.LogLines.Errors);
    }

    [Fact]
    public async Task A_check_that_throws_is_one_error_line_and_no_app()
    {
        var f = new GameFixture();
        var analytics = new FixedAnalyticsService();
        GameServices.Of(f.World).Analytics = analytics;
        var init = new fb_init();
        f.World.CreateObject("Firebase").Add(init);
        f.Host.RunFrame();

        // The exception must be caught inside the component: awaiting DependencyCheck below would
        // otherwise rethrow it and fail the test. The error line names the exception's type and
        // leaves out its message.
        analytics.Check.SetException(new InvalidOperationException("broken"));
        await init.DependencyCheck;
        f.Host.RunFrames(2);

        Assert.Null(init.app);
        Assert.Equal(["Could not resolve all Firebase dependencies: InvalidOperationException"], f.Host.LogLines.Errors);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("analytics_enabled: off\n", false)]
    public async Task The_desktop_analytics_check_runs_on_a_worker_and_follows_the_setting(string settings, bool available)
    {
        var f = new GameFixture();
        // Declared with using, so the folder is deleted when the test ends, also after a failed
        // assertion.
        using var data = new TempFolder("salon-analytics");
        f.World.DataFolder = data.Path;
        File.WriteAllText(data.File("settings.yaml"), settings);
        var init = new fb_init();
        f.World.CreateObject("Firebase").Add(init);
        f.Host.RunFrame();

        await init.DependencyCheck;
        f.Host.RunFrame();

        Assert.Equal(available, init.app != null);
        // Analytics switched off takes the same path as a failed check: no app and exactly one
        // error line.
        Assert.Equal(available ? 0 : 1, f.Host.LogLines.Errors.Count());
        Assert.Contains("Analytics: dependency check requested", f.Host.LogLines.Debug);
    }
}
