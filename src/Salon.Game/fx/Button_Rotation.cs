using Salon.Engine.Core;

namespace Salon.Game.Fx;

/// <summary>Marks a button in the scenes; it has no behaviour of its own.</summary>
public sealed class Button_Rotation : Component
{
}
