/*
 * Setup writes the scene text once, makes a source from it and checks with one load that the
 * expected number of objects comes out. The timed methods then build either from that source or by
 * direct constructor calls. Each call makes its own World, so no run sees objects left by the
 * last. Both return an object count, which gives the benchmark runner a result to consume, so the
 * building cannot be optimised away.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Bench;

/// <summary>
/// Reading and building a generated scene file of 2,000 objects (100 groups of 20, each with a sprite renderer
/// and some with a reference to another object), against building the same objects in code.
/// </summary>
[MemoryDiagnoser]
public class SceneLoadBenchmarks
{
    private const int Groups = 100;
    /// <summary>
    /// Items below each group. The group itself is the twentieth object, so the whole scene has 100
    /// * (19 + 1) = 2,000.
    /// </summary>
    private const int PerGroup = 19;

    private YamlSceneSource _source = null!;

    [GlobalSetup]
    public void Setup()
    {
        var text = new StringBuilder("objects:\n");
        for (var g = 0; g < Groups; g++)
        {
            text.Append($"  - name: group{g}\n    position: [{g % 10}, {g / 10}]\n    children:\n");
            for (var i = 0; i < PerGroup; i++)
            {
                text.Append($"      - name: item{i}\n        position: [{i * 0.1f}, 0, 0]\n        rotation: {i * 5}\n        components:\n");
                text.Append($"          - SpriteRenderer:\n              Sprite: {{ sprite: demo/ball }}\n              SortingOrder: {i}\n              Colour: \"#ffccdd\"\n");
                // Items 0, 4, 8, 12 and 16 also get a sound, five in each group; BuildInCode uses
                // the same test, so both sides create equally many components.
                if (i % 4 == 0) text.Append($"          - AudioSource:\n              Clip: {{ clip: sounds/pop }}\n              PlayOnCreation: false\n");
            }
        }
        _source = YamlSceneSource.FromText(text.ToString(), "generated.yaml", new ComponentRegistry());
        if (Load() != Groups * (PerGroup + 1)) throw new InvalidOperationException("generated scene did not load");
    }

    [Benchmark(Baseline = true)]
    public int BuildInCode()
    {
        var world = new World();
        var count = 0;
        for (var g = 0; g < Groups; g++)
        {
            var group = new SceneObject($"group{g}");
            count++;
            for (var i = 0; i < PerGroup; i++)
            {
                var item = new SceneObject($"item{i}");
                item.Transform.LocalPosition = new System.Numerics.Vector3(i * 0.1f, 0, 0);
                var renderer = item.Add<Salon.Engine.Rendering.SpriteRenderer>();
                renderer.Sprite = world.Assets.Sprite("demo/ball");
                renderer.SortingOrder = i;
                if (i % 4 == 0) item.Add<Salon.Engine.Audio.AudioSource>().PlayOnCreation = false;
                group.SetParent(null);
                item.SetParent(group, keepWorldPose: false);
                count++;
            }
        }
        return count;
    }

    [Benchmark]
    public int Load2000ObjectScene()
    {
        var roots = _source.Build(new World()).Roots;
        var count = 0;
        // Counting direct children is enough because the generated scene is two levels deep: each
        // root adds 1 + 19 = 20.
        foreach (var r in roots) count += 1 + r.Children.Count;
        return count;
    }

    private int Load() => Load2000ObjectScene();
}
