namespace Salon.Engine.Core;

public sealed partial class World
{
    /// <summary>Whether the game has asked to close; the host ends its loop after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to close the game after the current frame. Asking again changes nothing.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Debug("Quit requested");
    }
}
