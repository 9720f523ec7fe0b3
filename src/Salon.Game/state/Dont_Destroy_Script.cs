using Salon.Engine.Core;

namespace Salon.Game.State;

/// <summary>
/// Keeps one object alive across scene loads: the first copy survives, and every later copy (the same scene
/// entered again) removes itself.
/// </summary>
public sealed class Dont_Destroy_Script : Component
{
    /// <summary>The surviving copy; null until the first one is created.</summary>
    public static Dont_Destroy_Script? Instance => GameStatics.KeptObject;

    protected override void OnCreate()
    {
        if (GameStatics.KeptObject is { } kept && kept != this)
        {
            World.Remove(Object);
            return;
        }
        GameStatics.KeptObject = this;
        World.KeepAcrossScenes(Object);
    }
}
