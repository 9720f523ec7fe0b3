using Salon.Engine.Logging;
using Salon.Engine.Services;

namespace Salon.Desktop.Services;

/// <summary>
/// The desktop's share: a copy of the saved photo goes into the Pictures folder (<see cref="PicturesFolder"/>), where
/// the player finds it later; no other program is started over the game. A photo already there is never written
/// over, nor anything else that stands at its name (a link, a pipe): a second photo of the same second gets "-2"
/// after its time. The copy is written beside its place as a new hidden ".part" file and moved there whole, so a
/// full disk or a killed game leaves no half photo behind; a leftover ".part" goes at the next start
/// (<see cref="ClearLeftovers"/>). Only a plain file is copied from.
/// </summary>
public sealed class PicturesShareService(string folder, Log log) : LoggedShareService(log)
{
    /// <summary>Far more than any photo of the game's: a larger file is not one.</summary>
    public const long MaxPhotoBytes = 64L << 20;

    public string Folder { get; } = folder;

    protected override bool HandOver(ShareRequest request)
    {
        byte[] photo;
        try
        {
            photo = ReadPhoto(request.Kept);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"The photo {request.Kept} could not be put in the Pictures folder: {e.Message}");
            return false;
        }
        string? temporary = null;
        try
        {
            Directory.CreateDirectory(Folder);
            var name = Path.GetFileName(request.Kept);
            temporary = SafeFiles.WriteTemporary(Path.Combine(Folder, name), photo);
            var target = SafeFiles.MoveToFreeName(temporary, Folder, Path.GetFileNameWithoutExtension(name), Path.GetExtension(name));
            temporary = null;
            SafeFiles.FlushFolder(Folder);
            Log.Debug($"Photo saved to {target}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"The photo could not be saved in the Pictures folder {Folder}: {e.Message}");
            if (temporary != null) RemoveQuietly(temporary);
            return false;
        }
    }

    /// <summary>
    /// Removes the hidden ".part" files that writes cut short (the game killed, the disk full) left in a folder: the
    /// Pictures folder's, the data folder's. Called at the start, once the data folder is the game's alone.
    /// </summary>
    public static void ClearLeftovers(string folder, Log log)
    {
        foreach (var file in SafeFiles.RemoveLeftovers(folder)) log.Debug($"A write cut short is cleared away: {file}");
    }

    private static byte[] ReadPhoto(string file)
    {
        using var stream = SafeFiles.OpenToRead(file);
        if (stream.Length > MaxPhotoBytes) throw new InvalidDataException($"it is larger than {MaxPhotoBytes >> 20} MB");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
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
