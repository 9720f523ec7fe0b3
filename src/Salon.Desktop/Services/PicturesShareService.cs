using Salon.Engine.Logging;
using Salon.Engine.Services;

namespace Salon.Desktop.Services;

/// <summary>
/// The desktop's share: a copy of the saved photo goes into the Pictures folder (<see cref="PicturesFolder"/>), where
/// the player finds it later; no other program is started over the game. A photo already there is never written
/// over: a second photo of the same second gets "-2" after its time. The copy is written beside its place and moved
/// there whole, so a full disk leaves no half photo behind.
/// </summary>
public sealed class PicturesShareService(string folder, Log log) : LoggedShareService(log)
{
    public string Folder { get; } = folder;

    protected override bool HandOver(ShareRequest request)
    {
        if (!File.Exists(request.Kept))
        {
            Log.Error($"The photo {request.Kept} could not be put in the Pictures folder: there is no such file");
            return false;
        }
        var temporary = Path.Combine(Folder, $".{Path.GetFileName(request.Kept)}.{Guid.NewGuid():N}.part");
        try
        {
            Directory.CreateDirectory(Folder);
            File.Copy(request.Kept, temporary);
            var target = FreeName(Path.GetFileNameWithoutExtension(request.Kept), Path.GetExtension(request.Kept));
            File.Move(temporary, target, overwrite: false);
            Log.Debug($"Photo saved to {target}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"The photo could not be saved in the Pictures folder {Folder}: {e.Message}");
            RemoveQuietly(temporary);
            return false;
        }
    }

    private string FreeName(string stem, string extension)
    {
        var target = Path.Combine(Folder, stem + extension);
        for (var n = 2; File.Exists(target); n++) target = Path.Combine(Folder, $"{stem}-{n}{extension}");
        return target;
    }

    private static void RemoveQuietly(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done about a folder that takes nothing; the error line above says why.
        }
    }
}
