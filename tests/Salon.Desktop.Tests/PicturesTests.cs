/*
 * Checks how saved photos are copied into a Pictures folder, listed from there and removed again,
 * and how that folder's path and the photos' names are worked out. Typically a test writes a
 * capture with SavedPhoto, passes it to Share, then looks at the result through PicturesAlbum or
 * directly on disk. The log writes into _lines, so a test can also check what was reported. xUnit
 * builds a new instance for each test, which gives each its own scratch folder and log, and
 * Dispose deletes the folder. Tests that need Linux paths, pipes, links or Unix modes skip
 * themselves elsewhere.
 */
using System.Globalization;
using System.Runtime.Versioning;
using Salon.Desktop.Services;
using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Logging;
using Salon.Engine.Services;
using Salon.Game.Scenes;
using Salon.TestSupport;

namespace Salon.Desktop.Tests;

/// <summary>The photos' way into the Pictures folder and back out to the gallery, in a scratch folder.</summary>
public sealed class PicturesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-pictures").FullName;
    private readonly Log _log = new();
    private readonly MemoryLogSink _lines = new();

    public PicturesTests() => _log.AddSink(_lines);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Only a path: nothing here creates it. Tests rely on that to start with the folder missing,
    /// or with a plain file in its place.
    /// </summary>
    private string Pictures => Path.Combine(_dir, "Pictures", "Salon");

    /// <summary>A photo as the game saves it in its data folder: a small picture of one colour.</summary>
    private string SavedPhoto(string name, byte red = 200, string folder = "data")
    {
        var data = Path.Combine(_dir, folder);
        Directory.CreateDirectory(data);
        // Speckled, so that the pixel data is long enough to be cut short.
        var rgb = new byte[64 * 48 * 3];
        // Red is the same in each pixel, and the first pixel is exactly (red, 0, 0), which is what
        // Red reads back to tell one photo from another.
        for (var i = 0; i < rgb.Length; i += 3) (rgb[i], rgb[i + 1], rgb[i + 2]) = (red, (byte)(i * 7919 % 251), (byte)(i % 256));
        var file = Path.Combine(data, name + ".png");
        // A second call with the same name and folder replaces the first capture, as two captures
        // within one second would.
        File.WriteAllBytes(file, PngEncoder.EncodeRgb(64, 48, rgb));
        return file;
    }

    /// <summary>
    /// Each call builds a new service, so a free name has to be found from what already lies in the
    /// folder, not from a count kept in the instance.
    /// </summary>
    private bool Share(string file) => new PicturesShareService(Pictures, _log).Share(new ShareRequest(file, "", Subject));

    private const string Subject = "SUBJECT";

    [SkippableTheory]
    [InlineData("/media/photos", "/home/ann", "/media/photos/Salon")]
    [InlineData(null, "/home/ann", "/home/ann/Pictures/Salon")]
    [InlineData("", "/home/ann", "/home/ann/Pictures/Salon")]
    [InlineData("Pictures", "/home/ann", "/home/ann/Pictures/Salon")]
    public void On_linux_the_pictures_folder_follows_xdg(string? xdg, string home, string expected)
    {
        // Null, empty and relative values all fall back to Pictures under the home; only an
        // absolute path is taken, and Salon is added in each case.
        Skip.IfNot(OperatingSystem.IsLinux(), "XDG_PICTURES_DIR is the Linux convention");
        // The variables are handed over through a lookup function, so the test leaves the real
        // environment of the process alone.
        var env = new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, PicturesFolder.Path(name => env.GetValueOrDefault(name)));
    }

    [SkippableTheory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ann/Bilder/Salon")]
    [InlineData("# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Schreibtisch\"\nXDG_PICTURES_DIR=\"$HOME/Meine Bilder\"\n", "/home/ann/Meine Bilder/Salon")]
    [InlineData("XDG_PICTURES_DIR=\"/srv/photos\"\n", "/srv/photos/Salon")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Fotos \\\"neu\\\"\"\n", "/home/ann/Fotos \"neu\"/Salon")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"\n", "/home/ann/Pictures/Salon")]              // the home itself: no folder of its own
    [InlineData("XDG_PICTURES_DIR=\"relative\"\n", "/home/ann/Pictures/Salon")]
    [InlineData("XDG_PICTURES_DIR=$HOME/Bilder\n", "/home/ann/Pictures/Salon")]              // not in quotes, as the rules ask
    [InlineData("", "/home/ann/Pictures/Salon")]
    public void On_linux_the_pictures_folder_is_the_one_the_desktop_keeps_in_user_dirs(string dirs, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the XDG user dirs are the Linux convention");
        var config = Path.Combine(_dir, "config");
        Directory.CreateDirectory(config);
        // XDG_CONFIG_HOME points at this folder, so the file read is the one written here and not
        // the user's own. In the quoted value $HOME is replaced and an escaped quote loses its
        // backslash.
        File.WriteAllText(Path.Combine(config, PicturesFolder.UserDirsFile), dirs);
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/ann", ["XDG_CONFIG_HOME"] = config };
        Assert.Equal(expected, PicturesFolder.Path(name => env.GetValueOrDefault(name)));
        // The lambda reads the dictionary when it is called, so the second look sees this entry
        // while the user dirs file is still in place.
        env["XDG_PICTURES_DIR"] = "/media/photos";                                           // the environment still comes first
        Assert.Equal("/media/photos/Salon", PicturesFolder.Path(name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_shared_photo_is_copied_into_the_pictures_folder_and_a_second_of_the_same_second_writes_nothing_over()
    {
        Assert.True(Share(SavedPhoto("2026-03-04-090507", red: 10)));
        // The same name with another red: the capture in the data folder is replaced, but the
        // first copy in Pictures must survive, so this one gets the suffix -2.
        Assert.True(Share(SavedPhoto("2026-03-04-090507", red: 20)));

        // The hyphen sorts before the dot, so the second copy is listed first.
        Assert.Equal(["2026-03-04-090507-2.png", "2026-03-04-090507.png"], Directory.GetFiles(Pictures).Select(Path.GetFileName).Order());
        Assert.Equal(10, Red(Path.Combine(Pictures, "2026-03-04-090507.png")));
        Assert.Equal(20, Red(Path.Combine(Pictures, "2026-03-04-090507-2.png")));
        Assert.Contains($"Photo saved to {Path.Combine(Pictures, "2026-03-04-090507-2.png")}", _lines.Debug);
        Assert.Empty(_lines.Errors);
    }

    [Fact]
    public void A_file_where_the_pictures_folder_should_be_is_a_clear_error_and_stays_as_it_was()
    {
        // The parent must exist before a plain file can take the folder's own name, which then
        // keeps the folder from being created.
        Directory.CreateDirectory(Path.GetDirectoryName(Pictures)!);
        File.WriteAllText(Pictures, "a grown-up's notes");

        Assert.False(Share(SavedPhoto("2026-03-04-090507")));

        Assert.Equal("a grown-up's notes", File.ReadAllText(Pictures));
        var error = Assert.Single(_lines.Errors);
        // Only the start is compared, because the reason after the colon is not fixed by this
        // test.
        Assert.StartsWith($"The photo could not be saved in the Pictures folder {Pictures}: ", error);
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_takes_no_files_keeps_the_photos_it_has_and_leaves_no_part_file()
    {
        Skip.If(OperatingSystem.IsWindows(), "read-only folders are a Unix mode here");
        Assert.True(Share(SavedPhoto("2026-03-04-090507")));
        // Without the write bit the folder can still be listed, but no file can be created in it.
        File.SetUnixFileMode(Pictures, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            // Root is not held back by mode bits, so the probe has to come after the mode is
            // changed. Skipping throws, and the finally block still gives the write bit back.
            Skip.If(CanWrite(Pictures), "this user writes into read-only folders (root)");
            Assert.False(Share(SavedPhoto("2026-03-04-090600")));
        }
        finally
        {
            // Dispose deletes the folder recursively and would fail on the photo inside if the
            // write bit stayed off.
            File.SetUnixFileMode(Pictures, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        // GetFiles lists names starting with a dot too, so a part file left behind by the failed
        // copy would show up here.
        Assert.Equal(["2026-03-04-090507.png"], Directory.GetFiles(Pictures).Select(Path.GetFileName));
        Assert.StartsWith("The photo could not be saved in the Pictures folder", Assert.Single(_lines.Errors));
    }

    [Fact]
    public void The_album_lists_the_games_photos_newest_first_by_their_headers_and_finds_a_damaged_one_in_the_background()
    {
        // The repeated name makes a third copy, 2026-03-04-090507-2, so the order within one
        // second can be checked as well.
        foreach (var name in new[] { "2026-03-04-090507", "2026-03-05-101010", "2026-03-04-090507" }) Share(SavedPhoto(name));
        var whole = File.ReadAllBytes(Path.Combine(Pictures, "2026-03-04-090507.png"));
        // Half the bytes keep the PNG header but lose pixel data, so the photo is listed and only
        // the look in the background can find it damaged.
        File.WriteAllBytes(Path.Combine(Pictures, "2026-03-06-080000.png"), whole[..(whole.Length / 2)]);  // cut short
        File.WriteAllText(Path.Combine(Pictures, "2026-03-07-080000.png"), "not a picture");
        File.WriteAllBytes(Path.Combine(Pictures, "holiday.png"), whole);  // a picture that is not one of the game's
        File.WriteAllBytes(Path.Combine(Pictures, "2026-13-40-990000.png"), whole);  // no such time
        File.WriteAllBytes(Path.Combine(Pictures, "2026-03-08-080000.png\n"), whole);  // a name with a newline after it

        var album = new PicturesAlbum(Pictures, null, _log);
        var photos = album.Photos();

        // Newest first also holds within a second: the -2 copy was saved later and comes before
        // the plain name. The text file and the three files with unfitting names are absent.
        Assert.Equal(["2026-03-06-080000", "2026-03-05-101010", "2026-03-04-090507-2", "2026-03-04-090507"], photos.Select(p => p.Name));
        Assert.Equal(PicturesAlbum.ShownWidth, photos[1].Picture.PixelSize.X);
        // The saved photos are 64x48, so the shown height is three quarters of the shown width.
        Assert.Equal(PicturesAlbum.ShownWidth * 3 / 4, photos[1].Picture.PixelSize.Y);
        Assert.Equal([false, true], new[] { photos[0], photos[1] }.Select(p => Looked(album, p)));

        // Index 2 is the -2 copy. Removing it must leave the photo of the same second without a
        // suffix in the list.
        Assert.True(album.Remove(photos[2]));
        Assert.Equal(["2026-03-06-080000", "2026-03-05-101010", "2026-03-04-090507"], album.Photos().Select(p => p.Name));
        Assert.False(File.Exists(Path.Combine(Pictures, "2026-03-04-090507-2.png")));
    }

    /// <summary>Whether the album finds the photo whole, once its look in the background is over.</summary>
    private static bool Looked(PicturesAlbum album, AlbumPhoto photo)
    {
        bool? whole = null;
        // IsWhole answers null while the look is not finished, so it is asked repeatedly. After
        // thirty seconds the assertion fails, so whole has a value on the next line.
        Assert.True(SpinWait.SpinUntil(() => (whole = album.IsWhole(photo)) != null, TimeSpan.FromSeconds(30)));
        return whole!.Value;
    }

    [SkippableFact]
    public void Pipes_links_folders_and_pictures_far_larger_than_the_games_are_left_out_without_being_opened()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes and links as Linux has them");
        Share(SavedPhoto("2026-03-04-090507"));
        // Opening a pipe that nobody writes to would block, and reading the link to /dev/zero
        // below would never end, so an album that opened either could hang this test.
        Planted.Pipe(Path.Combine(Pictures, "2026-03-05-090507.png"));
        // This link leads to a perfectly good photo and is still left out: being a link is enough.
        File.CreateSymbolicLink(Path.Combine(Pictures, "2026-03-06-090507.png"), Path.Combine(Pictures, "2026-03-04-090507.png"));
        File.CreateSymbolicLink(Path.Combine(Pictures, "2026-03-07-090507.png"), "/dev/zero");
        Directory.CreateDirectory(Path.Combine(Pictures, "2026-03-08-090507.png"));
        File.WriteAllBytes(Path.Combine(Pictures, "2026-03-09-090507.png"), Declaring(8000, 8000));
        // A header alone is enough to be listed. 3840x2160 is accepted where 8000x8000 is refused,
        // so the limit lies somewhere between them.
        File.WriteAllBytes(Path.Combine(Pictures, "2026-03-10-090507.png"), Declaring(3840, 2160));

        var photos = new PicturesAlbum(Pictures, null, _log).Photos();

        Assert.Equal(["2026-03-10-090507", "2026-03-04-090507"], photos.Select(p => p.Name));
        Assert.Contains(_lines.Debug, l => l.EndsWith("2026-03-09-090507.png is skipped: its picture (8000x8000) is far larger than the game's photos", StringComparison.Ordinal));
        Assert.Contains(_lines.Debug, l => l.EndsWith("2026-03-05-090507.png is skipped: it is not a plain file", StringComparison.Ordinal));
    }

    /// <summary>The start of a PNG whose header declares a picture of that size, and nothing after it.</summary>
    private static byte[] Declaring(int width, int height)
    {
        // The eight signature bytes are followed by the length 13, the IHDR tag, and width and
        // height with the highest byte first: 8000 becomes 0, 0, 0x1F, 0x40. Then come 8 bits a
        // channel, colour type 2 (RGB), three zero settings and four zero bytes where the checksum
        // belongs, 33 bytes in all.
        byte[] start = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
            (byte)(width >> 24), (byte)(width >> 16), (byte)(width >> 8), (byte)width,
            (byte)(height >> 24), (byte)(height >> 16), (byte)(height >> 8), (byte)height, 8, 2, 0, 0, 0, 0, 0, 0, 0];
        return start;
    }

    [Fact]
    public void Removing_a_photo_also_removes_the_capture_it_was_copied_from_but_not_a_later_one_of_the_same_second()
    {
        var data = Path.Combine(_dir, "data");
        Share(SavedPhoto("2026-03-04-090507", red: 10));
        Share(SavedPhoto("2026-03-05-090507", red: 30));
        Share(SavedPhoto("2026-03-05-090507", red: 40));    // replaces the first capture of that second in the data folder
        // The data folder is passed here so that Remove can also reach the captures; the albums in
        // the tests above are made without it.
        var album = new PicturesAlbum(Pictures, null, _log, data);
        var photos = album.Photos().ToDictionary(p => p.Name);

        Assert.True(album.Remove(photos["2026-03-04-090507"]));
        Assert.False(File.Exists(Path.Combine(data, "2026-03-04-090507.png")));
        // The capture now under this name has red 40, while this copy has red 30. The name alone
        // would match, so the removal must not go by the name alone.
        Assert.True(album.Remove(photos["2026-03-05-090507"]));
        Assert.True(File.Exists(Path.Combine(data, "2026-03-05-090507.png")));   // the capture of the "-2" copy
        Assert.True(album.Remove(photos["2026-03-05-090507-2"]));
        // Removing the -2 copy takes the capture whose name has no suffix, which leaves the data
        // folder empty.
        Assert.Empty(Directory.GetFiles(data));
        Assert.Empty(_lines.Errors);
    }

    [Fact]
    public void The_studio_photo_is_the_copy_kept_and_removing_it_removes_it_and_the_screen_of_its_time_from_the_data_folder()
    {
        var data = Path.Combine(_dir, "data");
        var screen = SavedPhoto("2026-03-04-090507", red: 10);
        // Both files have the same name but different reds, so the byte comparison below shows
        // which of them was copied.
        var kept = SavedPhoto("2026-03-04-090507", red: 90, folder: Path.Combine("data", "photos"));
        // The fourth argument names the picture to keep; when it is given, it is copied instead of
        // the screen in the first argument.
        Assert.True(new PicturesShareService(Pictures, _log).Share(new ShareRequest(screen, "", Subject, kept)));
        var copy = Path.Combine(Pictures, "2026-03-04-090507.png");
        Assert.Equal(File.ReadAllBytes(kept), File.ReadAllBytes(copy));

        var album = new PicturesAlbum(Pictures, null, _log, data);
        // One removal has to clear three files: the copy in Pictures, the kept photo and the
        // screen capture.
        Assert.True(album.Remove(Assert.Single(album.Photos())));
        Assert.False(File.Exists(kept));
        Assert.False(File.Exists(screen));
        Assert.Empty(_lines.Errors);
    }

    [SkippableFact]
    public void A_photo_is_never_copied_through_a_link_or_into_a_pipe_at_its_name_and_a_copy_cut_short_is_cleared_at_the_next_start()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes and links as Linux has them");
        Directory.CreateDirectory(Pictures);
        var notes = Path.Combine(_dir, "notes.txt");
        File.WriteAllText(notes, "a grown-up's notes");
        // The first name is taken by a link and the second by a pipe, so the copy must move on to
        // -3. Writing through the link would overwrite the notes.
        File.CreateSymbolicLink(Path.Combine(Pictures, "2026-03-04-090507.png"), notes);
        Planted.Pipe(Path.Combine(Pictures, "2026-03-04-090507-2.png"));
        // The name has the form of an unfinished copy: a leading dot, the photo's name, a unique
        // id and .part.
        var cutShort = Path.Combine(Pictures, $".2026-03-04-080000.png.{Guid.NewGuid():N}.part");
        File.WriteAllBytes(cutShort, [0x89, (byte)'P']);

        Assert.True(Share(SavedPhoto("2026-03-04-090507")));
        // Called by hand here, to stand for the next start.
        PicturesShareService.ClearLeftovers(Pictures, _log);

        Assert.Equal("a grown-up's notes", File.ReadAllText(notes));
        Assert.Equal(200, Red(Path.Combine(Pictures, "2026-03-04-090507-3.png")));
        Assert.False(File.Exists(cutShort));
        // The link, the pipe and the new copy remain, so clearing removed the part file and
        // nothing else.
        Assert.Equal(3, Directory.GetFileSystemEntries(Pictures).Length);
    }

    [Fact]
    public void An_album_without_its_folder_is_empty()
    {
        // The folder was never created. That counts as having no photos yet and must not be logged
        // as an error.
        Assert.Empty(new PicturesAlbum(Pictures, null, _log).Photos());
        Assert.Empty(_lines.Errors);
    }

    [Fact]
    public void The_windows_clock_is_the_machines_local_time()
    {
        var before = DateTime.Now;
        var now = new SystemClock().Now;
        // Comparing two DateTime values ignores their kind, so the range check below would not
        // notice a wrong one.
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
        // The name holds whole seconds only, so the lower bound is rounded down: a photo named at
        // 09:05:07.8 reads back as 09:05:07.0, which is earlier than the moment noted before it.
        Assert.InRange(named, before.AddTicks(-(before.Ticks % TimeSpan.TicksPerSecond)), after);
        Assert.True(world.Share.Share(new ShareRequest(SavedPhoto(name), "", Subject)));
        // The world's share service and its album must use the same Pictures folder for the photo
        // to come back under its name.
        Assert.Equal([name], world.Photos.Photos().Select(p => p.Name));
    }

    private static int Red(string file)
    {
        // PNG keeps colours exactly, so the value equals the red given to SavedPhoto.
        using var bitmap = SkiaSharp.SKBitmap.Decode(file);
        return bitmap.GetPixel(0, 0).Red;
    }

    private static bool CanWrite(string folder)
    {
        // Tries a real write, because mode bits do not tell what root may do. Only a refused
        // access counts as no; other failures surface in the test.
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
