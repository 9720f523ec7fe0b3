using System.Diagnostics;

namespace Salon.Desktop.Tests;

/// <summary>Runs the built executable with arguments and returns its exit code and output.</summary>
public static class SalonProcess
{
    public const int WindowAttempts = 3;

    private const string WindowNotOpened = "The game window could not be opened";

    public static (int ExitCode, string Output) Run(string? display, params string[] args) => Run(display, new Dictionary<string, string>(), args);

    /// <summary>
    /// Runs the game in a window, starting it again (up to <see cref="WindowAttempts"/> times in all) when the
    /// window could not be opened: an X server of a loaded test machine now and then refuses a client, and that
    /// says nothing about the game.
    /// </summary>
    public static (int ExitCode, string Output) RunWindow(string display, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        for (var attempt = 1; ; attempt++)
        {
            var result = Run(display, environment, args);
            if (result.ExitCode != 1 || !result.Output.Contains(WindowNotOpened, StringComparison.Ordinal) || attempt == WindowAttempts) return result;
        }
    }

    public static (int ExitCode, string Output) Run(string? display, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        RunFrom(AppContext.BaseDirectory, display, environment, args);

    /// <summary>Runs the game's build in <paramref name="folder"/>, from that folder.</summary>
    public static (int ExitCode, string Output) RunFrom(string folder, string? display, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var dll = Path.Combine(folder, "salon.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (display != null) start.Environment["DISPLAY"] = display;
        // The game's files (its log and its lock among them) go to a scratch folder of this run's own, not the
        // user's, so that runs side by side are two players, not one game started twice.
        var data = Directory.CreateTempSubdirectory("salon-test-data").FullName;
        start.Environment["XDG_DATA_HOME"] = data;
        // Its photos never go into the user's own Pictures folder either.
        start.Environment["XDG_PICTURES_DIR"] = Path.Combine(data, "Pictures");
        foreach (var (name, value) in environment) start.Environment[name] = value;
        try
        {
            return Wait(start);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static (int ExitCode, string Output) Wait(ProcessStartInfo start)
    {
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("salon did not finish within two minutes");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Starts the game and leaves it running, its files in <paramref name="data"/>; its output is read and dropped.</summary>
    public static Process Start(string display, string data, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "salon.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        start.Environment["XDG_DATA_HOME"] = data;
        var p = Process.Start(start)!;
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }
}
