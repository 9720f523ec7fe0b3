/*
 * Checks how ResourceLibrary turns a path without an extension into a sprite or clip, and what it
 * logs when it cannot. Some tests read the game's own resources through Game, others a temporary
 * folder that Write fills. xUnit builds a new instance of the class for each test, so folder, log
 * and captured lines start empty, and the counts of log lines depend on that.
 */
using System.Numerics;
using Salon.Engine.Assets;
using Salon.Engine.Logging;
using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Assets;

public sealed class ResourceLibraryTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("salon-resources").FullName;
    private readonly Log _log = new();
    private readonly MemoryLogSink _lines = new();

    public ResourceLibraryTests() => _log.AddSink(_lines);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// A new library per call, so no test meets sprites cached by another; it takes the log whose
    /// lines the assertions read.
    /// </summary>
    private static ResourceLibrary Game(Log log) =>
        new(AssetFolders.Locate().Resources, log);

    /// <summary>
    /// Returns the full path because the tests look for it in the log.
    /// </summary>
    private string Write(string relative, byte[] bytes)
    {
        var file = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    [Theory]
    [InlineData("demo/ball", 120, 120)]
    [InlineData("scene/salon_bg", 2000, 1000)]
    public void Sprites_of_the_game_take_their_size_from_the_svg(string path, float width, float height)
    {
        var sprite = Game(_log).Sprite(path);
        Assert.NotNull(sprite);
        Assert.Equal(new Vector2(width, height), sprite.PixelSize);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        // World size is pixels over 100: the 120 x 120 ball measures 1.2 x 1.2 units, the 2000 x
        // 1000 background 20 x 10.
        Assert.Equal(new Vector2(width, height) / 100f, sprite.Size);
    }

    [Theory]
    [InlineData("sounds/click", 0.07f)]
    [InlineData("sounds/cheer", 2.1358f)]
    [InlineData("sounds/music_salon", 28.8f)]
    public void Clips_of_the_game_take_their_length_from_the_header(string path, float seconds)
    {
        var clip = Game(_log).Clip(path);
        Assert.NotNull(clip);
        // The last argument is a tolerance: 2.1358 accepts lengths within a millisecond of it.
        Assert.Equal(seconds, clip.Length, 0.001f);
    }

    [Fact]
    public void A_png_is_found_when_there_is_no_svg_and_the_result_is_cached()
    {
        // 3 x 2 pixels at three bytes each make the 18 bytes.
        Write("art/dot.png", PngEncoder.EncodeRgb(3, 2, new byte[18]));
        var library = new ResourceLibrary(_root, _log);
        var sprite = library.Sprite("art/dot");
        Assert.Equal(new Vector2(3, 2), sprite!.PixelSize);
        Assert.Same(sprite, library.Sprite("art/dot"));
        Assert.EndsWith("dot.png", library.FileOf(sprite));
    }

    [Fact]
    public void Asked_from_many_threads_at_once_a_path_has_one_sprite_and_one_clip()
    {
        var library = Game(_log);
        var found = new (Salon.Engine.Rendering.Sprite? Sprite, Salon.Engine.Audio.AudioClip? Clip)[64];
        // Each iteration writes only its own slot, so the array needs no lock and the race is left
        // to the library's cache.
        Parallel.For(0, found.Length, i => found[i] = (library.Sprite("demo/ball"), library.Clip("sounds/success")));

        Assert.NotNull(found[0].Sprite);
        Assert.NotNull(found[0].Clip);
        Assert.All(found, f => Assert.Same(found[0].Sprite, f.Sprite));
        Assert.All(found, f => Assert.Same(found[0].Clip, f.Clip));
        Assert.NotNull(library.FileOf(found[0].Sprite!));
    }

    /// <summary>
    /// The third path climbs out of the root and back to a ball that exists, so it must be refused
    /// for its form, not for a missing file.
    /// </summary>
    [Theory]
    [InlineData("demo/nothing")]
    [InlineData("")]
    [InlineData("../Resources/demo/ball")]
    [InlineData("/etc/passwd")]
    public void A_path_that_names_nothing_yields_null_and_is_logged_once(string path)
    {
        var library = Game(_log);
        Assert.Null(library.Sprite(path));
        Assert.Null(library.Sprite(path));
        Assert.Null(library.Clip(path));
        // One line for the sprite, whose second request stays silent, and one for the clip: misses
        // are remembered per kind.
        Assert.Equal(2, _lines.Debug.Count(l => l.Contains($"'{path}'")));
    }

    [Fact]
    public void Unreadable_files_are_logged_with_their_path_and_count_as_missing()
    {
        var svg = Write("bad/picture.svg", "<svg width="u8.ToArray());
        var wav = Write("bad/noise.wav", "RIFF1234WAVEjunk"u8.ToArray());
        var ogg = Write("bad/tune.ogg", new byte[40]);
        var png = Write("bad/photo.png", new byte[30]);
        var library = new ResourceLibrary(_root, _log);

        Assert.Null(library.Sprite("bad/picture"));
        Assert.Null(library.Sprite("bad/photo"));
        Assert.Null(library.Clip("bad/noise"));
        Assert.Null(library.Clip("bad/tune"));
        // A second request for a broken file must not add a second error, which the Single below
        // would catch.
        Assert.Null(library.Sprite("bad/picture"));
        foreach (var file in new[] { svg, png, wav, ogg })
            Assert.Single(_lines.Errors, l => l.Contains(file));
    }
}
