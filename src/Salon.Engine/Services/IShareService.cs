namespace Salon.Engine.Services;

/// <summary>
/// Passes a saved picture on to the player's system. The game never learns whether the player shared it or gave up;
/// it only learns whether the picture could be handed over at all.
/// </summary>
public interface IShareService
{
    /// <summary>True when the picture was handed over; false (with an error line in the log) when it could not be.</summary>
    bool Share(ShareRequest request);
}
