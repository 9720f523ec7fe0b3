using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Game;

/// <summary>Puts the game's scene list into a world.</summary>
public static class SalonGame
{
    /// <summary>The scene the executable opens.</summary>
    public const int FirstScene = 0;

    public static void Install(World world)
    {
        world.Scenes.Add(0, "Demo", new CodeScene(_ => new[] { new SceneObject("demo") }));
    }
}
