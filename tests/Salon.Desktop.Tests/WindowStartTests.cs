/*
 * Covers a failed window start at two levels. The theory gives single library log lines to
 * WindowStartWatch.IsFailedStart; the other test runs the real program on an X server without GLX
 * and reads its exit code and log file.
 */
using Salon.Desktop.Hosting;

namespace Salon.Desktop.Tests;

/// <summary>A window that cannot open ends the game with a line in the log and status 1, never a crash.</summary>
public sealed class WindowStartTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-start").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The error number alone does not decide: 65544 appears both with a window that could not be
    /// created, which is fatal, and with a gamma ramp notice, which is not.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Failed to initialize GLFW", true)]
    [InlineData("GLFW: Failed to initialize Window", true)]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :99", true)]
    [InlineData("GLFW: Error: 65542 Description: GLX: GLX extension not found", true)]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", true)]
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to create window", true)]
    [InlineData("GLAD: Cannot load OpenGL extensions", true)]
    [InlineData("GLFW: Error: 65544 Description: X11: RandR gamma ramp support seems broken", false)]
    [InlineData("GLFW: Error: 65548 Description: Wayland: The platform does not support setting the window position", false)]
    [InlineData("TEXTURE: Failed to load texture", false)]
    public void The_window_library_s_lines_that_mean_no_window(string line, bool failed) =>
        Assert.Equal(failed, WindowStartWatch.IsFailedStart(line));

    [SkippableFact]
    public void A_display_without_a_drawing_context_ends_the_game_with_a_reason_in_the_log()
    {
        // A server of the test's own, since one already running in DISPLAY may well offer GLX.
        using var x = XServer.OwnWith("-extension GLX");
        Skip.If(x.Display is null, x.Reason);
        var log = Path.Combine(_dir, "log.txt");
        var script = Path.Combine(_dir, "quit.txt");
        // If a window did open, the script would end the game after 0.2 s instead of leaving it
        // running.
        File.WriteAllText(script, "at 0.2 quit\n");

        var (code, output) = SalonProcess.Run(x.Display, "--scene", "20", "--mute", "--script", script, "--log", log);

        // The program's output goes into the message, because the exit code alone would not tell
        // why it failed.
        Assert.True(code == 1, $"salon exited with {code}:\n{output}");
        Assert.Contains(File.ReadAllLines(log), l => l.Contains(" error: The game window could not be opened") && l.Contains("GLX"));
    }
}
