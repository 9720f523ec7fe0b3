namespace Salon.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = CommandLine.Parse(
            ["--script", "s.txt", "--log", "l.txt", "--record", "r.txt", "--fullscreen", "--size", "1600x900", "--mute", "--scene", "3", "--speed", "2.5", "--headless"],
            out var error);
        Assert.Null(error);
        Assert.Equal(new Hosting.DesktopOptions
        {
            Script = "s.txt", Log = "l.txt", Record = "r.txt", Fullscreen = true, Size = (1600, 900), Mute = true, Scene = 3, Speed = 2.5f, Headless = true,
        }, options);
    }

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

    [SkippableFact]
    public void Without_a_display_the_game_says_so_and_exits_with_status_1()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")), "the X display is the Linux case");
        var unused = Enumerable.Range(500, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));
        var (code, output) = SalonProcess.Run($":{unused}");
        Assert.Equal(1, code);
        Assert.Contains($"the X display :{unused} does not answer", output);
    }
}
