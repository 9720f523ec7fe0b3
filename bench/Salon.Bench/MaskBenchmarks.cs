using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Rendering.Masking;

namespace Salon.Bench;

/// <summary>
/// The sponge scene after five minutes of wiping: a dirty face layer under 18,000 wipe marks, against the same
/// scene before the first mark. A frame must cost no more than 1.5 times as much with the marks (Ratio column).
/// </summary>
[MemoryDiagnoser]
public class MaskBenchmarks
{
    public const int Marks = 18_000;

    private World _clean = null!;
    private World _wiped = null!;

    [GlobalSetup]
    public void Setup()
    {
        _clean = Scene(0);
        _wiped = Scene(Marks);
    }

    /// <summary>A face scene with a few dozen sprites and a dirty layer, and as many wipe marks as asked.</summary>
    public static World Scene(int marks)
    {
        var world = new World();
        world.CreateObject("Main Camera").Add<Camera>();
        var face = new Sprite("girl/face", new Vector2(600, 700));
        for (var i = 0; i < 40; i++)
            world.CreateObject($"part{i}").Add(new SpriteRenderer { Sprite = face, SortingOrder = i % 8 });
        world.CreateObject("face_dirty").Add(new SpriteRenderer { Sprite = face, SortingOrder = 4, Masking = MaskMode.ShowOutside, MaskLayer = "dirt" });
        var parent = world.CreateObject("marks");
        var template = new SceneObject("wipe_mark");
        template.Add(new MaskRenderer { Sprite = new Sprite("effects/wipe_mark", new Vector2(90, 90)), Layer = "dirt" });
        var random = new Random(3);
        for (var i = 0; i < marks; i++)
            world.Copy(template, new Vector3(random.NextSingle() * 5f - 2.5f, random.NextSingle() * 6f - 3f, 0f), parent);
        for (var i = 0; i < 120; i++) world.RunFrame(1f / 60f);
        return world;
    }

    [Benchmark(Baseline = true)]
    public void FrameWithoutMarks() => _clean.RunFrame(1f / 60f);

    [Benchmark]
    public void FrameWith18000Marks() => _wiped.RunFrame(1f / 60f);
}
