using Salon.Desktop.Hosting;
using Salon.Engine.Services;

namespace Salon.Desktop.Services;

/// <summary>
/// Where the player finds the game's photos: "Salon" in the user's Pictures folder. On Linux that is
/// XDG_PICTURES_DIR when the environment sets it to a full path, else the one the desktop keeps in
/// user-dirs.dirs (in XDG_CONFIG_HOME, else ~/.config) as the XDG user-dirs rules write it ("$HOME/Bilder" or a full
/// path), else ~/Pictures; the platform's pictures folder elsewhere. Without a home, a folder for this run only
/// (<see cref="UserHome"/>).
/// </summary>
public static class PicturesFolder
{
    public const string GameFolder = "Salon";

    public const string UserDirsFile = "user-dirs.dirs";

    public static string Path(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string root;
        if (OperatingSystem.IsWindows())
            root = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        else if (OperatingSystem.IsMacOS())
            root = System.IO.Path.Combine(UserHome.OrRunFolder(environment), "Pictures");
        else if (environment("XDG_PICTURES_DIR") is { Length: > 0 } xdg && System.IO.Path.IsPathRooted(xdg))
            root = xdg;
        else
            root = FromUserDirs(environment) ?? System.IO.Path.Combine(UserHome.OrRunFolder(environment), "Pictures");
        return System.IO.Path.Combine(root, GameFolder);
    }

    /// <summary>
    /// XDG_PICTURES_DIR as user-dirs.dirs sets it: a line <c>XDG_PICTURES_DIR="$HOME/Pictures"</c>, the value in double
    /// quotes, either "$HOME/" and a path under the home or a full path, with '\' escaping the next character. A value
    /// of the home itself means no Pictures folder of its own: then, as with no line, null.
    /// </summary>
    public static string? FromUserDirs(Func<string, string?> environment)
    {
        var home = UserHome.Of(environment);
        var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c && System.IO.Path.IsPathRooted(c) ? c
            : home is null ? null : System.IO.Path.Combine(home, ".config");
        if (config is null) return null;
        string text;
        try
        {
            text = System.Text.Encoding.UTF8.GetString(SmallFile.Read(System.IO.Path.Combine(config, UserDirsFile)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
        string? found = null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=\"", StringComparison.Ordinal) || !line.EndsWith('"') || line.Length < 19) continue;
            var value = Unescape(line["XDG_PICTURES_DIR=\"".Length..^1]);
            if (value.StartsWith("$HOME", StringComparison.Ordinal) && (value.Length == 5 || value[5] == '/'))
            {
                if (home is null) continue;
                var under = value[5..].Trim('/');
                found = under.Length == 0 ? null : System.IO.Path.Combine(home, under);
            }
            else if (value.StartsWith('/')) found = value.TrimEnd('/') is { Length: > 0 } full ? full : null;
        }
        return found;
    }

    private static string Unescape(string value)
    {
        var text = new System.Text.StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
            text.Append(value[i] == '\\' && i + 1 < value.Length ? value[++i] : value[i]);
        return text.ToString();
    }
}
