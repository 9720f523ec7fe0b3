using Salon.Engine.Core;
using Salon.Game.State;

namespace Salon.Game.Menu;

/// <summary>
/// Keeps one background-music object across scene loads: the first one plays on, and the copy that a scene brings
/// when it is entered again removes itself. The object's own audio source plays the music.
/// </summary>
public sealed class BgSoundController : Component
{
    /// <summary>The surviving music object's controller; null until the first one is created.</summary>
    public static BgSoundController? Instance() => GameStatics.Music;

    protected override void OnCreate()
    {
        if (GameStatics.Music is { } kept && kept != this)
        {
            World.Remove(Object);
            return;
        }
        GameStatics.Music = this;
        World.KeepAcrossScenes(Object);
    }
}
