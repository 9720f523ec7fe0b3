/*
 * Walks whole rounds from the loading scene and checks the path and the finished look. Each test
 * starts its own host, plays a named script, and then reads the debug log for the order of scenes
 * or the world for what the photo shows. The log is the only trace of scenes already left, so the
 * path checks depend on its "scene entered" lines.
 */
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Game.Scenes;
using Salon.Game.State;

namespace Salon.Game.Tests.Flow;

/// <summary>The whole game as a player walks it, from the loading scene, played by the pointer scripts in Scripts/.</summary>
public class PlaythroughTests
{
    /// <summary>
    /// Ends with a space, so that what follows the prefix in a log line begins with the scene's
    /// index.
    /// </summary>
    private const string Entered = "scene entered: ";

    private static HeadlessHost StartAtLoading()
    {
        return GameHost.Start(SalonGame.FirstScene);
    }

    /// <summary>
    /// Cuts the prefix off and reads the number before the next space: "scene entered: 3 Skincare"
    /// gives 3. Scenes entered more than once appear each time.
    /// </summary>
    private static int[] ScenesEntered(HeadlessHost host) =>
        host.LogLines.Debug.Where(l => l.StartsWith(Entered)).Select(l => int.Parse(l[Entered.Length..].Split(' ')[0])).ToArray();

    private static PointerScript Script(string name) => PointerScript.Load(Path.Combine(AppContext.BaseDirectory, "Scripts", name));

    [Fact]
    public void The_flow_script_walks_from_the_loading_scene_to_the_first_salon_scene_without_an_error()
    {
        var host = StartAtLoading();
        host.RunScript(Script("flow.txt"), settleSeconds: 2);
        Assert.Empty(host.LogLines.Errors);
        Assert.Equal([0, 1, 2, 4], ScenesEntered(host));
    }

    /// <summary>
    /// The same path is expected for all four girls, so a choice of girl must not change the order
    /// of scenes.
    /// </summary>
    [Theory]
    [InlineData("Bella")]
    [InlineData("Lilly")]
    [InlineData("Ella")]
    [InlineData("Jenny")]
    public void A_round_with_each_girl_walks_the_game_to_the_photo_with_her_in_it(string name)
    {
        var host = StartAtLoading();
        host.RunScript(Script($"round_{name.ToLowerInvariant()}.txt"), settleSeconds: 2);
        Assert.Empty(host.LogLines.Errors);
        // The second 8, 0, 9, 11 comes from the try-on's back button. The zeros are the loading
        // scene, which is entered again on the way to scenes 9 and 10.
        Assert.Equal([0, 1, 2, 4, 5, 3, 6, 7, 12, 8, 0, 9, 11, 8, 0, 9, 11, 0, 10], ScenesEntered(host));

        Assert.Equal(name, GameManager.Instance.girl_name);
        var girl = Girls.Named(name)!;
        var renderers = new List<SpriteRenderer>();
        host.World.Find(scene10.MakeUpGirl)!.CollectInChildren(renderers);   // on the photo's canvas by now
        // Keeps only pictures whose path starts with "girl", so makeup, hair and clothes do not
        // count as hers.
        var layers = renderers.Select(r => r.Sprite?.Path).OfType<string>().Where(p => p.StartsWith("girl", StringComparison.Ordinal)).ToList();
        // The face must be among them; without this the next check would also pass on an empty
        // list.
        Assert.Contains(girl.Picture("girl/face"), layers);
        Assert.All(layers, p => Assert.StartsWith(girl.Folder, p));
    }

    /// <summary>
    /// Plays Bella's round, which goes back from the try-on once, and reads each part of the look
    /// from the photo.
    /// </summary>
    [Fact]
    public void After_the_try_ons_back_button_the_photo_still_shows_every_accessory_the_pink_dotted_ball_gown_the_face_paint_the_lilac_hair_and_the_nails()
    {
        var host = StartAtLoading();
        host.RunScript(Script("round_bella.txt"), settleSeconds: 2);

        Assert.Equal(10, host.World.CurrentScene!.Index);
        var girl = host.World.Find("MakeUp_Girl")!;
        Assert.Equal(["crown", "glasses", "handbag", "necklace"],
            girl.Children.Where(c => c.Get<Salon.Game.Tools.AccessoryDrag>() != null).Select(c => c.Name).Order());
        var dabs = girl.FindChild("look_girl/face_paint")!.Children;
        Assert.NotEmpty(dabs);
        Assert.Equal(Salon.Game.State.GameManager.Instance.face_paint.Count, dabs.Count);
        var dress = host.World.Find("Girl_9")!.FindChild("dress")!.Get<Salon.Engine.Rendering.SpriteRenderer>()!;
        Assert.Equal(("dresses/1_1", 1f, 170 / 255f, 196 / 255f), (dress.Sprite?.Path, dress.Colour.R, dress.Colour.G, dress.Colour.B));
        var hair = girl.FindChild("girl_hair")!.Get<Salon.Engine.Rendering.SpriteRenderer>()!;
        Assert.Equal(("hairs/tint/2", Salon.Game.Scenes.MakeupColours.Tint("hair", 10)), (hair.Sprite?.Path, hair.Colour with { A = 1f }));

        // her nails, painted in the eyes and lips scene, on the photo's nail card: cherry red and the rainbow, a star and a heart
        var card = host.World.FindPath("studio/controls/nail_card/card");
        var nails = new[] { "left", "right" }.SelectMany(h => card.FindChild(h)!.Children).ToList();
        // SelectMany keeps the hands in order, so the first five nails are the left hand's and the
        // last five the right's.
        Assert.Equal([.. Enumerable.Repeat("nails/polish_2", 5), .. Enumerable.Repeat("nails/polish_14", 5)],
            nails.Select(n => n.Get<SpriteRenderer>()!.Sprite?.Path));
        // Nails without a sticker give a null path, which OfType drops, so exactly two stickers
        // are left.
        Assert.Equal(["nails/sticker_heart", "nails/sticker_star"],
            nails.Select(n => n.FindChild("sticker")!.Get<SpriteRenderer>()!.Sprite?.Path).OfType<string>().Order());
    }

    [Fact]
    public void Each_scene_entered_is_written_to_the_debug_log_with_its_index_and_name()
    {
        var host = StartAtLoading();
        host.RunSeconds(4.1);
        Assert.Equal(["scene entered: 0 Loading", "scene entered: 1 Menu"], host.LogLines.Debug.Where(l => l.StartsWith(Entered)));
    }

    /// <summary>
    /// Cuts the log from the entry of scene 3 up to that of scene 6, so lines written in other
    /// scenes do not add to the count.
    /// </summary>
    [Fact]
    public void The_skincare_segment_of_the_playthrough_plays_as_it_does_from_its_own_scene()
    {
        var host = StartAtLoading();
        host.RunScript(Script("round_bella.txt"));
        var skincare = host.LogLines.Debug.SkipWhile(l => l != "scene entered: 3 Skincare").TakeWhile(l => !l.StartsWith("scene entered: 6"));
        Assert.Equal(3, skincare.Count(l => l == "testtttt"));   // every tool parked
        Assert.Contains("scene entered: 6 Kitchen", host.LogLines.Debug);
    }
}
