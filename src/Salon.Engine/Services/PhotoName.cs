using System.Globalization;

namespace Salon.Engine.Services;

/// <summary>
/// How a photo of the screen is named: the local time it was taken, "yyyy-MM-dd-HHmmss", and ".png". The game names
/// its photos so, and an album reads the time back from the name.
/// </summary>
public static class PhotoName
{
    public const string TimeFormat = "yyyy-MM-dd-HHmmss";

    /// <summary>
    /// The data folder's folder of the photos the player keeps (the studio drawn apart from the screen), each under
    /// the name of the screen captured with it.
    /// </summary>
    public const string KeptFolder = "photos";

    /// <summary>The file name of a photo taken at this local time.</summary>
    public static string For(DateTime taken) => taken.ToString(TimeFormat, CultureInfo.InvariantCulture) + ".png";

    /// <summary>The time in a name's "yyyy-MM-dd-HHmmss" part; false when it holds none.</summary>
    public static bool TryReadTime(string text, out DateTime taken) =>
        DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out taken);
}
