using Salon.Engine.Core;

namespace Salon.Game.Tools;

/// <summary>
/// The cleaning tool's drag. Its cleaning responder takes it off the tool once the last grid cell is gone, so
/// the tool can no longer be dragged.
/// </summary>
public sealed class Drag_Cleaning : Component
{
}
