using System.Collections;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Logging;
using Salon.Engine.Scheduling;
using Salon.Engine.Services;
using Salon.Engine.UI;

namespace Salon.Game.Scenes;

/// <summary>
/// The share button of the final photo: a press captures the finished frame, saves it as a PNG in the data folder
/// (named by the local time, "yyyy-MM-dd-HHmmss.png"; written whole or not at all, and never through a link or into a
/// pipe planted at the name) and passes it to <see cref="World.Share"/>. With a <see cref="photo"/> set, the picture
/// the child keeps is drawn from the studio alone, saved the same way under the same name in the data folder's
/// "photos" and handed over with it. The button's image is off from the press until the share is over, whether it
/// worked or not. The player then sees how it went (<see cref="savedMoment"/>); where nothing is drawn, nothing is
/// captured and nothing is shown. The pictures are read at the end of the frame; encoding, saving and handing them
/// over are done off the frame (<see cref="World.Background"/>), so the photo's frames do not stall on the PNG or
/// the disk, and a share under way when the scene is left still keeps the photo.
/// </summary>
public sealed class SS : Component
{
    public const string Subject = "SUBJECT";

    /// <summary>The data folder's folder of the pictures the child keeps.</summary>
    public const string PhotoFolder = PhotoName.KeptFolder;

    /// <summary>The share button's image, switched off while a share is under way.</summary>
    public Image? buttonShare;

    /// <summary>The message sent with the picture; none is sent as the empty text.</summary>
    public string? mensaje;

    /// <summary>Shows the player that the photo was saved, or that it was not; optional.</summary>
    public PhotoMoment? savedMoment;

    /// <summary>The studio's photo, kept instead of the screen; optional.</summary>
    public PhotoFrame? photo;

    /// <summary>True from the start of a capture until the share is over.</summary>
    public bool isProcessing { get; private set; }

    /// <summary>The share button's press. A press during a share only switches the image off; the running share
    /// switches it back on when it ends.</summary>
    public void ButtonShare()
    {
        if (buttonShare != null) buttonShare.Enabled = false;
        if (!isProcessing) StartRoutine(ShareScreenshot());
    }

    /// <summary>The file a capture at this local time is saved to.</summary>
    public static string FileFor(string folder, DateTime now) => Path.Combine(folder, PhotoName.For(now));

    private IEnumerator ShareScreenshot()
    {
        isProcessing = true;
        yield return Wait.EndOfFrame;
        try
        {
            if (World.Backend?.Capture() is not { } capture)
            {
                World.Log.Debug("Screenshot not taken: nothing is drawn here");
                yield break;
            }
            var picture = photo == null ? null : World.Backend.Picture(World, photo.Request);
            if (photo != null && picture == null)
            {
                // Keeping the screen instead would keep the game's buttons in the child's photo.
                World.Log.Error("The photo could not be drawn apart from the screen; nothing is kept");
                savedMoment?.Photo_Not_Saved();
                yield break;
            }
            var to = new Destination(World.DataFolder, World.Clock.Now, World.Share, mensaje ?? "", World.Log);
            var sharing = World.Background.Run(() => SaveAndHand(capture.EncodePng(), picture?.EncodePng(), to));
            while (!sharing.IsCompleted) yield return null;
            if (sharing.GetAwaiter().GetResult()) savedMoment?.Photo_Saved();
            else savedMoment?.Photo_Not_Saved();
        }
        finally
        {
            isProcessing = false;
            if (buttonShare != null) buttonShare.Enabled = true;
        }
    }

    /// <summary>Where a capture goes: the data folder, its name's time, the share and its message, and the log.</summary>
    private sealed record Destination(string Folder, DateTime Now, IShareService Share, string Message, Log Log);

    /// <summary>The screen's PNG, and the studio's if there is one, saved and handed over; whether it all worked.</summary>
    private static bool SaveAndHand(byte[] screenPng, byte[]? picturePng, Destination to)
    {
        var (file, aside) = Save(screenPng, to.Folder, to);
        var (kept, keptAside) = picturePng == null ? (null, null) : Save(picturePng, Path.Combine(to.Folder, PhotoFolder), to);
        try
        {
            return file != null && (picturePng == null || kept != null) && Hand(file, kept, to);
        }
        finally
        {
            if (aside != null) RemoveQuietly(aside, to.Log);
            if (keptAside != null) RemoveQuietly(keptAside, to.Log);
        }
    }

    /// <summary>
    /// Saves the picture in the folder, whole or not at all; a data folder that takes nothing (read-only, full, a
    /// file in its place) must not cost the player the photo, so then it is handed on from a private folder of its
    /// own, which goes once the share is over (<c>aside</c>).
    /// </summary>
    private static (string? File, string? Aside) Save(byte[] png, string folder, Destination to)
    {
        var file = FileFor(folder, to.Now);
        try
        {
            Directory.CreateDirectory(folder);
            SafeFiles.WriteWhole(file, png);
            return (file, null);
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            to.Log.Error($"Screenshot {file} could not be saved: {e.Message}");
        }
        string? aside = null;
        try
        {
            aside = Directory.CreateTempSubdirectory("salon-photo-").FullName;
            var copy = Path.Combine(aside, Path.GetFileName(file));
            SafeFiles.WriteWhole(copy, png);
            to.Log.Debug($"Screenshot {Path.GetFileName(file)} goes on from {aside}");
            return (copy, aside);
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            to.Log.Error($"Screenshot {Path.GetFileName(file)} could not be kept anywhere: {e.Message}");
            if (aside != null) RemoveQuietly(aside, to.Log);
            return (null, null);
        }
    }

    private static bool IsFileTrouble(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    private static void RemoveQuietly(string folder, Log log)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Debug($"The photo's private folder {folder} stays: {e.Message}");
        }
    }

    private static bool Hand(string file, string? kept, Destination to)
    {
        to.Log.Debug("Hello photo upload or not");
        if (to.Share.Share(new ShareRequest(file, to.Message, Subject, kept))) return true;
        to.Log.Error($"Screenshot {file} was saved but could not be shared");
        return false;
    }
}
