using System.Collections;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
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
/// captured and nothing is shown. The pictures are read at the end of the frame and encoded off the frame
/// (<see cref="World.Background"/>), so the photo's frame does not stall.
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
            var now = World.Clock.Now;
            var encoding = World.Background.Run(() => (Screen: capture.EncodePng(), Picture: picture?.EncodePng()));
            while (!encoding.IsCompleted) yield return null;
            var (screenPng, picturePng) = encoding.GetAwaiter().GetResult();
            var (file, aside) = Save(screenPng, World.DataFolder, now);
            var (kept, keptAside) = picturePng == null ? (null, null) : Save(picturePng, Path.Combine(World.DataFolder, PhotoFolder), now);
            try
            {
                var saved = file != null && (picture == null || kept != null) && Hand(file, kept);
                if (saved) savedMoment?.Photo_Saved();
                else savedMoment?.Photo_Not_Saved();
            }
            finally
            {
                if (aside != null) RemoveQuietly(aside);
                if (keptAside != null) RemoveQuietly(keptAside);
            }
        }
        finally
        {
            isProcessing = false;
            if (buttonShare != null) buttonShare.Enabled = true;
        }
    }

    /// <summary>
    /// Saves the picture in the data folder, whole or not at all; a data folder that takes nothing (read-only, full, a
    /// file in its place) must not cost the player the photo, so then it is handed on from a private folder of its
    /// own, which goes once the share is over (<c>aside</c>).
    /// </summary>
    private (string? File, string? Aside) Save(byte[] png, string folder, DateTime now)
    {
        var file = FileFor(folder, now);
        try
        {
            Directory.CreateDirectory(folder);
            SafeFiles.WriteWhole(file, png);
            return (file, null);
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            World.Log.Error($"Screenshot {file} could not be saved: {e.Message}");
        }
        string? aside = null;
        try
        {
            aside = Directory.CreateTempSubdirectory("salon-photo-").FullName;
            var copy = Path.Combine(aside, Path.GetFileName(file));
            SafeFiles.WriteWhole(copy, png);
            World.Log.Debug($"Screenshot {Path.GetFileName(file)} goes on from {aside}");
            return (copy, aside);
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            World.Log.Error($"Screenshot {Path.GetFileName(file)} could not be kept anywhere: {e.Message}");
            if (aside != null) RemoveQuietly(aside);
            return (null, null);
        }
    }

    private static bool IsFileTrouble(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    private void RemoveQuietly(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Debug($"The photo's private folder {folder} stays: {e.Message}");
        }
    }

    private bool Hand(string file, string? kept)
    {
        World.Log.Debug("Hello photo upload or not");
        if (World.Share.Share(new ShareRequest(file, mensaje ?? "", Subject, kept))) return true;
        World.Log.Error($"Screenshot {file} was saved but could not be shared");
        return false;
    }
}
