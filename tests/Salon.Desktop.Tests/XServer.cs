using System.Diagnostics;

namespace Salon.Desktop.Tests;

/// <summary>
/// An X display for window tests: the one in DISPLAY when it answers, else an Xvfb started for the test run
/// (and stopped with it). <see cref="Display"/> is null, with <see cref="Reason"/>, when neither is there.
/// </summary>
public sealed class XServer : IDisposable
{
    private readonly Process? _xvfb;

    public XServer()
        : this(useRunning: true, extraArguments: "")
    {
    }

    /// <summary>An Xvfb of the test's own, with more arguments, for example "-extension GLX".</summary>
    public static XServer OwnWith(string extraArguments) => new(useRunning: false, extraArguments);

    /// <summary>An Xvfb of the test's own with a screen of this size ("1920x1080"), for windows larger than 1280x720.</summary>
    public static XServer OwnSized(string screen) => new(useRunning: false, extraArguments: "", screen);

    /// <param name="useRunning">Whether an X server already in DISPLAY serves.</param>
    /// <param name="screen">The size of the screen of an Xvfb started here.</param>
    private XServer(bool useRunning, string extraArguments, string screen = "1280x720")
    {
        if (useRunning && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display && Answers(display))
        {
            Display = display;
            return;
        }
        if (FindOnPath("Xvfb") is not { } xvfb)
        {
            Reason = "no X server: DISPLAY is not set or does not answer, and Xvfb is not installed (.ci/run installs it)";
            return;
        }
        // -displayfd: the server picks a free display itself and writes its number once it accepts clients, so
        // test runs side by side never race for one. -noreset: without it the server resets whenever its last
        // client leaves, and a game starting at that moment cannot connect.
        _xvfb = Process.Start(new ProcessStartInfo(xvfb, $"-displayfd 1 -screen 0 {screen}x24 -nolisten tcp -noreset {extraArguments}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        });
        _xvfb!.BeginErrorReadLine();
        var line = _xvfb.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(15)) && int.TryParse(line.Result, out var number)) Display = $":{number}";
        else Reason = "Xvfb did not start";
    }

    public string? Display { get; }

    public string? Reason { get; }

    private static bool Answers(string display) => Hosting.DisplayProbe.XProblem(display) is null;

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (_xvfb is { HasExited: false }) _xvfb.Kill();
        _xvfb?.Dispose();
    }
}
