namespace Salon.Desktop.Hosting;

/// <summary>
/// The user's data folder for the game: XDG_DATA_HOME/salon on Linux (else ~/.local/share/salon), the platform's
/// equivalent elsewhere; without a home, a folder for this run only (<see cref="UserHome"/>).
/// </summary>
public static class DataFolder
{
    /// <summary>
    /// An empty or relative XDG_DATA_HOME is passed over for .local/share under the home folder.
    /// Passing a lookup replaces the process environment.
    /// </summary>
    public static string Path(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string root;
        if (OperatingSystem.IsWindows())
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        else if (OperatingSystem.IsMacOS())
            root = System.IO.Path.Combine(Home(environment), "Library", "Application Support");
        else
            root = environment("XDG_DATA_HOME") is { Length: > 0 } xdg && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(Home(environment), ".local", "share");
        return System.IO.Path.Combine(root, "salon");
    }

    /// <summary>The folder, created if it is not there yet.</summary>
    public static string Ensure()
    {
        var path = Path();
        // Missing parent folders are made too, and an existing folder is left as it is.
        Directory.CreateDirectory(path);
        return path;
    }

    private static string Home(Func<string, string?> environment) => UserHome.OrRunFolder(environment);
}
