using SkiaSharp;

namespace Salon.Desktop.Tests;

/// <summary>
/// The final photo in the real window: two shares a second apart leave two photos of her in Pictures/Salon, and the
/// gallery shows them. The game's clock runs six times as fast, so the 18 s of the scene take about 3 s.
/// </summary>
public sealed class PhotoWindowTests : IClassFixture<XServer>, IDisposable
{
    private readonly XServer _x;
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-photo-window").FullName;

    public PhotoWindowTests(XServer x) => _x = x;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // 1280x720 view: world (x, y) is at pixel (640 + 72x, 360 - 72y).
    private const string Script = """
        at 7.5 down 1032 191
        at 7.6 up
        at 8.8 down 971 605
        at 8.9 up
        at 14.5 down 1012 117
        at 14.6 up
        at 15.7 down 1012 117
        at 15.8 up
        at 16.6 down 1012 232
        at 16.7 up
        at 17.5 shot GALLERY
        at 17.7 quit
        """;

    [SkippableFact]
    public void Sharing_twice_a_second_apart_puts_two_photos_of_the_girl_and_her_friend_in_the_pictures_folder_and_the_gallery_shows_them()
    {
        Skip.If(_x.Display is null, _x.Reason);
        var script = Path.Combine(_dir, "photo.txt");
        var gallery = Path.Combine(_dir, "gallery.png");
        File.WriteAllText(script, Script.Replace("GALLERY", gallery));
        var pictures = Path.Combine(_dir, "Pictures");
        var (code, output) = SalonProcess.Run(_x.Display, new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = pictures },
            "--scene", "10", "--speed", "6", "--script", script, "--mute", "--verbose");
        Assert.True(code == 0, $"salon exited with {code}:\n{output}");

        var photos = Directory.GetFiles(Path.Combine(pictures, "Salon"), "*.png").Order().ToArray();
        Assert.True(photos.Length == 2, $"{photos.Length} photos:\n{output}");
        foreach (var photo in photos)
        {
            Assert.Matches(@"^\d{4}-\d{2}-\d{2}-\d{6}(-2)?\.png$", Path.GetFileName(photo));
            using var b = SKBitmap.Decode(photo);
            Assert.Equal((1280, 720), (b.Width, b.Height));
            var face = b.GetPixel(474, 258);
            Assert.True(face.Red > 240 && face.Green is > 205 and < 245 && face.Blue is > 185 and < 230, $"her face is {face}");
            var hair = b.GetPixel(474, 130);
            Assert.True(hair.Red is > 140 and < 215 && hair.Green is > 80 and < 145 && hair.Blue is > 50 and < 115, $"her hair is {hair}");
            // He waves as he stands, so the star is looked for a few pixels around its place.
            Assert.True(Near(b, 743, 418, 4).Any(c => c.Red > 235 && c.Green is > 185 and < 230 && c.Blue < 150),
                $"the star on his shirt is {b.GetPixel(743, 418)}");
        }
        Assert.Contains("Photo saved to", output);

        // The gallery shows the newest of them in its frame, over the dimmed studio: her face where the photo has it.
        using var shown = SKBitmap.Decode(gallery);
        var shownFace = shown.GetPixel(566, 272);
        Assert.True(shownFace.Red > 240 && shownFace.Green is > 205 and < 245 && shownFace.Blue is > 185 and < 230, $"her face in the gallery is {shownFace}");
        var dimmed = shown.GetPixel(60, 650);
        Assert.True(dimmed.Red < 200, $"the studio behind the gallery is {dimmed}");
    }

    private static IEnumerable<SKColor> Near(SKBitmap b, int x, int y, int reach) =>
        from dy in Enumerable.Range(-reach, 2 * reach + 1)
        from dx in Enumerable.Range(-reach, 2 * reach + 1)
        select b.GetPixel(x + dx, y + dy);
}
