using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;

namespace Salon.Bench;

/// <summary>
/// What a share costs on the main thread beside the screen's capture: the kept photo's draw list (its subjects
/// picked out of 500 sprites) and its PNG, against the PNG of a 1280x720 screen, the baseline.
/// </summary>
[MemoryDiagnoser]
public class PhotoBenchmarks
{
    private World _world = null!;
    private PictureRequest _request = null!;
    private ScreenCapture _screen = null!;
    private ScreenCapture _photo = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _world.CreateObject("Main Camera").Add<Camera>();
        var sprite = new Sprite("fx/dot", new Vector2(20, 20));
        var subjects = new List<SceneObject>();
        for (var p = 0; p < 10; p++)
        {
            var parent = _world.CreateObject($"group{p}");
            if (p % 2 == 0) subjects.Add(parent);
            for (var i = 0; i < 50; i++)
                _world.CreateObject($"s{i}", parent).Add(new SpriteRenderer { Sprite = sprite, SortingOrder = i % 4 });
        }
        _world.RunFrame(1f / 60f);
        _request = new PictureRequest(Vector2.Zero, new Vector2(10.2f, 7f), 1224, 840, Colour.White, subjects);
        _screen = Speckled(1280, 720);
        _photo = Speckled(1224, 840);
    }

    /// <summary>Soft gradients with a little grain, alike at every size, so that the two PNGs cost alike per pixel.</summary>
    private static ScreenCapture Speckled(int width, int height)
    {
        var grain = new Random(7);
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 3;
                rgb[i] = (byte)(x * 200 / width + grain.Next(8));
                rgb[i + 1] = (byte)(y * 200 / height + grain.Next(8));
                rgb[i + 2] = (byte)(180 + grain.Next(8));
            }
        return new ScreenCapture(width, height, rgb);
    }

    [Benchmark(Baseline = true)]
    public int EncodeScreen() => _screen.EncodePng().Length;

    [Benchmark]
    public int EncodeKeptPhoto() => _photo.EncodePng().Length;

    [Benchmark]
    public int BuildPictureList() => _world.PictureList.Build(_request.Shows).Count;
}
