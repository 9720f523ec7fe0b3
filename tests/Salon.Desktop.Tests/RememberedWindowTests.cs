/*
 * Starts the real game several times with one shared data folder and measures a screenshot from
 * each run, to see which window size was remembered or shrunk. The runs depend on their order,
 * since each starts from the size stored before it.
 */
using SkiaSharp;

namespace Salon.Desktop.Tests;

/// <summary>The window's size kept from one start to the next, in the real window on an X server.</summary>
public sealed class RememberedWindowTests : IClassFixture<XServer>, IDisposable
{
    private readonly XServer _x;
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-remembered").FullName;

    public RememberedWindowTests(XServer x) => _x = x;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableFact]
    public void The_window_comes_back_at_the_size_it_had_and_a_size_too_large_for_the_screen_is_shrunk()
    {
        Skip.If(_x.Display is null, _x.Reason);
        var data = Path.Combine(_dir, "data");
        // This replaces the fresh data folder SalonProcess would otherwise make and delete for
        // each run; without it no size would be carried over.
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = data };
        var shot = Path.Combine(_dir, "placed.png");
        var script = Path.Combine(_dir, "placed.txt");
        File.WriteAllText(script, $"at 0.3 shot {shot}\nat 0.4 quit\n");
        (int, int) ShotSize(params string[] args)
        {
            // Returns only once the game has ended, so the stored size can then be read or
            // changed.
            var (code, output) = SalonProcess.RunWindow(_x.Display!, environment, ["--scene", "20", "--mute", "--script", script, .. args]);
            Assert.True(code == 0, output);
            using var b = SKBitmap.Decode(shot);
            return (b.Width, b.Height);
        }

        Assert.Equal((1000, 600), ShotSize("--size", "1000x600"));
        Assert.Equal((1000, 600), ShotSize());

        // The X server's screen is 1280x720.
        new Salon.Engine.Services.FilePreferences(Path.Combine(data, "salon"), new Salon.Engine.Logging.Log())
            .SetInt(Hosting.WindowPlacement.WidthKey, 4000);
        // Only the width was changed, so 4000 shrinks to 1280 while the remembered height of 600
        // stays.
        Assert.Equal((1280, 600), ShotSize());
        Assert.Equal((1280, 720), ShotSize("--size", "16384x16384"));   // asked for on the command line, too
    }
}
