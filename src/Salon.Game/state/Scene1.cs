using Salon.Engine.Core;

namespace Salon.Game.State;

/// <summary>Marks a scene for the designers; it does nothing itself.</summary>
public sealed class Scene1 : Component
{
}
