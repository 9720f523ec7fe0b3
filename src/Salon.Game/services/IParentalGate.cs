namespace Salon.Game.Services;

/// <summary>
/// A grown-up's question in front of everything that leaves the game (web pages, the consent form). A child who
/// taps around cannot pass it; its big cancel button goes back to the game.
/// </summary>
public interface IParentalGate
{
    /// <summary>Whether the question is on the screen.</summary>
    bool IsShown { get; }

    /// <summary>
    /// Shows the question; <paramref name="passed"/> runs once it is answered, <paramref name="cancelled"/> when it is
    /// cancelled or when another question is on the screen already (only one is asked at a time).
    /// </summary>
    void Ask(string purpose, Action passed, Action cancelled);
}
