using SkiaSharp;

namespace Salon.Desktop.Tests;

/// <summary>Starts the real executable in a window on an X server, plays a script that takes a screenshot, and looks at it.</summary>
public sealed class WindowTests : IClassFixture<XServer>, IDisposable
{
    private readonly XServer _x;
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-window").FullName;

    public WindowTests(XServer x) => _x = x;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private SKBitmap Shot(string size)
    {
        Skip.If(_x.Display is null, _x.Reason);
        var shot = Path.Combine(_dir, $"shot-{size}.png");
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllText(script, $"at 0.5 shot {shot}\nat 0.6 quit\n");
        var (code, output) = SalonProcess.Run(_x.Display, "--script", script, "--size", size, "--mute");
        Assert.True(code == 0, $"salon exited with {code}:\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot:\n{output}");
        return SKBitmap.Decode(shot);
    }

    private static (int X, int Y) Spot(SKBitmap b, float worldX, float worldY)
    {
        // 10 world units from top to bottom of the view, centred on the camera at the origin.
        var unit = b.Height / 10f;
        return ((int)(b.Width / 2f + worldX * unit), (int)(b.Height / 2f - worldY * unit));
    }

    private static bool IsCoral(SKColor c) => c.Red > 220 && c.Red - c.Green > 80 && c.Blue < 160;

    [SkippableFact]
    public void The_demo_scene_shows_its_sprites_in_the_window()
    {
        using var b = Shot("1280x720");
        Assert.Equal((1280, 720), (b.Width, b.Height));

        var colours = new HashSet<SKColor>();
        for (var y = 0; y < b.Height; y += 16)
        for (var x = 0; x < b.Width; x += 16)
            colours.Add(b.GetPixel(x, y));
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame looks blank");

        var ball = b.GetPixel(Spot(b, 2.4f, -1.2f).X, Spot(b, 2.4f, -1.2f).Y);
        Assert.True(IsCoral(ball), $"the red ball is {ball}");
        var pink = b.GetPixel(Spot(b, -2.6f, -0.9f).X, Spot(b, -2.6f, -0.9f).Y);
        Assert.True(pink.Red > 230 && pink.Green is > 140 and < 215 && pink.Blue > 170, $"the pink block is {pink}");
        // The mint block has the higher sorting order: where the two overlap, mint shows.
        var mint = b.GetPixel(Spot(b, -1.6f, 0.2f).X, Spot(b, -1.6f, 0.2f).Y);
        Assert.True(mint.Green > mint.Red + 30 && mint.Green > 180, $"the mint block is {mint}");
    }

    [SkippableFact]
    public void A_window_wider_than_two_to_one_is_letterboxed_at_the_sides()
    {
        using var b = Shot("1500x600");
        Assert.Equal(SKColors.Black, b.GetPixel(5, 300));
        Assert.Equal(SKColors.Black, b.GetPixel(1494, 300));
        Assert.NotEqual(SKColors.Black, b.GetPixel(150 + 5, 300));
        var ball = b.GetPixel(Spot(b, 2.4f, -1.2f).X, Spot(b, 2.4f, -1.2f).Y);
        Assert.True(IsCoral(ball), $"the red ball is {ball}");
    }
}
