/*
 * Checks how the data and pictures folders are worked out on Linux from environment variables.
 * Each test passes a dictionary lookup instead of the process's environment, so no real variable
 * is read through it or changed. An absolute XDG path wins, then an absolute HOME, and failing
 * both, a temporary folder held in UserHome.RunFolder.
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
        // A null value and a missing key look the same through GetValueOrDefault, so the null row
        // also covers an unset variable.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Path(name => env.GetValueOrDefault(name)));
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Without_a_home_the_data_and_the_photos_stay_in_a_private_folder_of_this_run_and_never_in_the_real_home()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "HOME as Linux has it");
        foreach (var home in new string?[] { null, "", "relative/home" })
        {
            var env = new Dictionary<string, string?> { ["HOME"] = home };
            var data = DataFolder.Path(name => env.GetValueOrDefault(name));
            var pictures = Services.PicturesFolder.Path(name => env.GetValueOrDefault(name));

            Assert.Equal(Path.Combine(UserHome.RunFolder, ".local", "share", "salon"), data);
            Assert.Equal(Path.Combine(UserHome.RunFolder, "Pictures", "Salon"), pictures);
        }
        Assert.StartsWith(Path.GetTempPath(), UserHome.RunFolder);
        // Owner-only access (0700); reading the mode throws if the folder does not exist.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(UserHome.RunFolder));
        // HOME is absent here, so the XDG values alone must be enough.
        var withXdg = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/data/xdg", ["XDG_PICTURES_DIR"] = "/media/photos" };
        Assert.Equal("/data/xdg/salon", DataFolder.Path(name => withXdg.GetValueOrDefault(name)));
        Assert.Equal("/media/photos/Salon", Services.PicturesFolder.Path(name => withXdg.GetValueOrDefault(name)));
        // A non-recursive delete throws on a non-empty folder, so this also shows that resolving
        // the paths left nothing inside.
        Directory.Delete(UserHome.RunFolder);  // the test run's own, made for this test alone: no folder is left behind
    }
}
