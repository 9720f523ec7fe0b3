/*
 * Drives the nail corner with simulated pointer input in a headless world, then checks the sprites
 * on the nails against the entries in the shared game record. Tests either open scene 12 with the
 * corner already on show, or fill the record first and start a scene on it. Gestures are built
 * from objects' world positions at the time of the call, so they follow the scene's layout. The
 * record outlives a scene change, which is how the photo studio's nail card can be compared with
 * what was done in the corner.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Game.Fx;
using Salon.Game.Scenes;
using Salon.Game.State;

namespace Salon.Game.Tests.Scenes;

/// <summary>
/// The nail corner of the shipped eyes-and-lips scene: the brush paints the nails its tip passes over in the polish
/// tapped, stickers from the sheet snap onto the nail they are let go near, the record keeps both, and the photo's
/// nail card shows them.
/// </summary>
public class NailCornerTests
{
    private static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "Scripts");

    /// <summary>
    /// Looked up at each use instead of being held in a field, so it follows whichever instance is
    /// current after a host has been started or the game state isolated.
    /// </summary>
    private static GameManager Record => GameManager.Instance;

    /// <summary>Scene 12 with its nail corner on show, as its tab brings it back.</summary>
    private static HeadlessHost AtTheNails()
    {
        // Kind 3 is the nails among the scene's makeup steps. The half second after showing it
        // lets the corner settle before a test touches it.
        var host = GameHost.Start(12);
        host.RunFrames(2);
        var steps = host.World.FindPath("steps").Get<Makeup_Steps>()!;
        steps.furthest = 3;
        steps.Show_Kind(3);
        host.RunSeconds(0.5);
        return host;
    }

    private static Vector3 At(World world, string path) => world.FindPath(path).Transform.Position;

    /// <summary>
    /// Nails 0 to 4 hang under the left hand and 5 to 9 under the right, and the number runs on
    /// across both: nail 7 is "right/nail_7", not "right/nail_2".
    /// </summary>
    private static string Nail(int nail) => nail < 5 ? $"kinds/nails/hands/left/nail_{nail}" : $"kinds/nails/hands/right/nail_{nail}";

    /// <summary>Presses at a world point, moves through the others a few frames each, lets go there.</summary>
    private static void Drag(HeadlessHost host, Vector3 from, params Vector3[] through)
    {
        // Each point costs 13 frames, on top of 2 after the press and 20 after the release.
        // Brushing five nails passes through six points, so it takes 2 + 6 × 13 + 20 = 100 frames,
        // which matters to tests that wait for the corner to move on.
        var world = host.World;
        var input = world.Input;
        input.MovePointer(world.MainCamera!.WorldToScreen(from));
        input.SetPointerDown(true);
        host.RunFrames(2);
        var last = from;
        foreach (var point in through)
        {
            // Counting from 1 to 10 puts the last move exactly on the point; the float divisor
            // keeps the fractions between from being cut to zero.
            for (var step = 1; step <= 10; step++)
            {
                input.MovePointer(world.MainCamera.WorldToScreen(Vector3.Lerp(last, point, step / 10f)));
                host.RunFrame();
            }
            host.RunFrames(3);
            last = point;
        }
        input.SetPointerDown(false);
        // Whatever follows the release, such as a sticker settling or the brush going home, gets
        // these frames before the caller checks it.
        host.RunFrames(20);
    }

    /// <summary>The brush, picked up by its body, lifted over the first nail and brought down onto it, then its tip over the others in turn.</summary>
    private static void Brush(HeadlessHost host, int[] nails)
    {
        // Needs at least one nail. The tip travels in straight lines in the order given, so the
        // way from one nail to the next must not cross a nail that the test expects to stay bare.
        var over = At(host.World, Nail(nails[0])) with { Y = -0.5f };
        Drag(host, At(host.World, "kinds/nails/polish_brush/picture"), [over, .. nails.Select(n => At(host.World, Nail(n)))]);
    }

    /// <summary>
    /// A null stands for no sprite: no polish, or no sticker. A nail without a renderer or a
    /// "sticker" child throws instead of passing as bare.
    /// </summary>
    private static (string? Polish, string? Sticker) Shown(SceneObject nail) =>
        (nail.Get<SpriteRenderer>()!.Sprite?.Path, nail.FindChild("sticker")!.Get<SpriteRenderer>()!.Sprite?.Path);

    /// <summary>Into the photo studio from the record, up to the studio with its controls.</summary>
    private static void ToTheStudio(HeadlessHost host)
    {
        // The taps go by fixed times and screen places, so a change to the presentation's timing
        // or layout can make them miss. After the second tap, some five and a half seconds are
        // left for the studio to open.
        Assert.True(host.World.StartScene(10));
        host.RunScript(PointerScript.Parse("at 7.5 down 1093 212\nat 7.6 up\nat 8.8 down 971 605\nat 8.9 up\nat 14.5 quit\n", Scripts), settleSeconds: 0.2);
    }

    private static SceneObject CardNail(World world, int nail) =>
        world.FindPath(nail < 5 ? $"studio/controls/nail_card/card/left/nail_{nail}" : $"studio/controls/nail_card/card/right/nail_{nail}");

    /// <summary>
    /// The rows put the sticker on a painted nail and on an unpainted one, dead centre and off it.
    /// The widest miss, 0.3 by 0.35, is about 0.46 units and must still snap to the nail named.
    /// </summary>
    [Theory]
    // polish, the nails the brush passes over, the sticker, the nail it is let go near and how far off
    [InlineData(2, "0,1,2,3,4", "star", 0, 0.3f, -0.2f)]
    [InlineData(14, "9,8,7", "heart", 7, 0f, 0f)]
    [InlineData(13, "4,9", "butterfly", 5, 0.3f, -0.35f)]
    [InlineData(6, "2", "moon", 9, 0.2f, 0.4f)]
    public void Polish_brushed_over_nails_and_a_sticker_let_go_near_a_nail_are_shown_recorded_and_carried_to_the_photo(
        int polish, string stroked, string sticker, int near, float offX, float offY)
    {
        var host = AtTheNails();
        var world = host.World;
        var nails = stroked.Split(',').Select(int.Parse).ToArray();

        host.Tap($"kinds/nails/colours/polish_{polish}");
        Assert.Equal(NailArt.Tip(polish), world.FindPath("kinds/nails/polish_brush/tip").Get<SpriteRenderer>()!.Sprite?.Path);
        Assert.True(world.FindPath($"kinds/nails/colours/polish_{polish}/mark").ActiveInHierarchy, "the ring is on the polish");
        Brush(host, nails);
        Drag(host, At(world, $"kinds/nails/sheet/sticker_{sticker}"), At(world, Nail(near)) + new Vector3(offX, offY, 0f));

        for (var nail = 0; nail < NailArt.Nails; nail++)
        {
            // Polish and sticker are independent, and untouched nails are checked too. In the
            // butterfly row nail 4 expects polish 13 alone, nail 5 the sticker over polish 0,
            // which means bare, and nail 0 neither.
            var expected = new PaintedNail(nails.Contains(nail) ? polish : 0, nail == near ? sticker : "");
            Assert.Equal(expected, Record.NailOf(nail));
            Assert.Equal((expected.Polish == 0 ? null : NailArt.Polish(polish), expected.Sticker == "" ? null : NailArt.Sticker(sticker)),
                Shown(world.FindPath(Nail(nail))));
        }
        // Only polish fills the bar, a tenth for each nail: the butterfly row gives 0.2 although a
        // third nail carries a sticker.
        Assert.Equal(nails.Length / 10f, world.FindPath("Canvas/bars/nails/fill").Get<Salon.Engine.UI.Image>()!.FillAmount, 3);
        Assert.Equal(4.9f, At(world, "kinds/nails/polish_brush").X, 2);   // the brush went home

        ToTheStudio(host);
        Assert.True(world.FindPath("studio/controls/nail_card/card").ActiveInHierarchy, "the nail card is in the photo");
        Assert.Contains(world.FindPath("studio/controls/nail_card"), world.FindPath("studio/controls/photo_frame").Get<PhotoFrame>()!.subjects);
        for (var nail = 0; nail < NailArt.Nails; nail++)
            Assert.Equal((nails.Contains(nail) ? NailArt.Polish(polish) : null, nail == near ? NailArt.Sticker(sticker) : null),
                Shown(CardNail(world, nail)));
        Assert.StartsWith("girl/hand", world.FindPath("studio/controls/nail_card/card/left").Get<SpriteRenderer>()!.Sprite?.Path);
        Assert.Empty(host.LogLines.Errors);
    }

    [Fact]
    public void A_sticker_goes_one_a_nail_moves_when_picked_off_and_goes_when_let_go_far_from_every_nail()
    {
        var host = AtTheNails();
        var world = host.World;
        Drag(host, At(world, "kinds/nails/sheet/sticker_star"), At(world, Nail(3)));
        Drag(host, At(world, "kinds/nails/sheet/sticker_gem"), At(world, Nail(3)));
        Assert.Equal("gem", Record.NailOf(3).Sticker);   // the new one in place of the old

        // Pressing on a nail that wears a sticker picks that sticker up, so this moves the gem and
        // leaves nothing behind on nail 3.
        Drag(host, At(world, Nail(3)), At(world, Nail(6)));
        Assert.Equal(("", "gem"), (Record.NailOf(3).Sticker, Record.NailOf(6).Sticker));
        Assert.Null(Shown(world.FindPath(Nail(3))).Sticker);

        Drag(host, At(world, Nail(6)), new Vector3(0.4f, 2.5f, 0f));   // onto her face, away from her nails
        Drag(host, At(world, "kinds/nails/sheet/sticker_dot"), new Vector3(-1f, 3f, 0f));
        // A nail left with neither polish nor sticker must lose its entry altogether, not keep a
        // blank one.
        Assert.Empty(Record.nails);
        // An object already marked for removal can still be listed among the roots, so those do
        // not count as left over.
        Assert.DoesNotContain(world.Roots, r => r.Name == "held_sticker" && !r.IsRemovePending);
    }

    [Fact]
    public void A_sticker_still_held_when_the_corner_goes_on_to_the_face_paint_is_let_go_and_not_left_in_the_air()
    {
        var host = AtTheNails();
        var world = host.World;
        // All ten nails painted and one sticker placed complete the corner, which sets off the
        // move to the face paint that the second sticker is then caught in.
        Brush(host, [0, 1, 2, 3, 4]);
        Brush(host, [9, 8, 7, 6, 5]);
        Drag(host, At(world, "kinds/nails/sheet/sticker_flower"), At(world, Nail(2)));

        // a second sticker picked up at once, and held over a nail while the corner goes
        var input = world.Input;
        input.MovePointer(world.MainCamera!.WorldToScreen(At(world, "kinds/nails/sheet/sticker_heart")));
        input.SetPointerDown(true);
        host.RunFrames(2);
        input.MovePointer(world.MainCamera.WorldToScreen(At(world, Nail(7))));
        host.RunSeconds(3);
        Assert.True(world.FindPath("kinds/finish").ActiveSelf, "on to the face paint");
        // The pointer comes up only after the corner has gone, so the release itself cannot be
        // what puts the sticker down in a visible corner.
        input.SetPointerDown(false);
        host.RunFrames(2);

        Assert.DoesNotContain(world.Roots, r => r.Name == "held_sticker" && !r.IsRemovePending);
        // The held heart is not lost: it ends up on nail 7, the one it was held over.
        Assert.Equal(("flower", "heart"), (Record.NailOf(2).Sticker, Record.NailOf(7).Sticker));
        Assert.Empty(host.LogLines.Errors);
    }

    [Fact]
    public void The_arrow_points_at_the_brush_then_the_sheet_and_the_corner_done_goes_on_to_the_face_paint()
    {
        var host = AtTheNails();
        var world = host.World;
        // The hint counts 0 for the brush, 1 for the sticker sheet and 2 once both are done. The
        // arrow's X tells the places apart: 4.9 is the brush's home and -4.76 the sheet.
        var hint = world.FindPath("kinds/nails").Get<StepHint>()!;
        Assert.Equal((0, 4.9f), (hint.current, At(world, "Arrow").X));

        Brush(host, [0, 1, 2, 3, 4]);
        // Five of the ten nails are not enough to move the hint on.
        Assert.Equal(0, hint.current);
        Brush(host, [9, 8, 7, 6, 5]);
        host.RunFrame();
        Assert.Equal((1, -4.76f), (hint.current, At(world, "Arrow").X));
        // Polish on every nail does not finish the corner; it waits for a sticker as well.
        Assert.False(world.FindPath("kinds/finish").ActiveSelf);

        Drag(host, At(world, "kinds/nails/sheet/sticker_flower"), At(world, Nail(2)));
        Assert.Equal(2, hint.current);
        host.RunSeconds(2);
        Assert.True(world.FindPath("kinds/finish").ActiveSelf, "on to the face paint");
        Assert.True(world.FindPath("kind_tabs/tab_3").ActiveSelf, "the nails' tab brings them back");
    }

    [Fact]
    public void Nails_finished_before_are_shown_as_she_left_them_and_the_corner_goes_on_by_itself_when_she_changes_nothing()
    {
        // The host is created without a scene so that the record is filled before scene 12 reads
        // it. Nail n gets polish n + 1, hence polish 5 with the bow on nail 4.
        var host = GameHost.Create();
        for (var nail = 0; nail < NailArt.Nails; nail++) Record.nails[nail] = new PaintedNail(nail + 1, nail == 4 ? "bow" : "");
        Assert.True(host.World.StartScene(12));
        host.RunFrames(2);
        var steps = host.World.FindPath("steps").Get<Makeup_Steps>()!;
        steps.furthest = 3;
        steps.Show_Kind(3);
        host.RunSeconds(1);
        Assert.Equal((NailArt.Polish(5), NailArt.Sticker("bow")), Shown(host.World.FindPath(Nail(4))));
        // A corner that opens already complete must stay long enough to be seen: still there after
        // one second, gone within the next six.
        Assert.True(host.World.FindPath("kinds/nails").ActiveSelf);
        host.RunSeconds(6);
        Assert.True(host.World.FindPath("kinds/finish").ActiveSelf, "on to the face paint");
    }

    [Fact]
    public void A_recorded_polish_or_sticker_the_game_lacks_leaves_that_piece_alone_off_with_one_log_line()
    {
        var host = GameHost.Create();
        // Each of the first three entries has one thing wrong: an unknown polish, an unknown
        // sticker, a nail beyond 9. Nail 7 is sound and shows that its neighbours' faults do not
        // touch it.
        Record.nails[2] = new PaintedNail(40, "star");
        Record.nails[3] = new PaintedNail(5, "unicorn");
        Record.nails[12] = new PaintedNail(1, "");
        Record.nails[7] = new PaintedNail(14, "heart");

        ToTheStudio(host);
        var world = host.World;
        Assert.Equal((null, NailArt.Sticker("star")), Shown(CardNail(world, 2)));
        Assert.Equal((NailArt.Polish(5), null), Shown(CardNail(world, 3)));
        Assert.Equal((NailArt.Polish(14), NailArt.Sticker("heart")), Shown(CardNail(world, 7)));
        string[] leftOff =
        [
            "Look: there is no nail 12; it is left off",
            "Look: there is no nail polish 40; nail 2 is left bare",
            "Look: there is no nail sticker 'unicorn'; nail 3 is left without one",
        ];
        // The lines are sorted before comparing, so the expected list is alphabetical and the
        // order of logging does not matter; a repeated line would fail.
        Assert.Equal(leftOff, host.LogLines.Debug.Where(l => l.StartsWith("Look: ")).Order());
        // The record itself is mended: nail 2 keeps its star over polish 0, nail 3 keeps polish 5,
        // and the entry for nail 12 is dropped.
        Assert.Equal(new Dictionary<int, PaintedNail> { [2] = new(0, "star"), [3] = new(5, ""), [7] = new(14, "heart") }, Record.nails);

        // the mended record is hers in the nail corner too, with nothing more to say
        Assert.True(world.StartScene(12));
        host.RunFrames(2);
        var steps = world.FindPath("steps").Get<Makeup_Steps>()!;
        steps.furthest = 3;
        steps.Show_Kind(3);
        host.RunSeconds(0.5);
        Assert.Equal((NailArt.Polish(14), NailArt.Sticker("heart")), Shown(world.FindPath(Nail(7))));
        // The log runs on across both scenes, so a count still at three proves that the second
        // load found nothing left to complain of.
        Assert.Equal(3, host.LogLines.Debug.Count(l => l.StartsWith("Look: ")));
        Assert.Empty(host.LogLines.Errors);
    }

    [Fact]
    public void A_new_round_leaves_her_nails_bare()
    {
        // No world is needed here, since only the record is touched; isolating the game state
        // comes first so that the entry goes into this test's own record.
        GameStatics.Isolate();
        Record.nails[0] = new PaintedNail(3, "bow");
        Record.StartNewLook();
        Assert.Empty(Record.nails);
    }
}
