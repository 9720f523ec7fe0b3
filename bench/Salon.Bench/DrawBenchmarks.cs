using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;

namespace Salon.Bench;

/// <summary>
/// A scene of 500 sprites in a few layers under a few parents, with the visibility check, and ten bursting
/// particle systems: building the draw list and running a frame must allocate nothing once warmed up. The frame
/// is drawn by a backend that builds the draw list and collects every quad it would send to the screen, as the
/// window's backend does before it calls the renderer.
/// </summary>
[MemoryDiagnoser]
public class DrawBenchmarks
{
    private World _world = null!;
    private QuadCollector _backend = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _backend = new QuadCollector();
        _world.Backend = _backend;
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
            _world.CreateObject($"shower{i}").Add(new ParticleSystem { Loop = true, Rate = 60f, Burst = 10, MaxParticles = 200, Sprite = sprite });
        for (var i = 0; i < 120; i++) _world.RunFrame(1f / 60f);
        if (_backend.Count < 500) throw new InvalidOperationException($"only {_backend.Count} quads drawn");
    }

    [Benchmark]
    public int BuildDrawList() => _world.DrawList.Build().Count;

    [Benchmark]
    public int FrameWithSpritesAndParticles()
    {
        _world.RunFrame(1f / 60f);
        return _backend.Count;
    }

    /// <summary>Each frame's quads (where, how big, turned how far, in which colour), in drawing order.</summary>
    private sealed class QuadCollector : IBackend
    {
        private (Sprite Sprite, Vector3 At, float Size, float Angle, Colour Tint)[] _quads = new (Sprite, Vector3, float, float, Colour)[1024];

        public int Count { get; private set; }

        public void Draw(World world)
        {
            Count = 0;
            var items = world.DrawList.Build();
            for (var i = 0; i < items.Count; i++)
            {
                switch (items[i])
                {
                    case SpriteRenderer { Sprite: { } sprite } r:
                        Add(sprite, r.Transform.Position, r.Transform.LossyScale.X * sprite.Size.X, r.Transform.Euler.Z, r.Colour);
                        break;
                    case ParticleRenderer { System: { Sprite: { } dot } system }:
                        foreach (ref readonly var p in system.Particles) Add(dot, p.Position, p.Size, p.Rotation, p.Colour);
                        break;
                }
            }
        }

        private void Add(Sprite sprite, Vector3 at, float size, float angle, Colour tint)
        {
            if (Count == _quads.Length) Array.Resize(ref _quads, Count * 2);
            _quads[Count++] = (sprite, at, size, angle, tint);
        }
    }
}
