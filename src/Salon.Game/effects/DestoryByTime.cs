using Salon.Engine.Core;

namespace Salon.Game.Effects;

/// <summary>Removes its object 2 seconds after it first becomes active.</summary>
public sealed class DestoryByTime : Component
{
    protected override void OnActivate() => World.Remove(Object, 2f);
}
