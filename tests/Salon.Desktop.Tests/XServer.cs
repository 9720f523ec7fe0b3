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
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display && Answers(display))
        {
            Display = display;
            return;
        }
        if (FindOnPath("Xvfb") is not { } xvfb)
        {
            Reason = "no X server: DISPLAY is not set or does not answer, and Xvfb is not installed (.ci/run installs it)";
            return;
        }
        var number = Enumerable.Range(90, 60).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        _xvfb = Process.Start(new ProcessStartInfo(xvfb, $":{number} -screen 0 1280x720x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        });
        _xvfb!.BeginErrorReadLine();
        _xvfb.BeginOutputReadLine();
        // The server is up when its socket appears.
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!File.Exists(socket) && !_xvfb.HasExited && DateTime.UtcNow < deadline) Thread.Sleep(50);
        if (File.Exists(socket)) Display = $":{number}";
        else Reason = $"Xvfb did not start on :{number}";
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
