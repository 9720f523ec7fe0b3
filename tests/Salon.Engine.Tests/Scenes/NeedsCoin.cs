/*
 * Declares by attributes alone the objects and path it needs.
 */
using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Scenes;

[RequiresObjects("coin_position", "black_Image")]
[RequiresPaths("girl1")]
public class NeedsCoin : Component
{
}
