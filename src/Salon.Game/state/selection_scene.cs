using Salon.Engine.Core;

namespace Salon.Game.State;

/// <summary>Marks the girl-selection scene; it does nothing itself.</summary>
public sealed class selection_scene : Component
{
}
