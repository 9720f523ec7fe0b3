using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Salon.Desktop.Tests;

/// <summary>
/// The final photo in the real window at 4:3, 16:9 and full HD: the child closes the prompt, gets the photo ready,
/// picks the garden backdrop, sticks a heart on the picture and opens the settings panel over the studio before
/// sharing. The photo in Pictures/Salon is the studio alone, at the same size and framing whatever the window:
/// her, her friend, the garden and the heart, and where the settings' buttons stand on the screen, the garden.
/// The game's clock runs four times as fast, so the 21 s of the scene take under 6 s.
/// </summary>
public sealed class PhotoWindowTests : IDisposable
{
    private const int PhotoWidth = 1224, PhotoHeight = 840;

    // The photo's world rectangle: 10.2 x 7 units about (-1.1, 0.15), 120 photo pixels a unit.
    private static readonly Vector2 PhotoCentre = new(-1.1f, 0.15f);
    private const float PhotoPixelsPerUnit = 120f;

    // World places in the studio once the photo is ready.
    private static readonly Vector2 HerCheek = new(-3.9f, 1.0f);
    private static readonly Vector2 HisStar = new(1.4f, -0.95f);
    private static readonly Vector2 Sky = new(-1.1f, 2.9f);
    private static readonly Vector2 Heart = new(-4.8f, 2.2f);
    private static readonly Vector2 SettingsHome = new(-5.6f, 1.5f);
    private static readonly Vector2 SettingsMaker = new(-5.6f, 0.25f);

    // A screen of its own, large enough for the full-HD window: a window larger than its screen is shrunk to fit.
    private readonly XServer _x = XServer.OwnSized("1920x1080");
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-photo-window").FullName;

    public void Dispose()
    {
        _x.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Times and world places; a window of any size turns them into the script's design pixels. Each press is held a
    /// fifth of a second, so that a slow frame of the fast clock never takes a press and its release together.
    /// </summary>
    private static readonly (double At, string Action, Vector2? Place)[] Play =
    [
        (7.5, "down", new Vector2(6.29f, 2.06f)), (7.8, "up", null),      // the prompt's cross
        (8.8, "down", new Vector2(4.6f, -3.4f)), (9.1, "up", null),       // the photo button: ready 5 s later
        (14.7, "down", new Vector2(-0.5f, 4.3f)), (15.0, "up", null),     // the garden backdrop
        (15.3, "down", new Vector2(-6.0f, -4.3f)),                         // the heart from the tray...
        (15.4, "glide", Heart), (16.1, "up", null),                        // ...onto the photo
        (16.4, "down", new Vector2(-5.9f, 4.1f)), (16.7, "up", null),     // the settings panel opens
        (17.2, "shot", null),
        (17.2, "down", new Vector2(5.16f, 3.38f)), (17.5, "up", null),    // share
        (18.4, "down", new Vector2(5.16f, 1.78f)), (18.7, "up", null),    // the gallery
        (21.0, "shot", null),                                              // once it has read the photo
        (21.2, "quit", null),
    ];

    [SkippableFact]
    public void The_kept_photo_is_the_studio_alone_with_the_same_framing_at_every_window_size()
    {
        Skip.If(_x.Display is null, _x.Reason);
        var sizes = new[] { (960, 720), (1280, 720), (1920, 1080) };
        var runs = sizes.Select(size => Task.Run(() => Run(size.Item1, size.Item2))).ToArray();
        Task.WaitAll(runs);

        var photos = new List<SKBitmap>();
        try
        {
            foreach (var run in runs.Select(r => r.Result))
            {
                var (photoFile, screen, gallery, size, output) = run;
                var photo = SKBitmap.Decode(photoFile);
                photos.Add(photo);
                using var screenShot = SKBitmap.Decode(screen);
                using var galleryShot = SKBitmap.Decode(gallery);
                var at = $"at {size.Width}x{size.Height}:\n{output}";
                Assert.True((photo.Width, photo.Height) == (PhotoWidth, PhotoHeight), $"the photo is {photo.Width}x{photo.Height} {at}");
                Assert.True((screenShot.Width, screenShot.Height) == size, $"the window is {screenShot.Width}x{screenShot.Height} {at}");

                Assert.True(IsSkin(PhotoPixel(photo, HerCheek)), $"her cheek is {PhotoPixel(photo, HerCheek)} {at}");
                Assert.True(IsStarGold(PhotoPixel(photo, HisStar)), $"his star is {PhotoPixel(photo, HisStar)} {at}");
                Assert.True(IsSkyBlue(PhotoPixel(photo, Sky)), $"the garden's sky is {PhotoPixel(photo, Sky)} {at}");
                Assert.True(IsHeartPink(PhotoPixel(photo, Heart)), $"the heart is {PhotoPixel(photo, Heart)} {at}");

                // The settings' buttons stand over the studio on the screen, and the photo shows the garden there.
                foreach (var control in new[] { SettingsHome, SettingsMaker })
                {
                    var shown = ScreenPixel(screenShot, size, control);
                    Assert.False(IsSkyBlue(shown), $"the settings' button at {control} is {shown} on the screen {at}");
                    var kept = PhotoPixel(photo, control);
                    Assert.True(IsSkyBlue(kept), $"the photo shows {kept} where the settings' button stands {at}");
                }

                // The gallery shows the photo: her hair where the photo has it, in the gallery's frame.
                var hairInPhoto = PhotoPixel(photo, new Vector2(-3.6f, 2.3f));
                var hairShown = ScreenPixel(galleryShot, size, InGallery(new Vector2(-3.6f, 2.3f)));
                Assert.True(Close(hairInPhoto, hairShown, 40), $"the gallery shows {hairShown} where the photo has her hair {hairInPhoto} {at}");
            }

            // Whatever the window, the same picture: the photos differ only in the art's rasterisation.
            for (var i = 1; i < photos.Count; i++)
                Assert.InRange(MeanDifference(photos[0], photos[i]), 0, 4);
        }
        finally
        {
            foreach (var photo in photos) photo.Dispose();
        }
    }

    private (string Photo, string Screen, string Gallery, (int Width, int Height) Size, string Output) Run(int width, int height)
    {
        var dir = Path.Combine(_dir, $"{width}x{height}");
        Directory.CreateDirectory(dir);
        var screen = Path.Combine(dir, "screen.png");
        var gallery = Path.Combine(dir, "gallery.png");
        var shots = 0;
        var lines = Play.Select(step => step.Action switch
        {
            "shot" => Line(step.At, "shot " + (shots++ == 0 ? screen : gallery)),
            "down" or "glide" => Line(step.At, $"{step.Action} {Design(step.Place!.Value, width, height)}{(step.Action == "glide" ? " 0.5" : "")}"),
            _ => Line(step.At, step.Action),
        });
        var script = Path.Combine(dir, "photo.txt");
        File.WriteAllLines(script, lines);
        var pictures = Path.Combine(dir, "Pictures");
        var (code, output) = SalonProcess.RunWindow(_x.Display!, new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = pictures },
            "--scene", "10", "--speed", "4", "--size", $"{width}x{height}", "--script", script, "--mute");
        Assert.True(code == 0, $"salon exited with {code}:\n{output}");
        var photos = Directory.GetFiles(Path.Combine(pictures, "Salon"), "*.png");
        Assert.True(photos.Length == 1, $"{photos.Length} photos at {width}x{height}:\n{output}");
        Assert.Matches(@"^\d{4}-\d{2}-\d{2}-\d{6}\.png$", Path.GetFileName(photos[0]));
        return (photos[0], screen, gallery, (width, height), output);
    }

    private static string Line(double at, string rest) => $"at {at.ToString(CultureInfo.InvariantCulture)} {rest}";

    /// <summary>A world place as a script's design pixels (1280x720, stretched onto the window).</summary>
    private static string Design(Vector2 world, int width, int height)
    {
        var screen = ScreenOf(world, (width, height));
        return $"{Math.Round(screen.X * 1280 / width)} {Math.Round(screen.Y * 720 / height)}";
    }

    /// <summary>The screen pixel of a world place: the camera shows 10 units up, 4:3 to 2:1 across, centred.</summary>
    private static Vector2 ScreenOf(Vector2 world, (int Width, int Height) size)
    {
        var ppu = size.Height / 10f;
        return new Vector2(size.Width / 2f + world.X * ppu, size.Height / 2f - world.Y * ppu);
    }

    private static SKColor ScreenPixel(SKBitmap shot, (int Width, int Height) size, Vector2 world)
    {
        var p = ScreenOf(world, size);
        return shot.GetPixel((int)p.X, (int)p.Y);
    }

    private static SKColor PhotoPixel(SKBitmap photo, Vector2 world) =>
        photo.GetPixel((int)(PhotoWidth / 2f + (world.X - PhotoCentre.X) * PhotoPixelsPerUnit),
            (int)(PhotoHeight / 2f - (world.Y - PhotoCentre.Y) * PhotoPixelsPerUnit));

    /// <summary>Where a place of the photo is shown in the gallery: fitted into 7.9 x 4.5 units about (0, 0.6).</summary>
    private static Vector2 InGallery(Vector2 world)
    {
        var scale = 4.5f / (PhotoHeight / PhotoPixelsPerUnit);
        return new Vector2((world.X - PhotoCentre.X) * scale, 0.6f + (world.Y - PhotoCentre.Y) * scale);
    }

    private static bool IsSkin(SKColor c) => c.Red > 235 && c.Green is > 195 and < 240 && c.Blue is > 170 and < 225;

    private static bool IsStarGold(SKColor c) => c.Red > 235 && c.Green is > 185 and < 230 && c.Blue < 150;

    private static bool IsSkyBlue(SKColor c) => c.Blue > 240 && c.Red is > 180 and < 225 && c.Green is > 220;

    private static bool IsHeartPink(SKColor c) => c.Red > 240 && c.Green is > 160 and < 200 && c.Blue is > 180 and < 215;

    private static bool Close(SKColor a, SKColor b, int by) =>
        Math.Abs(a.Red - b.Red) <= by && Math.Abs(a.Green - b.Green) <= by && Math.Abs(a.Blue - b.Blue) <= by;

    private static double MeanDifference(SKBitmap a, SKBitmap b)
    {
        long sum = 0;
        for (var y = 0; y < a.Height; y += 4)
            for (var x = 0; x < a.Width; x += 4)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            }
        return sum / (3.0 * (a.Width / 4) * (a.Height / 4));
    }
}
