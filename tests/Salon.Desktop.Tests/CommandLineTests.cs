/*
 * Tests the command line at two levels: CommandLine.Parse called directly for the options it
 * builds, and the program run through SalonProcess for its exit status and printed text. Help and
 * version end with 0, a missing display with 1, a bad option with 2. The help text is read back
 * too, so the options it lists are checked against the parser.
 */
namespace Salon.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = CommandLine.Parse(
            ["--script", "s.txt", "--log", "l.txt", "--record", "r.txt", "--fullscreen", "--size", "1600x900", "--mute", "--scene", "3", "--speed", "2.5", "--headless", "--verbose"],
            out var error);
        Assert.Null(error);
        Assert.Equal(new Hosting.DesktopOptions
        {
            Script = "s.txt", Log = "l.txt", Record = "r.txt", Fullscreen = true, Size = (1600, 900), Mute = true, Scene = 3, Speed = 2.5f, Headless = true, Verbose = true,
        }, options);
    }

    /// <summary>
    /// Refused are an unknown name, a missing or malformed value, and well-formed values out of
    /// range: size 10x10, speed 0 and speed 11.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "axb")]
    [InlineData("--size", "10x10")]
    [InlineData("--scene", "two")]
    [InlineData("--speed", "0")]
    [InlineData("--speed", "11")]
    [InlineData("--script")]
    public void A_bad_option_prints_the_usage_and_exits_with_status_2(params string[] args)
    {
        var (code, output) = SalonProcess.Run(null, args);
        Assert.Equal(2, code);
        Assert.Contains("usage: salon", output);
    }

    [Fact]
    public void The_help_names_every_option_and_environment_variable_and_the_version_is_the_builds()
    {
        var (code, help) = SalonProcess.Run(null, "--help");
        Assert.Equal(0, code);
        // Takes only names that start an indented line, so an option mentioned inside a
        // description is not collected.
        var options = System.Text.RegularExpressions.Regex.Matches(help, @"^\s+(--[a-z]+)", System.Text.RegularExpressions.RegexOptions.Multiline)
            .Select(m => m.Groups[1].Value).ToArray();
        string[] handledBeforeParsing = ["--help", "--version", "--check"];
        foreach (var option in options.Except(handledBeforeParsing))
        {
            // Options with a value get a valid one here; a new one needs its own arm, or it is
            // parsed bare.
            string[] args = option switch
            {
                "--script" or "--log" or "--record" => [option, "f"],
                "--scene" => [option, "1"],
                "--speed" => [option, "2"],
                "--size" => [option, "800x600"],
                _ => [option],
            };
            Assert.True(CommandLine.Parse(args, out var error) != null, $"{option}: {error}");
        }
        // Also guards the loop above: had the pattern matched nothing, the loop would pass without
        // a check, but this fails.
        Assert.Superset(new HashSet<string>(handledBeforeParsing), options.ToHashSet());
        foreach (var variable in new[] { Salon.Engine.Scenes.AssetFolders.EnvironmentVariable, Hosting.FrameTimes.EnvironmentVariable, "XDG_DATA_HOME", "XDG_PICTURES_DIR" })
            Assert.Contains($"  {variable} ", help);

        var (versionCode, version) = SalonProcess.Run(null, "--version");
        Assert.Equal((0, $"salon {Hosting.GameVersion.Text}\n"), (versionCode, version));
        Assert.Matches(@"^\d+\.\d+\.\d+", Hosting.GameVersion.Text);
    }

    [SkippableFact]
    public void Without_a_display_the_game_says_so_and_exits_with_status_1()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")), "the X display is the Linux case");
        // The first number from 500 to 599 with no X socket file; if all are taken, First throws.
        var unused = Enumerable.Range(500, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));
        var (code, output) = SalonProcess.Run($":{unused}");
        Assert.Equal(1, code);
        Assert.Contains($"the X display :{unused} does not answer", output);
    }
}
