using System.Globalization;
using System.Runtime.Versioning;
using Salon.Desktop.Services;
using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Logging;
using Salon.Engine.Services;
using Salon.Game.Scenes;

namespace Salon.Desktop.Tests;

/// <summary>The photos' way into the Pictures folder and back out to the gallery, in a scratch folder.</summary>
public sealed class PicturesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-pictures").FullName;
    private readonly Log _log = new();
    private readonly MemoryLogSink _lines = new();

    public PicturesTests() => _log.AddSink(_lines);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Pictures => Path.Combine(_dir, "Pictures", "Salon");

    /// <summary>A photo as the game saves it in its data folder: a small picture of one colour.</summary>
    private string SavedPhoto(string name, byte red = 200)
    {
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // Speckled, so that the pixel data is long enough to be cut short.
        var rgb = new byte[64 * 48 * 3];
        for (var i = 0; i < rgb.Length; i += 3) (rgb[i], rgb[i + 1], rgb[i + 2]) = (red, (byte)(i * 7919 % 251), (byte)(i % 256));
        var file = Path.Combine(data, name + ".png");
        File.WriteAllBytes(file, PngEncoder.EncodeRgb(64, 48, rgb));
        return file;
    }

    private bool Share(string file) => new PicturesShareService(Pictures, _log).Share(new ShareRequest(file, "", Subject));

    private const string Subject = "SUBJECT";

    [SkippableTheory]
    [InlineData("/media/photos", "/home/ann", "/media/photos/Salon")]
    [InlineData(null, "/home/ann", "/home/ann/Pictures/Salon")]
    [InlineData("", "/home/ann", "/home/ann/Pictures/Salon")]
    [InlineData("Pictures", "/home/ann", "/home/ann/Pictures/Salon")]
    public void On_linux_the_pictures_folder_follows_xdg(string? xdg, string home, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "XDG_PICTURES_DIR is the Linux convention");
        var env = new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, PicturesFolder.Path(name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_shared_photo_is_copied_into_the_pictures_folder_and_a_second_of_the_same_second_writes_nothing_over()
    {
        Assert.True(Share(SavedPhoto("2026-03-04-090507", red: 10)));
        Assert.True(Share(SavedPhoto("2026-03-04-090507", red: 20)));

        Assert.Equal(["2026-03-04-090507-2.png", "2026-03-04-090507.png"], Directory.GetFiles(Pictures).Select(Path.GetFileName).Order());
        Assert.Equal(10, Red(Path.Combine(Pictures, "2026-03-04-090507.png")));
        Assert.Equal(20, Red(Path.Combine(Pictures, "2026-03-04-090507-2.png")));
        Assert.Contains($"Photo saved to {Path.Combine(Pictures, "2026-03-04-090507-2.png")}", _lines.Debug);
        Assert.Empty(_lines.Errors);
    }

    [Fact]
    public void A_file_where_the_pictures_folder_should_be_is_a_clear_error_and_stays_as_it_was()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Pictures)!);
        File.WriteAllText(Pictures, "a grown-up's notes");

        Assert.False(Share(SavedPhoto("2026-03-04-090507")));

        Assert.Equal("a grown-up's notes", File.ReadAllText(Pictures));
        var error = Assert.Single(_lines.Errors);
        Assert.StartsWith($"The photo could not be saved in the Pictures folder {Pictures}: ", error);
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_takes_no_files_keeps_the_photos_it_has_and_leaves_no_part_file()
    {
        Skip.If(OperatingSystem.IsWindows(), "read-only folders are a Unix mode here");
        Assert.True(Share(SavedPhoto("2026-03-04-090507")));
        File.SetUnixFileMode(Pictures, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            Skip.If(CanWrite(Pictures), "this user writes into read-only folders (root)");
            Assert.False(Share(SavedPhoto("2026-03-04-090600")));
        }
        finally
        {
            File.SetUnixFileMode(Pictures, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Assert.Equal(["2026-03-04-090507.png"], Directory.GetFiles(Pictures).Select(Path.GetFileName));
        Assert.StartsWith("The photo could not be saved in the Pictures folder", Assert.Single(_lines.Errors));
    }

    [Fact]
    public void The_album_lists_the_games_photos_newest_first_and_skips_damaged_and_foreign_files()
    {
        foreach (var name in new[] { "2026-03-04-090507", "2026-03-05-101010", "2026-03-04-090507" }) Share(SavedPhoto(name));
        var whole = File.ReadAllBytes(Path.Combine(Pictures, "2026-03-04-090507.png"));
        File.WriteAllBytes(Path.Combine(Pictures, "2026-03-06-080000.png"), whole[..(whole.Length / 2)]);  // cut short
        File.WriteAllText(Path.Combine(Pictures, "2026-03-07-080000.png"), "not a picture");
        File.WriteAllBytes(Path.Combine(Pictures, "holiday.png"), whole);  // a picture that is not one of the game's
        File.WriteAllBytes(Path.Combine(Pictures, "2026-13-40-990000.png"), whole);  // no such time

        var album = new PicturesAlbum(Pictures, null, _log);
        var photos = album.Photos();

        Assert.Equal(["2026-03-05-101010", "2026-03-04-090507-2", "2026-03-04-090507"], photos.Select(p => p.Name));
        Assert.Equal(PicturesAlbum.ShownWidth, photos[0].Picture.PixelSize.X);
        Assert.Equal(PicturesAlbum.ShownWidth * 3 / 4, photos[0].Picture.PixelSize.Y);

        Assert.True(album.Remove(photos[1]));
        Assert.Equal(["2026-03-05-101010", "2026-03-04-090507"], album.Photos().Select(p => p.Name));
        Assert.False(File.Exists(Path.Combine(Pictures, "2026-03-04-090507-2.png")));
    }

    [Fact]
    public void An_album_without_its_folder_is_empty()
    {
        Assert.Empty(new PicturesAlbum(Pictures, null, _log).Photos());
        Assert.Empty(_lines.Errors);
    }

    [Fact]
    public void The_windows_clock_is_the_machines_local_time()
    {
        var before = DateTime.Now;
        var now = new SystemClock().Now;
        Assert.Equal(DateTimeKind.Local, now.Kind);
        Assert.InRange(now, before, DateTime.Now);
    }

    [Fact]
    public void A_world_with_the_windows_services_names_its_photos_by_the_machines_local_time_and_shares_them_into_pictures()
    {
        var data = Path.Combine(_dir, "data");
        var world = new World(WindowServices.Create(_log, new ResourceLibrary(_dir, _log), data, Pictures, WindowServices.ReplaySeed));
        var before = DateTime.Now;
        var name = Path.GetFileNameWithoutExtension(SS.FileFor(world.DataFolder, world.Clock.Now));
        var after = DateTime.Now;

        var named = DateTime.ParseExact(name, PhotoName.TimeFormat, CultureInfo.InvariantCulture);
        Assert.InRange(named, before.AddTicks(-(before.Ticks % TimeSpan.TicksPerSecond)), after);
        Assert.True(world.Share.Share(new ShareRequest(SavedPhoto(name), "", Subject)));
        Assert.Equal([name], world.Photos.Photos().Select(p => p.Name));
    }

    private static int Red(string file)
    {
        using var bitmap = SkiaSharp.SKBitmap.Decode(file);
        return bitmap.GetPixel(0, 0).Red;
    }

    private static bool CanWrite(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, ".probe");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
