namespace Salon.Desktop.Services;

/// <summary>
/// Where the player finds the game's photos: "Salon" in the user's Pictures folder (XDG_PICTURES_DIR on Linux when
/// it is set to a full path, else ~/Pictures; the platform's pictures folder elsewhere).
/// </summary>
public static class PicturesFolder
{
    public const string GameFolder = "Salon";

    public static string Path(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string root;
        if (OperatingSystem.IsWindows())
            root = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        else if (environment("XDG_PICTURES_DIR") is { Length: > 0 } xdg && System.IO.Path.IsPathRooted(xdg) && !OperatingSystem.IsMacOS())
            root = xdg;
        else
            root = System.IO.Path.Combine(Home(environment), "Pictures");
        return System.IO.Path.Combine(root, GameFolder);
    }

    private static string Home(Func<string, string?> environment) =>
        environment("HOME") is { Length: > 0 } home ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
