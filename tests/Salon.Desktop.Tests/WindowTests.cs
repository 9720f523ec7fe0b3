using SkiaSharp;

namespace Salon.Desktop.Tests;

/// <summary>Starts the real executable in a window on an X server, plays a script that takes a screenshot, and looks at it.</summary>
public sealed class WindowTests : IClassFixture<XServer>, IDisposable
{
    private readonly XServer _x;
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-window").FullName;

    public WindowTests(XServer x) => _x = x;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private SKBitmap Shot(string size, string? assets = null, string? log = null)
    {
        Skip.If(_x.Display is null, _x.Reason);
        var shot = Path.Combine(_dir, $"shot-{size}.png");
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllText(script, $"at 0.5 shot {shot}\nat 0.6 quit\n");
        var environment = new Dictionary<string, string>();
        if (assets != null) environment[Salon.Engine.Scenes.AssetFolders.EnvironmentVariable] = assets;
        string[] args = ["--scene", "20", "--script", script, "--size", size, "--mute", .. log is null ? Array.Empty<string>() : ["--log", log]];
        var (code, output) = SalonProcess.RunWindow(_x.Display!, environment, args);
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

        Assert.True(IsCoral(At(b, 0.6f, -1.2f)), $"the red ball is {At(b, 0.6f, -1.2f)}");
        var pink = At(b, -3.4f, -1.9f);
        Assert.True(pink.Red > 230 && pink.Green is > 140 and < 215 && pink.Blue > 170, $"the pink block is {pink}");
        // The mint block has the higher sorting order: where the two overlap, mint shows.
        var mint = At(b, -2.6f, -1.2f);
        Assert.True(mint.Green > mint.Red + 30 && mint.Green > 180, $"the mint block is {mint}");
        Assert.Equal(new SKColor(0xe0, 0x70, 0x8c), At(b, -2.5f, 2.9f));  // the middle of a line segment

        // The title's letters, in their colour, above the mirror.
        var title = 0;
        for (var y = 40; y < 110; y++)
            for (var x = 540; x < 740; x++)
                if (Near(b.GetPixel(x, y), new SKColor(0xc2, 0x45, 0x6e))) title++;
        Assert.True(title > 1000, $"only {title} pixels of the title");

        // UI over the world: the coin in the top right corner is filled clockwise from the top to 70%, so its
        // right side shows and its top-left part does not.
        var gold = new SKColor(0xda, 0x97, 0x2f);
        Assert.True(Near(b.GetPixel(1222, 90), gold), $"the coin's filled side is {b.GetPixel(1222, 90)}");
        Assert.False(Near(b.GetPixel(1186, 60), gold), $"the coin's empty part is {b.GetPixel(1186, 60)}");
    }

    private static SKColor At(SKBitmap b, float worldX, float worldY)
    {
        var (x, y) = Spot(b, worldX, worldY);
        return b.GetPixel(x, y);
    }

    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) < 30 && Math.Abs(a.Green - b.Green) < 30 && Math.Abs(a.Blue - b.Blue) < 30;

    [SkippableFact]
    public void A_window_wider_than_two_to_one_shows_the_cameras_background_beside_the_view_not_black_bars()
    {
        using var b = Shot("1260x540");   // within the X server's 1280x720 screen
        var background = new SKColor(0xfb, 0xe8, 0xe0); // the demo camera's
        Assert.Equal(background, b.GetPixel(5, 270));
        Assert.Equal(background, b.GetPixel(1254, 270));
        // The scene's backdrop, wider than the view, stops at the view's edge.
        Assert.NotEqual(background, b.GetPixel(90 + 5, 270));
        Assert.True(IsCoral(At(b, 0.6f, -1.2f)), $"the red ball is {At(b, 0.6f, -1.2f)}");
    }

    [SkippableFact]
    public void An_unreadable_svg_is_logged_with_its_path_and_the_game_goes_on_without_it()
    {
        Skip.If(_x.Display is null, _x.Reason);
        var assets = Path.Combine(_dir, "assets");
        CopyTree(Salon.Engine.Scenes.AssetFolders.Locate().Root, assets);
        var ball = Path.Combine(assets, "Resources", "demo", "ball.svg");
        File.WriteAllText(ball, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"120\" height=\"120\"><circle r=\"4\"");
        var log = Path.Combine(_dir, "log.txt");

        using var b = Shot("1280x720", assets, log);
        Assert.Single(File.ReadAllLines(log), l => l.Contains(" error: ") && l.Contains(ball));
        Assert.False(IsCoral(At(b, 0.6f, -1.2f)), "the broken ball is drawn");
        var pink = At(b, -3.4f, -1.9f);
        Assert.True(pink.Red > 230 && pink.Blue > 170, $"the pink block beside it is {pink}");
    }

    private static void CopyTree(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
