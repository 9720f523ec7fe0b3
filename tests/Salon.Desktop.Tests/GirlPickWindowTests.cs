using SkiaSharp;

namespace Salon.Desktop.Tests;

/// <summary>The pick in the real window: the girl tapped in the line-up is the one in the salon chair.</summary>
public sealed class GirlPickWindowTests : IClassFixture<XServer>, IDisposable
{
    private readonly XServer _x;
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-pick").FullName;

    public GirlPickWindowTests(XServer x) => _x = x;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableFact]
    public void Jenny_picked_in_the_line_up_sits_in_the_skincare_chair()
    {
        Skip.If(_x.Display is null, _x.Reason);
        var shot = Path.Combine(_dir, "skincare.png");
        var script = Path.Combine(_dir, "script.txt");
        // 1280x720: world (x, y) is at pixel (640 + 72x, 360 - 72y); Jenny stands at (4.4, -0.85), next at (5.6, -4.05)
        File.WriteAllText(script, $"""
            at 10.5 down 957 421
            at 10.6 up
            at 12.0 down 1043 652
            at 12.1 up
            await scene 3
            at 1.0 shot {shot}
            at 1.1 quit
            """);

        var log = Path.Combine(_dir, "salon.log");

        var (code, output) = SalonProcess.RunWindow(_x.Display!, new Dictionary<string, string>(), "--scene", "2", "--script", script, "--mute", "--log", log);
        Assert.True(code == 0, $"salon exited with {code}:\n{output}");
        Assert.Contains("girl picked: Jenny", File.ReadAllText(log));
        using var b = SKBitmap.Decode(shot);
        // her neck, under the chin: Jenny's skin, darker than the first girl's light one
        var neck = b.GetPixel(b.Width / 2, (int)(b.Height / 2f + 1.6f * b.Height / 10f));
        Assert.True(neck.Red < 205 && neck.Red > neck.Green && neck.Green > neck.Blue, $"her neck: {neck}");
    }
}
