using Salon.Engine.Core;

namespace Salon.Game.State;

/// <summary>
/// Keeps one object alive across scene loads: the first copy survives, and every later copy (the same scene
/// entered again) removes itself.
/// </summary>
public sealed class Dont_Destroy_Script : Component
{
    private static Dont_Destroy_Script? instance;

    /// <summary>The surviving copy; null until the first one is created.</summary>
    public static Dont_Destroy_Script? Instance => instance;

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

    /// <summary>Forgets the surviving copy; only tests call this, between cases.</summary>
    internal static void ResetForTests() => instance = null;
}
