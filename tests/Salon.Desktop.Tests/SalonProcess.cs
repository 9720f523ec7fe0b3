using System.Diagnostics;

namespace Salon.Desktop.Tests;

/// <summary>Runs the built executable with arguments and returns its exit code and output.</summary>
public static class SalonProcess
{
    public static (int ExitCode, string Output) Run(string? display, params string[] args) => Run(display, new Dictionary<string, string>(), args);

    public static (int ExitCode, string Output) Run(string? display, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "salon.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (display != null) start.Environment["DISPLAY"] = display;
        // The game's files (its log among them) go to a scratch folder, not the user's own.
        start.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "salon-test-data");
        // and its photos never into the user's own Pictures folder.
        start.Environment["XDG_PICTURES_DIR"] = Path.Combine(Path.GetTempPath(), "salon-test-pictures");
        foreach (var (name, value) in environment) start.Environment[name] = value;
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
}
