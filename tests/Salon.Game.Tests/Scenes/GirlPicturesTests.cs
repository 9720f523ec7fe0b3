/*
 * Checks that the girl named in GameManager.girl_name decides which pictures a scene shows, and
 * that the first girl stands in when the name is empty or unknown, or a picture is missing. The
 * scene tests set the name in the prepare step, start the scene and gather the girl pictures from
 * the whole object tree with GirlPictures. One test asks the picture lookup directly, without a
 * scene. The last one checks that a new round clears the name.
 */
using Salon.Engine.Logging;
using Salon.Engine.Rendering;
using Salon.Game.Scenes;
using Salon.Game.State;
using Salon.Game.Tests.Effects;

namespace Salon.Game.Tests.Scenes;

/// <summary>The girl the record names is the one every scene that shows the customer builds, from its shipped file.</summary>
public class GirlPicturesTests
{
    /// <summary>Every scene that shows her, in the order of a round.</summary>
    public static readonly TheoryData<int> ScenesWithHer = new() { 3, 4, 5, 6, 7, 12, 8, 9, 11, 10 };

    /// <summary>Every picture shown that is a girl's: in a girl's folder, or the first girl's own hair, eyes and style thumbnails.</summary>
    private static List<string> GirlPictures(Salon.Engine.Core.World world)
    {
        // Renderers are collected from whole trees under the roots; those without a sprite drop
        // out at OfType, which skips nulls.
        var renderers = new List<SpriteRenderer>();
        foreach (var root in world.Roots) root.CollectInChildren(renderers);
        return renderers.Select(r => r.Sprite?.Path).OfType<string>()
            .Where(p => p is Girl.OwnHair or Girl.OwnEyes || p.StartsWith(Girl.Thumbnails, StringComparison.Ordinal)
                || Girls.All.Any(g => p.StartsWith(g.Folder, StringComparison.Ordinal)))
            .ToList();
    }

    [Theory]
    [MemberData(nameof(ScenesWithHer))]
    public void Each_scene_that_shows_her_builds_the_picked_girl_and_a_scene_started_directly_the_first(int scene)
    {
        // The empty name is a scene started directly, with no pick made.
        foreach (var name in new[] { "", "Lilly", "Ella", "Jenny" })
        {
            var host = GameHost.Start(scene, prepare: _ => GameManager.Instance.girl_name = name);
            var girl = name.Length == 0 ? Girls.First : Girls.Named(name)!;
            var pictures = GirlPictures(host.World);
            Assert.Contains(girl.Picture("girl/face"), pictures);
            // For the girl the scene files name, the prefix is empty and this passes for any path;
            // the next assertion does the work there by allowing no "girl_" folder. For Lilly,
            // each path must start with her folder and none may contain "girl/".
            Assert.All(pictures, p => Assert.StartsWith(girl.IsNamedInScenes ? "" : girl.Folder, p));
            Assert.DoesNotContain(girl.IsNamedInScenes ? "girl_" : "girl/", string.Join(" ", pictures));
            Assert.Empty(host.LogLines.Errors);
        }
    }

    [Fact]
    public void A_record_naming_a_girl_the_game_does_not_have_shows_the_first_girl_with_one_log_line()
    {
        var host = GameHost.Start(3, prepare: _ => GameManager.Instance.girl_name = "Xena");
        // A full second of frames shows that the line is logged once and not repeated, as the
        // whole error list is compared.
        host.RunSeconds(1);
        var pictures = GirlPictures(host.World);
        Assert.Contains("girl/face", pictures);
        Assert.All(pictures, p => Assert.StartsWith(Girl.Layers, p));
        Assert.Equal(["the look names a girl the game does not have ('Xena'); Bella is shown"], host.LogLines.Errors);
    }

    [Fact]
    public void A_picture_the_girl_lacks_is_the_first_girls_so_she_is_never_invisible()
    {
        // No host is started here, so the static state is reset by hand, and before the name is
        // set.
        GameStatics.Reset();
        GameManager.Instance.girl_name = "Jenny";
        var inner = new RecordingAssets("girl/face", "girl_jenny/eyes");
        var pictures = new GirlPictures(inner, new Log());
        Assert.Equal("girl/face", pictures.Sprite("girl/face")!.Path);
        Assert.Equal("girl_jenny/eyes", pictures.Sprite("girl/eyes")!.Path);
        // The face takes two lookups, her own and then the first girl's; the eyes are found in her
        // own folder, so no second lookup follows.
        Assert.Equal(["girl_jenny/face", "girl/face", "girl_jenny/eyes"], inner.Asked);
        Assert.Null(pictures.Sprite("girl/nowhere"));
    }

    [Theory]
    [InlineData(1)]   // the menu's play
    [InlineData(2)]   // the photo's replay
    public void A_new_round_goes_through_the_line_up_with_no_girl_picked(int scene)
    {
        // The name left from the last round must be gone after a single frame.
        var host = GameHost.Start(scene, prepare: _ => GameManager.Instance.girl_name = "Jenny");
        host.RunFrame();
        Assert.Equal("", GameManager.Instance.girl_name);
        Assert.Empty(host.LogLines.Errors);
    }
}
