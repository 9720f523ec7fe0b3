/*
 * Times the same window scene twice in one run, first from no marks and then from at least 18,000,
 * and prints both times, their ratio and the memory per mark. Frame adds a mark and draws, Measure
 * times batches of frames, and Run tops up the marks between the two measurements. The world is
 * shared throughout, so marks from the first measurement count towards the second and the order
 * cannot be swapped.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Salon.Desktop.Drawing;
using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Rendering.Masking;
using Salon.Engine.Scenes;

namespace Salon.WindowBench;

/// <summary>
/// The sponge scene's frame in the window, before the first wipe and after 18,000 wipe marks, a new mark arriving
/// every frame in both: the frame with the marks must cost no more than 1.5 times the frame without.
/// </summary>
public static class MaskBench
{
    /// <summary>
    /// One measurement runs 60 + 9 * 120 = 1,140 frames and adds as many marks. Keep Rounds odd, so
    /// that the sorted times have a single middle one.
    /// </summary>
    private const int Marks = 18_000, Warmup = 60, Frames = 120, Rounds = 9;

    public static void Run()
    {
        var world = new World();
        var library = new ResourceLibrary(AssetFolders.Locate().Resources, world.Log);
        world.Assets = library;
        var backend = new RaylibBackend(library, world.Log);
        world.Backend = backend;
        world.CreateObject("Main Camera").Add<Camera>();
        foreach (var (path, order) in new[] { ("scene/salon_bg", -10), ("girl/body", 2), ("girl/face", 3), ("girl/eyes", 10), ("girl/mouth", 13), ("girl/hair_front", 14) })
            world.CreateObject(path).Add(new SpriteRenderer { Sprite = library.Sprite(path), SortingOrder = order });
        world.CreateObject("face_dirty").Add(new SpriteRenderer
        { Sprite = library.Sprite("girl/face_dirty"), SortingOrder = 4, Masking = MaskMode.ShowOutside, MaskLayer = "dirt" });
        var parent = world.CreateObject("marks");
        // Made outside the world and used only as the pattern for copies.
        var template = new SceneObject("wipe_mark");
        template.Add(new MaskRenderer { Sprite = library.Sprite("effects/wipe_mark"), Layer = "dirt" });
        var random = new Random(5);
        void Wipe() => world.Copy(template, new Vector3(random.NextSingle() * 5f - 2.5f, random.NextSingle() * 6f - 3f, 0f), parent);

        void Frame()
        {
            Wipe();
            Raylib.BeginDrawing();
            world.RunFrame(1f / 60f);
            Raylib.EndDrawing();
        }

        double Measure()
        {
            // These frames are not timed, so first-use costs such as compiling methods and loading
            // textures stay mostly out of the results.
            for (var i = 0; i < Warmup; i++) Frame();
            var times = new List<double>();
            for (var round = 0; round < Rounds; round++)
            {
                var watch = Stopwatch.StartNew();
                for (var i = 0; i < Frames; i++) Frame();
                times.Add(watch.Elapsed.TotalMilliseconds / Frames);
            }
            times.Sort();
            // With nine rounds this is the fifth smallest time, so one round slowed by a pause
            // does not shift the result as it would an average.
            return times[Rounds / 2];
        }

        var before = Measure();
        // Forcing a collection first keeps garbage from the timed frames out of the memory figure.
        var startMemory = GC.GetTotalMemory(forceFullCollection: true);
        while (world.Masks.Count < Marks) Wipe();
        var after = Measure();
        var endMemory = GC.GetTotalMemory(forceFullCollection: true);

        Console.WriteLine($"wipe marks: one new mark a frame, median of {Rounds} rounds of {Frames} frames");
        Console.WriteLine($"  first marks        {before,8:0.000} ms/frame");
        Console.WriteLine($"  {world.Masks.Count,6} marks       {after,8:0.000} ms/frame");
        Console.WriteLine($"  ratio              {after / before,8:0.00}x (target: at most 1.5x)");
        Console.WriteLine($"  managed memory     {(endMemory - startMemory) / (double)world.Masks.Count:0} bytes a mark");
        backend.Dispose();
    }
}
