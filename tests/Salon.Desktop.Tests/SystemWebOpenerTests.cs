/*
 * Checks the start info built for a web address, full of characters a shell would act on, without
 * opening it.
 */
using Salon.Desktop.Services;

namespace Salon.Desktop.Tests;

public class SystemWebOpenerTests
{
    [Fact]
    public void The_address_goes_to_the_platforms_opener_as_one_argument_without_a_shell()
    {
        const string address = "https://example.com/?q=a;rm -rf ~&x=$(id)";
        var info = SystemWebOpener.StartInfo(address);
        // Here the address itself is the file name, so there is no argument list to check.
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(address, info.FileName);
            return;
        }
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([address], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }
}
