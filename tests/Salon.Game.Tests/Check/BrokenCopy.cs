using Salon.Engine.Scenes;

namespace Salon.Game.Tests.Check;

/// <summary>A copy of the game's scene list, scenes and templates in a temporary folder, with the real resources, to break on purpose.</summary>
public sealed class BrokenCopy : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "salon-check-" + Guid.NewGuid().ToString("N"));

    public BrokenCopy()
    {
        var real = AssetFolders.Locate();
        Folders = AssetFolders.At(Path.Combine(_root, "assets"));
        Copy(real.Scenes, Folders.Scenes);
        Copy(real.Templates, Folders.Templates);
        Directory.CreateSymbolicLink(Folders.Resources, real.Resources);
    }

    public AssetFolders Folders { get; }

    /// <summary>Replaces the one place <paramref name="from"/> stands in a file under assets/ with <paramref name="to"/>.</summary>
    public BrokenCopy Replace(string file, string from, string to)
    {
        var path = Path.Combine(Folders.Root, file);
        var text = File.ReadAllText(path);
        var at = text.IndexOf(from, StringComparison.Ordinal);
        Assert.True(at >= 0 && text.IndexOf(from, at + 1, StringComparison.Ordinal) < 0, $"'{from}' is not in {file} exactly once");
        File.WriteAllText(path, text[..at] + to + text[(at + from.Length)..]);
        return this;
    }

    public BrokenCopy Write(string file, string text)
    {
        File.WriteAllText(Path.Combine(Folders.Root, file), text);
        return this;
    }

    /// <summary>Takes one picture away ("girl_jenny/face"): its folder becomes a copy without it, the rest stays linked.</summary>
    public BrokenCopy WithoutSprite(string path)
    {
        var real = AssetFolders.Locate().Resources;
        Directory.Delete(Folders.Resources);
        Directory.CreateDirectory(Folders.Resources);
        var folder = path.Split('/')[0];
        foreach (var entry in Directory.EnumerateFileSystemEntries(real))
        {
            var link = Path.Combine(Folders.Resources, Path.GetFileName(entry));
            if (File.Exists(entry)) File.CreateSymbolicLink(link, entry);
            else if (Path.GetFileName(entry) != folder) Directory.CreateSymbolicLink(link, entry);
        }
        Copy(Path.Combine(real, folder), Path.Combine(Folders.Resources, folder));
        File.Delete(Path.Combine(Folders.Resources, path + ".svg"));
        return this;
    }

    public List<string> Check() => SalonGame.Check(Folders).Select(e => e.ToString()).ToList();

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
