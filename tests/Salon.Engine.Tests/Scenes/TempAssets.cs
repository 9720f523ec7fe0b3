/*
 * Gives a test a real assets tree on disk: the constructor makes the standard folders, chained
 * Write calls fill them, and Dispose deletes them, so loaders must be done reading before the
 * instance goes out of scope.
 */
using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Scenes;

/// <summary>An assets folder in the temporary directory, written file by file, removed afterwards.</summary>
public sealed class TempAssets : IDisposable
{
    public TempAssets()
    {
        // The unique parent keeps parallel tests apart while the root itself is still named
        // "assets"; Dispose therefore deletes the parent, not Root.
        Root = Path.Combine(Path.GetTempPath(), "salon-assets-" + Guid.NewGuid().ToString("N"), "assets");
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        Directory.CreateDirectory(Path.Combine(Root, "templates"));
        Directory.CreateDirectory(Path.Combine(Root, "Resources"));
        Folders = AssetFolders.At(Root);
    }

    public string Root { get; }

    public AssetFolders Folders { get; }

    public TempAssets Write(string relativePath, string text) => Write(relativePath, System.Text.Encoding.UTF8.GetBytes(text));

    public TempAssets Write(string relativePath, byte[] bytes)
    {
        var file = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return this;
    }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(Root)!, recursive: true);
}
