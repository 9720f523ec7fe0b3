/*
 * Runs the game as a separate process with files or folders it cannot use, then checks the exit
 * status and the printed text. Each case has its own temporary folder, which holds the script that
 * ends the run and whatever bad path or bare build the case needs; Dispose deletes it afterwards.
 * Output containing "   at " would be a .NET stack trace, so its absence shows the failure was
 * reported as a message.
 */
namespace Salon.Desktop.Tests;

/// <summary>Files the command line names, and the assets it looks for: a bad one is a clear line and a status, never a crash.</summary>
public sealed class CommandLinePathTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-paths").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Gives the run an end: a game that wrongly accepts its arguments quits at 0.1 and fails on
    /// its status instead of hanging the test.
    /// </summary>
    private string Quit()
    {
        var script = Path.Combine(_dir, "quit.txt");
        File.WriteAllText(script, "at 0.1 quit\n");
        return script;
    }

    /// <summary>
    /// Attribute arguments must be constants, so {dir} stands in for the temporary folder until the
    /// body replaces it, in the path and in the message alike.
    /// </summary>
    [SkippableTheory]
    [InlineData("--log", "{dir}", "--log {dir}: cannot write there")]
    [InlineData("--log", "{dir}/quit.txt/log.txt", "--log {dir}/quit.txt/log.txt: cannot write there")]
    [InlineData("--log", "{dir}/locked/log.txt", "--log {dir}/locked/log.txt: cannot write there")]
    [InlineData("--log", "", "--log needs a file")]
    [InlineData("--log", "--headless", "--log needs a file")]
    [InlineData("--record", "{dir}", "--record {dir}: cannot write there")]
    [InlineData("--record", "{dir}/locked/run.txt", "--record {dir}/locked/run.txt: cannot write there")]
    public void A_log_or_recording_that_cannot_be_written_is_refused_with_status_2(string option, string path, string message)
    {
        if (path.Contains("locked"))
        {
            Skip.If(OperatingSystem.IsWindows() || Environment.UserName == "root", "a read-only folder here is Unix's, and root writes into one");
            var locked = Directory.CreateDirectory(Path.Combine(_dir, "locked")).FullName;
            // Read and execute without write lets the folder be entered but no file be created in
            // it. It stays empty, so Dispose can still remove it.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        // Quit() is evaluated before the process starts, so quit.txt already exists as a plain
        // file and {dir}/quit.txt/log.txt has a file where a folder is needed.
        var (code, output) = SalonProcess.Run(null, "--script", Quit(), option, path.Replace("{dir}", _dir), "--headless");
        Assert.True(code == 2, $"exit {code}:\n{output}");
        Assert.Contains($"salon: {message.Replace("{dir}", _dir)}", output);
        Assert.DoesNotContain("   at ", output);
    }

    [Fact]
    public void Without_an_assets_folder_the_game_says_where_it_looked_and_exits_with_status_1()
    {
        // The game's own files without the repository around them: no assets folder above.
        var build = Directory.CreateDirectory(Path.Combine(_dir, "build")).FullName;
        // The runtime configuration goes along with the assemblies because dotnet needs it to
        // start the program.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*.dll").Append(Path.Combine(AppContext.BaseDirectory, "salon.runtimeconfig.json")))
            File.Copy(file, Path.Combine(build, Path.GetFileName(file)));

        var (code, output) = SalonProcess.RunFrom(build, null, new Dictionary<string, string>(), "--headless", "--script", Quit());

        Assert.True(code == 1, $"exit {code}:\n{output}");
        Assert.Contains("salon: No assets folder found above", output);
        Assert.DoesNotContain("   at ", output);
    }

    [SkippableFact]
    public void A_log_on_a_full_disk_is_reported_once_and_the_game_plays_on()
    {
        // Opening /dev/full succeeds and each write to it fails as on a full disk, so the error
        // comes only once the log is written.
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full to fill");
        var script = Path.Combine(_dir, "more-games.txt");
        // The menu's More games button once it has come in, which logs the store page it opens; then quit.
        File.WriteAllText(script, "at 13 down 402 612\nat 13.1 up\nat 14 quit\n");

        var (code, output) = SalonProcess.Run(null, "--headless", "--scene", "1", "--log", "/dev/full", "--script", script);

        Assert.True(code == 0, $"exit {code}:\n{output}");
        // Single fails on no match as well as on two, so a warning repeated for each failed write
        // would be caught.
        Assert.Single(output.Split('\n'), l => l.StartsWith("salon: the log file /dev/full cannot be written"));
    }
}
