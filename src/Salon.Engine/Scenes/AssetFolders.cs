namespace Salon.Engine.Scenes;

/// <summary>
/// Where the game's data lives: the assets folder with scenes/, templates/ and Resources/ (sprites and sounds).
/// <see cref="Locate"/> finds it from the executable's folder or the current directory, walking up.
/// </summary>
public sealed class AssetFolders
{
    /// <summary>Environment variable that names the assets folder explicitly.</summary>
    public const string EnvironmentVariable = "SALON_ASSETS";

    private AssetFolders(string root)
    {
        Root = Path.GetFullPath(root);
        Scenes = Path.Combine(Root, "scenes");
        Templates = Path.Combine(Root, "templates");
        Resources = Path.Combine(Root, "Resources");
        SceneList = Path.Combine(Scenes, "scenes.yaml");
        WindowIcon = Path.Combine(Root, "icon", "window.png");
    }

    /// <summary>The assets folder itself.</summary>
    public string Root { get; }

    public string Scenes { get; }

    public string Templates { get; }

    /// <summary>Sprites (.svg, .png) and sounds (.wav, .ogg) by resource path, e.g. Resources/scene/salon_bg.svg.</summary>
    public string Resources { get; }

    /// <summary>scenes/scenes.yaml: index, name and file of every scene.</summary>
    public string SceneList { get; }

    /// <summary>icon/window.png: the picture a window host gives its window (tools/package/icongen.py draws it).</summary>
    public string WindowIcon { get; }

    /// <summary>The assets folder at an explicit path.</summary>
    public static AssetFolders At(string root) => new(root);

    /// <summary>
    /// The assets folder named by <see cref="EnvironmentVariable"/>, or the first "assets" folder with scenes/ or
    /// Resources/ found walking up from the executable's folder, then from the current directory.
    /// </summary>
    public static AssetFolders Locate()
    {
        if (Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } explicitRoot) return At(explicitRoot);
        return Find(AppContext.BaseDirectory, Environment.CurrentDirectory)
               ?? throw new DirectoryNotFoundException(
                   $"No assets folder found above '{AppContext.BaseDirectory}' or '{Environment.CurrentDirectory}'; set {EnvironmentVariable}");
    }

    /// <summary>The first assets folder found walking up from each start directory in turn, or null.</summary>
    public static AssetFolders? Find(params string[] startDirectories)
    {
        foreach (var start in startDirectories)
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(Path.Combine(candidate, "scenes")) || Directory.Exists(Path.Combine(candidate, "Resources")))
                    return At(candidate);
            }
        }
        return null;
    }

    /// <summary>A path relative to the assets folder's parent, for messages ("assets/scenes/demo.yaml").</summary>
    public string Display(string file)
    {
        var parent = Path.GetDirectoryName(Root) ?? Root;
        return Path.GetRelativePath(parent, file).Replace('\\', '/');
    }
}
