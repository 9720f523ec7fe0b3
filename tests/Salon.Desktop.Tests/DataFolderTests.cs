/*
 * Checks which folder is chosen for given XDG_DATA_HOME and HOME values: an unset, empty or
 * relative XDG path falls back to .local/share under the home folder.
 */
using Salon.Desktop.Hosting;

namespace Salon.Desktop.Tests;

public class DataFolderTests
{
    [SkippableTheory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/salon")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/salon")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/salon")]
    [InlineData("relative/dir", "/home/ann", "/home/ann/.local/share/salon")]
    public void On_linux_the_data_folder_follows_xdg(string? xdg, string home, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the XDG data folder is the Linux convention");
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        // The variables come from a lookup function, so the process's own environment stays
        // untouched.
        Assert.Equal(expected, DataFolder.Path(name => env.GetValueOrDefault(name)));
    }
}
