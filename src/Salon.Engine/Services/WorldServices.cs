using Salon.Engine.Assets;
using Salon.Engine.Logging;

namespace Salon.Engine.Services;

/// <summary>
/// What a world is built with: the machine's side of the game, chosen by the host before the world exists. The
/// window's start-up gives the system's clock, files and browser; <see cref="Headless"/> gives the stand-ins of
/// runs without a window (a set clock, a seeded random source, memory in place of files, recorders in place of
/// the browser and the share).
/// </summary>
public sealed record WorldServices
{
    /// <summary>The log the world and these services write to.</summary>
    public required Log Log { get; init; }

    public required ILocalClock Clock { get; init; }

    public required IRandom Random { get; init; }

    /// <summary>Whole numbers kept between runs.</summary>
    public required IPreferences Preferences { get; init; }

    /// <summary>Opens web pages in the system's browser.</summary>
    public required IWebOpener Web { get; init; }

    /// <summary>Passes saved pictures on to the system.</summary>
    public required IShareService Share { get; init; }

    /// <summary>The photos saved so far, for the gallery.</summary>
    public required IPhotoAlbum Photos { get; init; }

    /// <summary>Where the game keeps files between runs.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Sprites and sounds by resource path.</summary>
    public required IAssetLibrary Assets { get; init; }

    /// <summary>Where slow work off the world runs; in place unless the host says otherwise.</summary>
    public IBackgroundWork Background { get; init; } = InPlaceWork.Instance;

    /// <summary>The local time a run without a window reads unless it is given one.</summary>
    public static readonly DateTime HeadlessTime = new(2026, 1, 1, 9, 5, 7);

    /// <summary>
    /// The services of a run without a window: the same frames for the same seed and time, nothing written
    /// outside the temporary folder, nothing opened on the machine.
    /// </summary>
    public static WorldServices Headless(int seed = 1, DateTime? localTime = null, Log? log = null)
    {
        log ??= new Log();
        return new WorldServices
        {
            Log = log,
            Clock = new FixedClock(localTime ?? HeadlessTime),
            Random = new SeededRandom(seed),
            Preferences = new MemoryPreferences(),
            Web = new WebOpenRecorder(log),
            Share = new ShareRecorder(log),
            Photos = new MemoryPhotoAlbum(),
            DataFolder = Path.Combine(Path.GetTempPath(), "salon"),
            Assets = new EmptyAssetLibrary(),
        };
    }
}
