namespace Salon.Desktop.Tests;

/// <summary>The check reads every picture and sound the way the window does, so a damaged one is found before a player meets it.</summary>
public sealed class CheckResourcesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-check").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_damaged_svg_png_and_wav_are_three_findings()
    {
        var assets = Path.Combine(_dir, "assets");
        var game = Salon.Engine.Scenes.AssetFolders.Locate().Root;
        foreach (var file in Directory.GetFiles(game, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(assets, Path.GetRelativePath(game, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var resources = Path.Combine(assets, "Resources");
        // Cut off after its root element: the header reads, the picture does not.
        var ball = Path.Combine(resources, "demo", "ball.svg");
        File.WriteAllText(ball, File.ReadAllText(ball)[..300]);
        // A PNG header of 8x8 pixels over data that is no picture.
        File.WriteAllBytes(Path.Combine(resources, "demo", "broken.png"),
        [
            0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
            0, 0, 0, 8, 0, 0, 0, 8, 8, 6, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 16, (byte)'I', (byte)'D', (byte)'A', (byte)'T',
            .. "no picture here!"u8.ToArray(), 0, 0, 0, 0,
        ]);
        // A WAV whose format is no sample format.
        var wav = Path.Combine(resources, "sounds", "success.wav");
        var bytes = File.ReadAllBytes(wav);
        bytes[20] = 0x55;
        File.WriteAllBytes(wav, bytes);

        var (code, output) = SalonProcess.Run(null, new Dictionary<string, string> { [Salon.Engine.Scenes.AssetFolders.EnvironmentVariable] = assets }, "--check");

        Assert.True(code == 1, $"exit {code}:\n{output}");
        var findings = output.Split('\n').Where(l => l.StartsWith("assets/Resources/")).ToList();
        Assert.Equal(3, findings.Count);
        Assert.StartsWith("assets/Resources/demo/ball.svg: the sprite 'demo/ball' cannot be drawn: ", findings[0]);
        Assert.Equal("assets/Resources/demo/broken.png: the sprite 'demo/broken' cannot be drawn: not a readable PNG", findings[1]);
        Assert.StartsWith("assets/Resources/sounds/success.wav: the sound 'sounds/success' cannot be played: sample format", findings[2]);
    }
}
