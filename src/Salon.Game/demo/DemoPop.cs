using Salon.Engine.Audio;
using Salon.Engine.Core;

namespace Salon.Game.demo;

/// <summary>On the message "Pop", plays the object's sound and says so in the log.</summary>
public sealed class DemoPop : Component
{
    public void Pop()
    {
        Object.Get<AudioSource>()?.Play();
        World.Log.Debug($"Demo: {Object.Name} pops");
    }
}
