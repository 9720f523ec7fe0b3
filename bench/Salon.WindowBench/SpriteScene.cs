/*
 * Fills a world for measuring with one camera and a given number of sprites, their place, turn,
 * scale, order and alpha drawn from one random stream.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.WindowBench;

/// <summary>A world with a camera and many sprites spread over the view, in mixed sorting orders.</summary>
public static class SpriteScene
{
    private static readonly string[] Paths =
        ["demo/ball", "demo/ball_mint", "demo/block_pink", "demo/block_mint", "particles/heart", "particles/sparkle", "particles/bubble", "ui/coin"];

    public static void Fill(World world, int count)
    {
        world.CreateObject("Main Camera").Add<Camera>();
        // The fixed seed gives the same layout for the same count; adding or moving a draw in the
        // loop shifts the values after it.
        var random = new Random(7);
        for (var i = 0; i < count; i++)
        {
            var obj = world.CreateObject($"sprite {i}");
            obj.Transform.LocalPosition = new Vector3(random.NextSingle() * 16f - 8f, random.NextSingle() * 10f - 5f, 0f);
            obj.Transform.LocalEuler = new Vector3(0, 0, random.NextSingle() * 360f);
            var s = 0.3f + random.NextSingle() * 0.5f;
            obj.Transform.LocalScale = new Vector3(s, s, 1f);
            var renderer = obj.Add<SpriteRenderer>();
            // The pictures are taken in turn: sprite 9 gets index 1, demo/ball_mint.
            renderer.Sprite = world.Assets.Sprite(Paths[i % Paths.Length]);
            renderer.SortingOrder = random.Next(10);
            renderer.Colour = new Colour(1f, 1f, 1f, 0.6f + random.NextSingle() * 0.4f);
        }
    }
}
