using Salon.Engine.Core;

namespace Salon.Game.State;

/// <summary>Keeps its object alive across scene loads; each entry into its scene adds one more survivor.</summary>
public sealed class new_dont_destroy : Component
{
    protected override void OnActivate() => World.KeepAcrossScenes(Object);
}
