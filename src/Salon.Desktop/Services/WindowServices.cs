using Salon.Engine.Assets;
using Salon.Engine.Logging;
using Salon.Engine.Services;

namespace Salon.Desktop.Services;

/// <summary>
/// The services of the game in a window: the machine's local time (photos are named by it), the user's data folder
/// and the preferences kept in it, the system's browser, and the Pictures folder for shared photos and the gallery.
/// </summary>
public static class WindowServices
{
    /// <summary>The seed of runs without a window: a script recorded in the window plays the same without one.</summary>
    public const int ReplaySeed = 1;

    public static WorldServices Create(Log log, ResourceLibrary library, string dataFolder, string picturesFolder, int seed) => new()
    {
        Log = log,
        Clock = new SystemClock(),
        Random = new SeededRandom(seed),
        Preferences = new FilePreferences(dataFolder, log),
        Web = new SystemWebOpener(log),
        Share = new PicturesShareService(picturesFolder, log),
        Photos = new PicturesAlbum(picturesFolder, library, log, dataFolder),
        DataFolder = dataFolder,
        Assets = library,
        Background = new ThreadPoolWork(),
    };
}
