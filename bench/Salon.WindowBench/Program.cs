using System.Diagnostics;
using Raylib_cs;
using Salon.Desktop.Hosting;
using Salon.WindowBench;

// A frame of a scene built like the game's, drawn through the engine (world frame, draw list, atlas, text,
// particles), against the same drawn by a bare Raylib loop, in a window opened as the game opens its own, with
// small sprites (where the engine's own work shows) and with sprites at their full size. Needs an X display:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Salon.WindowBench -- [small] [full]
// With "masks", the wipe marks of the sponge scene instead (MaskBench); with "bare WxH SECONDS", the bare window
// that bench/frame-cost.py measures the game against (BareWindow).
const int Warmup = 60, Frames = 120, Rounds = 7;

if (args is ["bare", var bareSize, var bareSeconds])
{
    BareWindow.Run(bareSize, double.Parse(bareSeconds, System.Globalization.CultureInfo.InvariantCulture));
    return;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(DesktopHost.WindowFlags);
Raylib.InitWindow(1280, 720, "Salon window benchmark");
// The game caps its loop at 60 frames a second; the benchmark does not, so that a frame's cost shows.
Raylib.SetTargetFPS(0);
if (args is ["masks", ..])
{
    MaskBench.Run();
    Raylib.CloseWindow();
    return;
}

var sizes = args.Length > 0 ? args : ["small", "full"];
foreach (var size in sizes)
{
    var full = size == "full";
    var scene = new GameScene(full ? 500 : 3000, full);
    for (var i = 0; i < Warmup; i++) scene.EngineFrame();
    scene.PrepareBare();
    for (var i = 0; i < Warmup; i++) scene.BareFrame();

    var engineTimes = new List<double>();
    var bareTimes = new List<double>();
    for (var round = 0; round < Rounds; round++)
    {
        engineTimes.Add(Measure(scene.EngineFrame));
        bareTimes.Add(Measure(scene.BareFrame));
    }
    var engineMs = Median(engineTimes);
    var bareMs = Median(bareTimes);
    Console.WriteLine($"{size} sprites: {scene.Sprites} sprites under {scene.Sprites / GameScene.PerGroup} moving parents, text, 600 sparkles; " +
                      $"{scene.Backend.Textures.Atlas.TextureCount} atlas textures; median of {Rounds} rounds of {Frames} frames");
    Console.WriteLine($"  engine    {engineMs,8:0.000} ms/frame");
    Console.WriteLine($"  bare loop {bareMs,8:0.000} ms/frame");
    Console.WriteLine($"  ratio     {engineMs / bareMs,8:0.00}x (target: within 1.3x)");
    scene.Dispose();
}
Raylib.CloseWindow();

static double Measure(Action frame)
{
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < Frames; i++) frame();
    return watch.Elapsed.TotalMilliseconds / Frames;
}

static double Median(List<double> times)
{
    times.Sort();
    return times[times.Count / 2];
}
