namespace Salon.Desktop.Hosting;

/// <summary>
/// The user's home as the environment gives it: HOME, when it is set to a full path. A run without one (a service, a
/// sandbox, <c>env -i</c>) gets no guessed home: the one in the password database may be another place than the one
/// whoever started the game set up, so that run keeps its data and photos in a private folder of its own under the
/// temporary folder (<see cref="RunFolder"/>), for that run only. XDG_DATA_HOME and XDG_PICTURES_DIR, when they are
/// full paths, are still used as they are.
/// </summary>
public static class UserHome
{
    private static readonly Lazy<string> Run = new(() => Directory.CreateTempSubdirectory("salon-without-home-").FullName);

    /// <summary>HOME when it is a full path, else null.</summary>
    public static string? Of(Func<string, string?> environment) =>
        environment("HOME") is { Length: > 0 } home && Path.IsPathRooted(home) ? home : null;

    /// <summary>The private folder (made once a process, readable by its user alone) of a run without a home.</summary>
    public static string RunFolder => Run.Value;

    /// <summary>The home, or where a run without one keeps its files.</summary>
    public static string OrRunFolder(Func<string, string?> environment) => Of(environment) ?? RunFolder;
}
