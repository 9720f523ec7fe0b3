namespace Salon.Desktop.Tests;

/// <summary>What a start in the real window says on the console and writes to its log.</summary>
public sealed class WindowLogTests : IClassFixture<XServer>, IDisposable
{
    private readonly XServer _x;
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-window-log").FullName;

    public WindowLogTests(XServer x) => _x = x;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableFact]
    public void A_normal_start_says_only_where_its_log_is_and_the_log_has_the_version_and_the_debug_lines()
    {
        Skip.If(_x.Display is null, _x.Reason);
        var script = Path.Combine(_dir, "quit.txt");
        File.WriteAllText(script, "at 1.5 quit\n");
        var data = Path.Combine(_dir, "data");
        var (code, output) = SalonProcess.RunWindow(_x.Display!, new Dictionary<string, string> { ["XDG_DATA_HOME"] = data }, "--script", script);
        Assert.True(code == 0, output);
        var log = Path.Combine(data, "salon", "salon.log");
        // Neither the game's debug lines, nor the sound library's probes, nor Raylib's own notices.
        Assert.Equal([$"salon: the log is in {log}"], output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var lines = File.ReadAllLines(log);
        Assert.EndsWith($"debug: salon {Hosting.GameVersion.Text}", lines[0]);
        Assert.Contains(lines, l => l.EndsWith("debug: scene entered: 0 Loading", StringComparison.Ordinal));
        Assert.True(lines.Count(l => l.Contains("the game runs silently")) <= 1, string.Join("\n", lines));
    }
}
