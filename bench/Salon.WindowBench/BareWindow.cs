using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Salon.Desktop.Hosting;

namespace Salon.WindowBench;

/// <summary>
/// The yardstick of bench/frame-cost.py: a bare Raylib-cs window opened as the game opens its own (the same
/// flags, 60 frames a second) that draws one texture a frame, started beside the game on the same display. With
/// SALON_FRAME_TIMES set it writes "frame T" for every frame shown, T in seconds since the process started.
/// </summary>
public static class BareWindow
{
    public static void Run(string size, double seconds)
    {
        var (width, height) = (int.Parse(size.Split('x')[0], CultureInfo.InvariantCulture), int.Parse(size.Split('x')[1], CultureInfo.InvariantCulture));
        using var times = Environment.GetEnvironmentVariable(FrameTimes.EnvironmentVariable) is { Length: > 0 } file
            ? new StreamWriter(file, append: false)
            : null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(DesktopHost.WindowFlags);
        Raylib.InitWindow(width, height, "Bare window");
        Raylib.SetTargetFPS(60);
        var image = Raylib.GenImageGradientLinear(256, 256, 45, Color.Pink, Color.SkyBlue);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        var clock = Stopwatch.StartNew();
        var startOffset = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            Raylib.DrawTexture(texture, 100, 100, Color.White);
            Raylib.EndDrawing();
            times?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame {startOffset + clock.Elapsed.TotalSeconds:0.0000}"));
        }
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
    }
}
