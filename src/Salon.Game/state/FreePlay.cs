namespace Salon.Game.State;

/// <summary>
/// Free play after a round: once a round has reached the photo, the salon map opens any station with the girl
/// and her look as the record keeps them. A station opened from the map leads back to it: where its next would
/// open another station of the map, it opens the map instead. The first round always takes the guided path.
/// </summary>
public static class FreePlay
{
    /// <summary>The salon map's scene.</summary>
    public const int MapScene = 13;

    /// <summary>Where a station's next leads: the map in free play when the guided next is a station of it.</summary>
    public static int Next(int guided)
    {
        var record = GameManager.Instance;
        return record.free_play && record.free_play_stations.Contains(guided) ? MapScene : guided;
    }

    /// <summary>A station is opened from the map, which lists these stations' scenes.</summary>
    public static void Open(int[] stations)
    {
        var record = GameManager.Instance;
        record.free_play = true;
        record.free_play_stations = stations;
    }
}
