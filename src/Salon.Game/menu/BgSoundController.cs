using Salon.Engine.Core;

namespace Salon.Game.Menu;

/// <summary>
/// Keeps one background-music object across scene loads: the first one plays on, and the copy that a scene brings
/// when it is entered again removes itself. The object's own audio source plays the music.
/// </summary>
public sealed class BgSoundController : Component
{
    private static BgSoundController? instance;

    /// <summary>The surviving music object's controller; null until the first one is created.</summary>
    public static BgSoundController? Instance() => instance;

    protected override void OnCreate()
    {
        if (instance != null && instance != this)
        {
            World.Remove(Object);
            return;
        }
        instance = this;
        World.KeepAcrossScenes(Object);
    }

    /// <summary>Forgets the surviving controller; only tests call this, between cases.</summary>
    internal static void ResetForTests() => instance = null;
}
