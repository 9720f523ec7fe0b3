/*
 * Checks the start info SystemOpener builds for a file, without starting a process; the name's
 * space, semicolon and $( ) must stay inside one argument.
 */
using Salon.Desktop.Services;

namespace Salon.Desktop.Tests;

public class SystemOpenerTests
{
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
