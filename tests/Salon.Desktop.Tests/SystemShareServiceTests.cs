/*
 * Checks how a picture is handed to the system: Share must refuse a missing file and say so in the
 * log, and SystemOpener must pass a path as one argument. No process is started by the start info
 * test.
 */
using Salon.Desktop.Services;
using Salon.Engine.Logging;
using Salon.Engine.Services;

namespace Salon.Desktop.Tests;

public class SystemShareServiceTests
{
    [Fact]
    public void A_picture_that_is_not_there_is_logged_and_refused_without_starting_the_opener()
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        // The new GUID makes the folder one that does not exist, so neither does the file.
        var file = Path.Combine(Path.GetTempPath(), "salon-no-such-" + Guid.NewGuid().ToString("N"), "2026-03-04-090507.png");

        Assert.False(new SystemShareService(log).Share(new ShareRequest(file, "", "SUBJECT")));

        Assert.Equal([$"Share asked for: {file} (text '', subject 'SUBJECT')"], lines.Debug);
        // Comparing the whole list also proves that no second error was logged.
        Assert.Equal([$"Picture {file} could not be handed to the system: there is no such file"], lines.Errors);
    }

    [Fact]
    public void A_file_goes_to_the_platforms_opener_as_one_argument_without_a_shell()
    {
        const string file = "/home/player/.local/share/salon/2026-03-04-090507 ;$(id).png";
        var info = SystemOpener.StartInfo(file);
        if (OperatingSystem.IsWindows()) return;
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([file], info.ArgumentList);
    }
}
