using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Salon.Desktop.Drawing;
using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.WindowBench;

// Frame time of N sprites drawn through the engine (world frame, draw order, atlas) against the same sprites
// drawn by a bare Raylib loop from precomputed rectangles, in the same window and run. Needs an X display:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Salon.WindowBench -- 5000
// With "masks", the wipe marks of the sponge scene instead (MaskBench).
var count = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 5000;
const int Warmup = 60, Frames = 120, Rounds = 9;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "Salon sprite benchmark");
Raylib.SetTargetFPS(0);
if (args is ["masks", ..])
{
    MaskBench.Run();
    Raylib.CloseWindow();
    return;
}

var world = new World();
var library = new ResourceLibrary(AssetFolders.Locate().Resources, world.Log);
world.Assets = library;
var backend = new RaylibBackend(library, world.Log);
world.Backend = backend;
SpriteScene.Fill(world, count);

void EngineFrame()
{
    Raylib.BeginDrawing();
    world.RunFrame(1f / 60f);
    Raylib.EndDrawing();
}

for (var i = 0; i < Warmup; i++) EngineFrame();

// The same draws, in the same order, with everything worked out beforehand.
var camera = world.MainCamera!;
var ppu = 1f / camera.UnitsPerPixel;
var draws = new List<(Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Angle, Color Tint)>();
var ordered = world.Roots.Select(r => r.Get<SpriteRenderer>()).OfType<SpriteRenderer>()
    .Select((r, i) => (r, i)).OrderBy(x => x.r.SortingOrder).ThenBy(x => x.i).Select(x => x.r);
foreach (var r in ordered)
{
    var region = backend.Textures.Region(r.Sprite!)!;
    var scale = r.Transform.LocalScale.X;
    var w = r.Sprite.Size.X * scale * ppu;
    var h = r.Sprite.Size.Y * scale * ppu;
    var at = camera.WorldToScreen(r.Transform.Position);
    draws.Add((region.Texture, region.Source, new Rectangle(at.X, at.Y, w, h), new Vector2(w / 2, h / 2), -r.Transform.LocalEuler.Z, Colours.ToRaylib(r.Colour)));
}
var bare = draws.ToArray();
var background = Colours.ToRaylib(camera.Background);

void BareFrame()
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(background);
    for (var i = 0; i < bare.Length; i++)
    {
        ref var d = ref bare[i];
        Raylib.DrawTexturePro(d.Texture, d.Source, d.Dest, d.Origin, d.Angle, d.Tint);
    }
    Raylib.EndDrawing();
}

for (var i = 0; i < Warmup; i++) BareFrame();

double Measure(Action frame)
{
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < Frames; i++) frame();
    return watch.Elapsed.TotalMilliseconds / Frames;
}

var engineTimes = new List<double>();
var bareTimes = new List<double>();
for (var round = 0; round < Rounds; round++)
{
    engineTimes.Add(Measure(EngineFrame));
    bareTimes.Add(Measure(BareFrame));
}
engineTimes.Sort();
bareTimes.Sort();
var engineMs = engineTimes[Rounds / 2];
var bareMs = bareTimes[Rounds / 2];

Console.WriteLine($"{count} sprites, {backend.Textures.Atlas.TextureCount} atlas texture(s), median of {Rounds} rounds of {Frames} frames");
Console.WriteLine($"  engine    {engineMs,8:0.000} ms/frame");
Console.WriteLine($"  bare loop {bareMs,8:0.000} ms/frame");
Console.WriteLine($"  ratio     {engineMs / bareMs,8:0.00}x (target: within 1.3x)");

backend.Dispose();
Raylib.CloseWindow();
