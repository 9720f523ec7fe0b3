/*
 * Checks that Scene2 moves its object along the path girl1: after 0.5 seconds it is at neither the
 * origin nor the end, and after 1.1 seconds it is at (2, 3, 0).
 */
using System.Numerics;
using Salon.Game.Scenes;

namespace Salon.Game.Tests.Scenes;

public class Scene2Tests
{
    [Fact]
    public void The_girl_walks_path_girl1_in_one_second()
    {
        var f = new GameFixture();
        f.World.Paths.Add("girl1", [new Vector3(2, 0, 0), new Vector3(2, 3, 0)]);
        var girl = f.World.CreateObject("girl");
        girl.Add<Scene2>();

        f.Host.RunSeconds(0.5);
        Assert.NotEqual(Vector3.Zero, girl.Transform.Position);
        Assert.NotEqual(new Vector3(2, 3, 0), girl.Transform.Position);
        f.Host.RunSeconds(0.6);
        Assert.True(Vector3.Distance(new Vector3(2, 3, 0), girl.Transform.Position) < 1e-4f, $"{girl.Transform.Position}");
    }
}
