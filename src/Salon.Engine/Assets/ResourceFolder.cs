namespace Salon.Engine.Assets;

/// <summary>Finds the game's assets/Resources folder: beside the program, or in a folder above it or above the working folder.</summary>
public static class ResourceFolder
{
    public static string? Find(params string[] startFolders)
    {
        foreach (var start in startFolders)
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets", "Resources");
                if (Directory.Exists(candidate)) return candidate;
            }
        }
        return null;
    }

    /// <summary>Searched from the program's folder, then the working folder.</summary>
    public static string? Find() => Find(AppContext.BaseDirectory, Directory.GetCurrentDirectory());
}
