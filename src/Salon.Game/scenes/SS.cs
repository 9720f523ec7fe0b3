using System.Collections;
using System.Globalization;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Scheduling;
using Salon.Engine.Services;
using Salon.Engine.UI;

namespace Salon.Game.Scenes;

/// <summary>
/// The share button of the final photo: a press captures the finished frame, saves it as a PNG in the data folder
/// (named by the local time, "yyyy-MM-dd-HHmmss.png") and passes it to <see cref="World.Share"/>. The button's
/// image is off from the press until the share is over, whether it worked or not. The player then sees how it went
/// (<see cref="savedMoment"/>); where nothing is drawn, nothing is captured and nothing is shown. The frame is read
/// at its end; the encoding and the writing run off the frame (<see cref="World.Background"/>), so the photo's
/// frame does not stall.
/// </summary>
public sealed class SS : Component
{
    public const string NameFormat = "yyyy-MM-dd-HHmmss";
    public const string Subject = "SUBJECT";

    /// <summary>The share button's image, switched off while a share is under way.</summary>
    public Image? buttonShare;

    /// <summary>The message sent with the picture; none is sent as the empty text.</summary>
    public string? mensaje;

    /// <summary>Shows the player that the photo was saved, or that it was not; optional.</summary>
    public PhotoMoment? savedMoment;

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
    public static string FileFor(string folder, DateTime now) =>
        Path.Combine(folder, now.ToString(NameFormat, CultureInfo.InvariantCulture) + ".png");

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
            var (folder, file) = (World.DataFolder, FileFor(World.DataFolder, World.Clock.Now));
            var writing = World.Background.Run(() => Save(capture, folder, file));
            while (!writing.IsCompleted) yield return null;
            var problem = writing.GetAwaiter().GetResult();
            if (problem != null) World.Log.Error($"Screenshot {file} could not be saved: {problem}");
            var saved = problem is null && Hand(file);
            if (saved) World.Photos.Prepare();
            if (saved) savedMoment?.Photo_Saved();
            else savedMoment?.Photo_Not_Saved();
        }
        finally
        {
            isProcessing = false;
            if (buttonShare != null) buttonShare.Enabled = true;
        }
    }

    /// <summary>Encodes and writes the photo; touches nothing of the world. Null when it worked, else why not.</summary>
    private static string? Save(ScreenCapture capture, string folder, string file)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(file, capture.EncodePng());
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }

    private bool Hand(string file)
    {
        World.Log.Debug("Hello photo upload or not");
        if (World.Share.Share(new ShareRequest(file, mensaje ?? "", Subject))) return true;
        World.Log.Error($"Screenshot {file} was saved but could not be shared");
        return false;
    }
}
