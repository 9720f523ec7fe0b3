using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Engine.Core;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;

namespace Salon.Bench;

/// <summary>
/// A scene of 500 sprites in a few layers under a few parents, with the visibility check, and ten bursting
/// particle systems: building the draw list and running a frame must allocate nothing once warmed up.
/// </summary>
[MemoryDiagnoser]
public class DrawBenchmarks
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _world.CreateObject("Main Camera").Add<Camera>();
        var sprite = new Sprite("fx/dot", new Vector2(20, 20));
        for (var p = 0; p < 10; p++)
        {
            var parent = _world.CreateObject($"group{p}");
            for (var i = 0; i < 50; i++)
            {
                var obj = _world.CreateObject($"s{i}", parent);
                obj.Transform.LocalPosition = new Vector3(i % 20 - 10, p - 5, 0);
                obj.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = i % 4 });
            }
        }
        for (var i = 0; i < 10; i++)
            _world.CreateObject($"shower{i}").Add(new ParticleSystem { Loop = true, Rate = 60f, Burst = 10, MaxParticles = 200 });
        for (var i = 0; i < 120; i++) _world.RunFrame(1f / 60f);
    }

    [Benchmark]
    public int BuildDrawList() => _world.DrawList.Build().Count;

    [Benchmark]
    public void FrameWithSpritesAndParticles() => _world.RunFrame(1f / 60f);
}
