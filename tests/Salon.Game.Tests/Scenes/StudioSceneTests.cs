/*
 * Plays the photo scene in a headless host, from the presentation to the studio and the shared
 * photo. Each test builds a PhotoScene, reaches objects by their path, acts through taps and
 * drags, runs frames or seconds so the scene can respond, and then compares sprites, positions,
 * coins and log lines. The coin score is read from the static GameManager.Instance, while
 * purchases live in the preferences given to a scene, so two scenes built on the same preferences
 * stand for two starts of the game. The private helpers at the end measure objects, name them by
 * path and read a picture's size from its file.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Services;
using Salon.Game.Scenes;
using Salon.Game.Score;
using Salon.Game.State;

namespace Salon.Game.Tests.Scenes;

/// <summary>
/// The photo studio as shipped: backdrops, stickers, poses, and the studio things bought with coins; and the
/// photo that is kept, drawn from the studio alone.
/// </summary>
public sealed class StudioSceneTests
{
    /// <summary>
    /// Gives an empty text when the renderer has no sprite, so a comparison fails with a readable
    /// difference instead of a null reference.
    /// </summary>
    private static string SpriteOf(PhotoScene s, string path) => s.Get<SpriteRenderer>(path).Sprite?.Path ?? "";

    /// <summary>
    /// Sets the coins both in the running game and in the preferences. The score is assigned after
    /// the load and before the save, so the number given here is the one that gets stored.
    /// </summary>
    private static void GiveCoins(PhotoScene s, int coins)
    {
        CoinTotal.EnsureLoaded(s.World);
        GameManager.Instance.coin_score = coins;
        CoinTotal.Save(s.World);
    }

    [Fact]
    public void The_studio_opens_when_the_loading_sheet_goes_and_a_backdrop_button_slides_its_backdrop_in()
    {
        using var s = new PhotoScene();
        // The presentation needs this time before its rating prompt can be closed and the next
        // button tapped.
        s.Host.RunSeconds(7.5);
        Assert.False(s.Find("studio/controls").ActiveSelf);     // nothing of the studio during the presentation
        s.Tap("Final/presentation/rate_us_popup/close");
        s.Tap("Final/presentation/next_button");
        s.Host.RunSeconds(4.5);
        Assert.False(s.Find("studio/controls").ActiveSelf);     // still behind the loading sheet
        // Together with the 4.5 seconds above this brackets the opening: the controls appear
        // between about 4.5 and 5.2 seconds after the tap.
        s.Host.RunSeconds(0.7);
        Assert.True(s.Find("studio/controls").ActiveSelf);

        s.Tap("studio/controls/backdrop_2");
        var slide = s.Find("background/backdrop_in");
        Assert.True(slide.ActiveSelf);
        Assert.Equal("studio/backdrop_2", SpriteOf(s, "background/backdrop_in"));
        Assert.Equal("studio/backdrop_0", SpriteOf(s, "background"));   // the old one stays behind the slide
        // Just after the tap the slide is still far to the right, which shows that the backdrop
        // travels in and does not simply appear in place.
        Assert.True(slide.Transform.LocalPosition.X > 5f);
        // The extra 0.1 seconds carries the run past the end of the slide, when the background
        // takes over the new sprite and the slide is hidden again.
        s.Host.RunSeconds(Studio.SlideSeconds + 0.1);
        Assert.False(slide.ActiveSelf);
        Assert.Equal("studio/backdrop_2", SpriteOf(s, "background"));

        s.Drag("studio/controls/backdrop_1", new Vector2(0f, 0f));      // pressed, then slid off: nothing chosen
        s.Host.RunFrame();
        Assert.False(slide.ActiveSelf);
        Assert.Equal("studio/backdrop_2", SpriteOf(s, "background"));
        Assert.Empty(s.Host.LogLines.Errors);
    }

    [Fact]
    public void A_sticker_dragged_onto_the_photo_stays_there_and_dragged_off_it_goes()
    {
        using var s = new PhotoScene();
        s.ToTheStudio();
        var placed = s.Find("studio/stickers");

        s.Drag("studio/controls/sticker_3", new Vector2(-1f, 2f));          // the rainbow, onto the photo
        // Assert.Single also returns the child. The reference is kept because later steps check
        // this same sticker after it has been moved.
        var rainbow = Assert.Single(placed.Children);
        Assert.Equal("studio/sticker_3", rainbow.Get<SpriteRenderer>()!.Sprite!.Path);
        Near(new Vector3(-1f, 2f, 0f), rainbow.Transform.Position, 0.05f);
        s.Drag("studio/controls/sticker_0", new Vector2(3f, -2f));          // and a heart
        Assert.Equal(2, placed.Children.Count);

        // Placed stickers keep the template's name, so the path alone does not tell them apart. It
        // leads to the first one placed, which is the rainbow and not the heart.
        s.Drag("studio/stickers/sticker_template", new Vector2(2f, 1f));    // the rainbow moved on the photo
        Near(new Vector3(2f, 1f, 0f), rainbow.Transform.Position, 0.05f);
        s.Drag("studio/stickers/sticker_template", new Vector2(5.5f, 1f));  // and off it, onto the buttons' side
        s.Host.RunFrame();
        // The sprite paths, not just the count, are compared, so the test also proves that the
        // heart is the one left. The frame run before this lets the removal take effect.
        Assert.Equal(["studio/sticker_0"], placed.Children.Select(c => c.Get<SpriteRenderer>()!.Sprite!.Path));

        s.Drag("studio/controls/sticker_1", new Vector2(-2f, -4.6f));       // let go on the tray: never placed
        s.Host.RunFrame();
        Assert.Single(placed.Children);
        Assert.Empty(s.Host.LogLines.Errors);
    }

    [Theory]
    [InlineData(-5.0f, 3.4f)]    // let go on the photo's top left corner, half under the frame
    [InlineData(5.0f, -3.4f)]    // and on the bottom right one
    [InlineData(-4.95f, 0f)]     // on the left edge
    public void A_sticker_let_go_on_the_photo_s_edge_moves_in_whole_so_the_kept_photo_shows_it(float x, float y)
    {
        using var s = new PhotoScene();
        s.ToTheStudio();
        var frame = s.Find("studio/controls/photo_frame").Get<PhotoFrame>()!;

        // The offsets are measured from the frame's own centre, so the cases hold wherever the
        // frame stands in the scene.
        s.Drag("studio/controls/sticker_2", new Vector2(frame.Transform.Position.X + x, frame.Transform.Position.Y + y));

        var sticker = Assert.Single(s.Find("studio/stickers").Children);
        var bounds = sticker.Get<SpriteRenderer>()!.Bounds;
        // Half the frame's size less its border is the distance from the centre to the inner edge
        // on each axis. The sticker's box must lie within the centre plus or minus that distance,
        // with 0.001 allowed for rounding on the outer side.
        var inner = frame.size * 0.5f - new Vector2(frame.border);
        var centre = frame.Transform.Position;
        Assert.InRange(bounds.Min.X, centre.X - inner.X - 1e-3f, centre.X + inner.X);
        Assert.InRange(bounds.Max.X, centre.X - inner.X, centre.X + inner.X + 1e-3f);
        Assert.InRange(bounds.Min.Y, centre.Y - inner.Y - 1e-3f, centre.Y + inner.Y);
        Assert.InRange(bounds.Max.Y, centre.Y - inner.Y, centre.Y + inner.Y + 1e-3f);
        // moved in no further than it had to: it still touches the border it was let go on
        var touches = MathF.Abs(bounds.Min.X - (centre.X - inner.X)) < 1e-3f || MathF.Abs(bounds.Max.X - (centre.X + inner.X)) < 1e-3f
            || MathF.Abs(bounds.Min.Y - (centre.Y - inner.Y)) < 1e-3f || MathF.Abs(bounds.Max.Y - (centre.Y + inner.Y)) < 1e-3f;
        // One touching side is enough. Without this check a sticker thrown back to the middle of
        // the photo would pass as well.
        Assert.True(touches, $"{bounds}");
    }

    [Fact]
    public void A_tap_on_her_or_on_him_changes_the_pose_with_a_giggle_and_the_poses_go_round()
    {
        using var s = new PhotoScene();
        s.ToTheStudio();
        var hers = new List<string>();
        // Three taps go once round her poses: wave, cheer, then the plain limbs again. The sprite
        // is read after each tap, so a skipped or repeated pose shows up in the list.
        for (var i = 0; i < 3; i++)
        {
            s.Tap("studio/controls/her_pose");
            Assert.True(s.World.Sound.IsPlaying("sounds/voice_giggle"));
            hers.Add(SpriteOf(s, "Canvas/Girl_9"));
        }
        Assert.Equal(["girl/limbs_wave", "girl/limbs_cheer", "girl/limbs"], hers);

        s.Tap("studio/controls/his_pose");
        Assert.Equal("photo/male_cheer", SpriteOf(s, "Male"));
        Assert.Equal("girl/limbs", SpriteOf(s, "Canvas/Girl_9"));            // his tap leaves her as she is
    }

    [Fact]
    public void The_picked_girl_takes_her_own_poses()
    {
        // Another girl's poses have the same names under her own folder, here girl_jenny in place
        // of girl.
        using var s = new PhotoScene(girl: "Jenny");
        s.ToTheStudio();
        s.Tap("studio/controls/her_pose");
        Assert.Equal("girl_jenny/limbs_wave", SpriteOf(s, "Canvas/Girl_9"));
    }

    [Fact]
    public void Priced_things_are_bought_with_coins_once_and_too_few_coins_only_shake_them()
    {
        // Held outside both scenes, so that what the first one stores is what the second one
        // starts from.
        var preferences = new MemoryPreferences();
        using (var s = new PhotoScene(preferences: preferences))
        {
            s.ToTheStudio();
            GiveCoins(s, 4);
            var night = s.Find("studio/controls/backdrop_4");                  // 5 coins
            Assert.True(s.Find("studio/controls/backdrop_4/price/number").ActiveSelf);
            // The rest position is noted before the first tap. The two further taps below land
            // while the shake is running, and a shake that took its current, displaced position as
            // its rest would leave the button off this spot.
            var rest = night.Transform.Position;
            s.Tap("studio/controls/backdrop_4");
            Assert.False(s.World.Sound.IsPlaying("sounds/coin"));
            Assert.NotEqual(rest, night.Transform.Position);                   // a gentle shake...
            s.Tap("studio/controls/backdrop_4");
            s.Tap("studio/controls/backdrop_4");
            s.Host.RunSeconds(0.5);
            Near(rest, night.Transform.Position, 0.001f);                       // ...that settles, taps or not
            Assert.Equal(4, GameManager.Instance.coin_score);
            Assert.Equal("studio/backdrop_0", SpriteOf(s, "background"));
            Assert.False(preferences.HasKey(StudioPurchases.Key("backdrop_4")));

            s.Tap("studio/controls/backdrop_3");                                // 3 coins: bought
            Assert.True(s.World.Sound.IsPlaying("sounds/coin"));
            // 4 coins less the price of 3 leave 1, in the running score and in the stored total
            // alike.
            Assert.Equal(1, GameManager.Instance.coin_score);
            Assert.Equal(1, preferences.GetInt(CoinTotal.Key));
            Assert.Equal(1, preferences.GetInt(StudioPurchases.Key("backdrop_3")));
            Assert.False(s.Find("studio/controls/backdrop_3/price/number").ActiveSelf);
            s.Host.RunSeconds(1);
            Assert.Equal("studio/backdrop_3", SpriteOf(s, "background"));

            // Going back to the plain backdrop first makes the next tap a fresh choice of one
            // already paid for. The score stays at 1, less than the price of 3, so ownership is
            // what counts and not the coins in hand.
            s.Tap("studio/controls/backdrop_0");
            s.Tap("studio/controls/backdrop_3");                                // bought once: no second price
            Assert.Equal(1, GameManager.Instance.coin_score);

            s.Drag("studio/controls/sticker_6", new Vector2(0f, 0f));           // 2 coins, 1 left: no sticker
            s.Host.RunFrame();
            Assert.Empty(s.Find("studio/stickers").Children);
            Assert.Equal(1, GameManager.Instance.coin_score);

            // Exactly the price of the sticker, to check that a purchase may use up the last coin:
            // 2 less 2 leaves 0.
            GiveCoins(s, 2);
            s.Host.RunFrame();
            Assert.Equal("2", s.Get<TextLabel>("hud/score_corner/Score_Manue/score").Text);
            s.Drag("studio/controls/sticker_6", new Vector2(0f, 0f));           // all of them: the counter shows 0
            s.Host.RunFrame();
            Assert.Single(s.Find("studio/stickers").Children);
            Assert.Equal(0, GameManager.Instance.coin_score);
            Assert.Equal("0", s.Get<TextLabel>("hud/score_corner/Score_Manue/score").Text);
            // This 1 is stored and becomes the starting total of the second scene, whose last
            // check counts on it.
            GiveCoins(s, 1);                                                    // as it was at the start
        }

        using (var again = new PhotoScene(preferences: preferences))           // the next start: still bought
        {
            again.ToTheStudio();
            Assert.False(again.Find("studio/controls/backdrop_3/price/number").ActiveSelf);
            Assert.True(again.Find("studio/controls/backdrop_4/price/number").ActiveSelf);
            again.Tap("studio/controls/backdrop_3");
            again.Host.RunSeconds(1);
            Assert.Equal("studio/backdrop_3", SpriteOf(again, "background"));
            Assert.Equal(1 + 1, GameManager.Instance.coin_score);               // and the photo's bonus coin
        }
    }

    [Fact]
    public void A_damaged_record_of_what_is_bought_is_set_aside_and_the_rest_kept()
    {
        var folder = Directory.CreateTempSubdirectory("salon-studio-prefs").FullName;
        try
        {
            // Two kinds of damage beside one good entry: a text where a number belongs, and the
            // number 7 where a purchase is stored as 1. Neither may count as bought, and neither
            // may cost the coins or the sticker their entries.
            File.WriteAllText(System.IO.Path.Combine(folder, FilePreferences.FileName),
                """{ "coin": 6, "studio_backdrop_3": "bought", "studio_backdrop_4": 7, "studio_sticker_6": 1 }""");
            // Declared inside the try, so the scene is disposed before the finally block deletes
            // the folder its preferences live in.
            using var s = new PhotoScene(preferences: new FilePreferences(folder, new Salon.Engine.Logging.Log()));
            s.ToTheStudio();
            Assert.False(s.Find("studio/controls/sticker_6/price/number").ActiveSelf);   // kept
            Assert.True(s.Find("studio/controls/backdrop_3/price/number").ActiveSelf);   // set aside: not bought
            Assert.True(s.Find("studio/controls/backdrop_4/price/number").ActiveSelf);
            Assert.Contains(s.Host.LogLines.Errors, e => e.Contains("'backdrop_4' is damaged", StringComparison.Ordinal));
            // The 6 stored coins survive the damaged entries, and reaching the studio adds one
            // more.
            Assert.Equal(6 + 1, GameManager.Instance.coin_score);

            s.Tap("studio/controls/backdrop_4");                                          // 5 coins of the 7
            Assert.Equal(2, GameManager.Instance.coin_score);
            // Buying writes a proper 1 over the damaged 7, so the entry is sound again from here
            // on.
            Assert.Equal(1, s.World.Preferences.GetInt(StudioPurchases.Key("backdrop_4")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_kept_photo_draws_the_backdrop_her_her_friend_the_stickers_and_the_frame_and_no_control()
    {
        using var s = new PhotoScene();
        var backend = new PaintingBackend();
        // The painting backend and the observing share replace the scene's own, so the test can
        // see which renderers went into the picture and which files were handed over.
        s.World.Backend = backend;
        var share = new ObservingShare(() => "");
        s.World.Share = share;
        s.ToTheStudio();
        s.Drag("studio/controls/sticker_1", new Vector2(-5f, 2.5f));
        // An open panel gives the photo something to leave out; the draw list is checked further
        // down to prove that the screen really shows it.
        s.Tap("hud/settings_corner/settings");                                // the settings panel open over the studio
        s.Tap("Final/presentation/Home/share");
        s.Host.RunFrame();

        var (request, drawn) = Assert.Single(backend.Pictures);
        Assert.Equal((1224, 840), (request.Width, request.Height));
        // Many renderers share a root, so the names are reduced to distinct ones. Ordinal order
        // puts capitals before small letters, which is why Canvas and Male come ahead of
        // background.
        var roots = drawn.Select(r => r.Object.Root.Name).Distinct().ToList();
        Assert.Equal(["Canvas", "Male", "background", "studio"], roots.Order(StringComparer.Ordinal));
        var paths = drawn.Select(r => Path(r.Object)).ToList();
        Assert.Contains("Canvas/MakeUp_Girl/look_girl/Girl/face", paths);
        Assert.Contains("Canvas/Girl_9/dress", paths);
        Assert.Contains("studio/stickers/sticker_template", paths);
        Assert.Contains("studio/controls/photo_frame", paths);
        // The frame lives among the controls but belongs to the photo, so it is the one path under
        // studio/controls that is let through.
        Assert.DoesNotContain(paths, p => p.StartsWith("studio/controls/", StringComparison.Ordinal) && p != "studio/controls/photo_frame");
        // What the screen shows beside them: the buttons, the counter, the open settings panel.
        Assert.Contains(s.World.DrawList.Build(), r => Path(r.Object) == "hud/settings_corner/settings/home");

        // The screen goes to the data folder, the photo beside it under the same name, and the photo is the one kept.
        var handed = Assert.Single(share.Requests).Request;
        Assert.Equal(System.IO.Path.Combine(s.Folder, SS.PhotoFolder, System.IO.Path.GetFileName(handed.File)), handed.Photo);
        Assert.Equal(handed.Photo, handed.Kept);
        Assert.Equal((PaintingBackend.Width, PaintingBackend.Height), PngSize(handed.File));
        Assert.Equal((1224, 840), PngSize(handed.Photo!));
    }

    /// <summary>
    /// The height stays at 720 while the width grows, from 4:3 through 16:9 and 2:1 to 7:3.
    /// </summary>
    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    [InlineData(1440, 720)]
    [InlineData(1680, 720)]
    public void The_rating_prompt_stands_beside_her_and_her_bounce_stays_in_the_view_at_every_aspect(int width, int height)
    {
        using var s = new PhotoScene();
        // The size has to be set before the view is read on the next line, because those bounds
        // are kept for the whole run.
        s.World.ScreenSize = new Vector2(width, height);
        var view = s.World.MainCamera!.ViewBounds;
        var prompt = s.Find("Final/presentation/rate_us_popup");
        var coinCounter = s.Find("hud/score_corner/Score_Manue");
        var landed = false;
        // All 480 frames are checked one by one, since an overlap at the top of a bounce may last
        // only a few of them.
        for (var t = 0; t < 8 * 60; t++)
        {
            s.Host.RunFrame();
            var her = Around(s.Find("Final_Girl"));
            // Once she has first touched down, every bounce of hers stays inside the view and clear of the counter.
            landed |= s.World.Time.Now > 0.8 + 0.1 + 0.37;
            // The flag latches once the clock passes 0.8 + 0.1 + 0.37 = 1.27 seconds. Until then
            // she may still be above the view, so nothing is asked of her.
            if (landed)
            {
                Assert.True(her.Max.Y <= view.Max.Y + 0.01f, $"her top {her.Max.Y} at {s.World.Time.Now:0.00} s");
                Assert.False(her.Overlaps2D(Around(coinCounter)), $"she is behind the coin counter at {s.World.Time.Now:0.00} s");
            }
            // A prompt scaled to nearly nothing is not visible yet and is not compared.
            if (prompt.Transform.LocalScale.X > 0.01f)
                Assert.False(her.Overlaps2D(Around(prompt)), $"the prompt is over her at {s.World.Time.Now:0.00} s");
        }
        // Measured after the loop, when the prompt has reached its full scale, so the card is
        // checked at its final size and place.
        var card = Around(prompt);
        Assert.Equal(Vector3.One, prompt.Transform.LocalScale);
        Assert.True(card.Min.X >= view.Min.X && card.Max.X <= view.Max.X && card.Max.Y <= view.Max.Y, $"the prompt {card} leaves the view {view}");
        Assert.False(card.Overlaps2D(Around(s.Find("Final/presentation/next_button"))));
        // On the floor: her feet come down where the backdrops' floor begins (y -2.6), a little in front of its edge.
        var feet = s.Find("Final_Girl/Girl_9").Transform.Position.Y - 3.02f * s.Find("Final_Girl").Transform.LocalScale.Y * 0.6f;
        // The feet are reckoned from Girl_9 downwards: at a scale of 1 they lie 3.02 times 0.6, or
        // 1.812, below its position. The range starts just under the floor's edge at -2.6.
        Assert.InRange(feet, -3.2f, -2.7f);
    }

    /// <summary>The world box round every renderer of an object and its descendants.</summary>
    private static Bounds Around(SceneObject root)
    {
        var points = new List<Vector3>();
        foreach (var r in root.World!.Renderers)
        {
            // Hidden renderers are left out, so a switched-off child cannot widen the box. The two
            // opposite corners of each remaining box are enough to span the whole.
            if (!r.IsDrawn || !IsUnder(r.Object, root)) continue;
            points.Add(r.Bounds.Min);
            points.Add(r.Bounds.Max);
        }
        return Bounds.Around(points.ToArray());
    }

    /// <summary>
    /// An object counts as being under itself, so a renderer on the root is measured too. The walk
    /// ends at the parentless top object.
    /// </summary>
    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>
    /// Builds the path from the root down by recursion, for example studio/controls/photo_frame.
    /// Its name hides the Path class within these tests, which is why file paths are written with
    /// System.IO.Path in full.
    /// </summary>
    private static string Path(SceneObject o) => o.Parent is { } parent ? Path(parent) + "/" + o.Name : o.Name;

    /// <summary>
    /// Reads the size straight from the PNG header: 8 bytes of signature, 4 of chunk length and 4
    /// of chunk type come first, so the width starts at byte 16 and the height at byte 20, both
    /// big-endian.
    /// </summary>
    private static (int, int) PngSize(string file)
    {
        var bytes = File.ReadAllBytes(file);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)),
            System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }
}
