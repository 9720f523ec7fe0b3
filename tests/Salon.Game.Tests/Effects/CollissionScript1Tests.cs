/*
 * Sweeps a cleaning tool over a row of cells and follows what the responder does from the first
 * contact to the next scene. Cleaning adds the parts the responder refers to on top of a PieceRow
 * and runs one frame so that it sets itself up. A counted cell raises the counter and the bar; the
 * last one fades the layer, and three seconds later Process_Complete removes the drag, drops a
 * coin and starts the black fade that leads to scene 2. Timing is checked by running the host for
 * slightly more or less than those spans.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using Salon.Game.Effects;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Effects;

public class CollissionScript1Tests
{
    private const string OutOfRange = "Script Number is out Of Range............";

    /// <summary>
    /// The cleaning tool over a row of cells, with its progress bar, the finished layer, the black screen and a
    /// coin template; scene 2 is the next scene.
    /// </summary>
    private sealed class Cleaning
    {
        public Cleaning(int cells, int scriptNumber)
        {
            Row = new PieceRow(cells, threeD: false);
            var world = Row.F.World;
            // Its areas are out of the way and it has no cell template: the cells here are the row's.
            var area = Row.F.Sprite("area", new Vector3(0, -20, 0));
            Drag = (Drag_Cleaning)Row.Tool.Add(new Drag_Cleaning { Rects = [area, area] });
            Bar = (Image)world.CreateObject("green").Add(new Image { FillMethod = FillMethod.Horizontal });
            Layer = Row.F.Sprite("dirt", new Vector3(-6, 0, 0), collider: true);
            Black = Row.F.Sprite("black_Image", new Vector3(0, 8, 0));
            // Fully transparent at the start, so any alpha above 0 comes from the closing fade.
            Black.Get<SpriteRenderer>()!.Colour = new Colour(0, 0, 0, 0);
            // Never put into the world, so Roots("coin") finds only the copies that were dropped.
            Coin = new SceneObject("coin");
            Row.F.AddScene(2, () => [new SceneObject("next")]);
            // The counter starts at a wrong 7 on purpose: the tests expect 0 after the first
            // frame, which shows that the responder resets it.
            Responder = new CollissionScript1
            {
                Particles = Row.Sparkle, check_component = Row.Pieces, remove_drag = Row.Tool, green_img = Bar,
                object_for_cleaning_drag = Layer, coin = Coin, scene_number = 2, ScriptNumber = scriptNumber,
                Alpha_Value = 0.2f, tween_time = 1f, collisionCounter = 7, green_image_value = 0f,
            };
            Row.Tool.Add(Responder);
            Row.F.Host.RunFrame();
        }

        public PieceRow Row { get; }
        public Drag_Cleaning Drag { get; }
        public Image Bar { get; }
        public SceneObject Layer { get; }
        public SceneObject Black { get; }
        public SceneObject Coin { get; }
        public CollissionScript1 Responder { get; }

        public int Coins => Row.F.Roots("coin").Count;
        public bool NextSceneLoaded => Row.F.Roots("next").Count == 1;
    }

    private static float Alpha(SceneObject obj) => obj.Get<SpriteRenderer>()!.Colour.A;

    [Fact]
    public void Each_cell_fills_the_bar_by_its_share_and_the_last_one_ends_the_scene_through_the_black_fade()
    {
        var c = new Cleaning(cells: 4, scriptNumber: 0);
        var row = c.Row;
        var stranger = row.Piece("stranger", new Vector3(0.5f, 0.1f, 0)); // met first, on the way to the first cell
        // The limit is taken from the number of cells, and the share of the bar is 1 divided by
        // it: 1 / 4 = 0.25.
        Assert.Equal(4, c.Responder.CollisionCounterLimit);
        Assert.Equal(0, c.Responder.collisionCounter);
        Assert.Equal(0.25f, c.Responder.green_image_value_temp);

        row.SweepTo(1f);
        // A contact logs a first line and, at its end, the counter. The stranger gives the first
        // two entries and leaves the counter at 0; the cell adds the dotted line between and
        // brings it to 1.
        Assert.Equal(["test to collision", "0", "test to collision", "test to collision...............", "1"], row.Debug);
        Assert.True(stranger.Has<BoxCollider2D>());
        Assert.False(row.Row[0].Has<BoxCollider2D>());
        Assert.Equal(0.25f, c.Bar.FillAmount, 4);
        Assert.Equal(9, row.Row[0].Get<SpriteRenderer>()!.SortingOrder);
        Assert.Single(row.F.Roots("sparkle"));

        row.SweepTo(4.5f);
        Assert.Equal(4, c.Responder.collisionCounter);
        Assert.Equal(1f, c.Bar.FillAmount, 4);
        Assert.False(c.Layer.Has<Collider2D>());
        // Just over the one-second tween_time, so the fades of the layer and of the last cell have
        // reached Alpha_Value.
        row.F.Host.RunSeconds(1.1);
        Assert.Equal(0.2f, Alpha(c.Layer), 3);
        Assert.Equal(0.2f, Alpha(row.Row[3]), 3);
        Assert.Equal(1f, Alpha(stranger));
        // Completion waits three seconds from the last cell, so the drag must outlive the fades.
        Assert.True(c.Drag.IsLive);

        row.F.Host.RunSeconds(2.0); // three seconds after the last cell
        Assert.Contains("why?", row.Debug);
        Assert.False(row.Tool.Has<Drag_Cleaning>());
        Assert.Equal(1, c.Coins);
        Assert.Equal(row.Tool.Transform.Position, row.F.Roots("coin").Single().Transform.Position);

        // This call still logs "why?", hence the two lines counted below, but it neither drops a
        // coin nor restarts the fade.
        c.Responder.Process_Complete(); // the drag is gone: nothing more
        row.F.Host.RunSeconds(1.0);
        Assert.InRange(Alpha(c.Black), 0.4f, 0.8f); // halfway through its two seconds
        Assert.False(c.NextSceneLoaded);
        Assert.Equal(1, c.Coins);
        Assert.Equal(2, row.Debug.Count(l => l == "why?"));

        row.F.Host.RunSeconds(1.1);
        Assert.True(c.NextSceneLoaded);
    }

    [Theory]
    [InlineData(4, 1, true, 0, 1, false)]  // the default script number: the bar fills and the layer fades, the scene stays
    [InlineData(4, 0, false, 1, 0, true)]  // no particles, layer or coin: skipped
    [InlineData(0, 0, true, 0, 0, false)]  // no cells: the limit is 0 and nothing completes
    public void The_scene_ends_only_with_script_number_zero_after_the_last_of_at_least_one_cell(
        int cells, int scriptNumber, bool optionals, int whyLines, int outOfRangeLines, bool loaded)
    {
        var c = new Cleaning(cells, scriptNumber);
        if (!optionals)
        {
            // Cleared only after the first frame, so the responder meets the nulls while it is
            // working and not while it sets itself up.
            c.Responder.Particles = null;
            c.Responder.object_for_cleaning_drag = null;
            c.Responder.coin = null;
        }

        // Half a unit past the last cell, so that one is met too; with no cells the tool just
        // moves to 0.5.
        c.Row.SweepTo(cells + 0.5f);
        var full = cells > 0;
        // The share is a float division, so 1 / 0 gives infinity and throws nothing. It is never
        // added, because there is no cell to count, and the bar stays at 0.
        if (!full) Assert.Equal(float.PositiveInfinity, c.Responder.green_image_value_temp);
        Assert.Equal(full ? 1f : 0f, c.Bar.FillAmount, 4);
        Assert.Equal(optionals && full, !c.Layer.Has<Collider2D>());

        // Long enough for the three-second wait and the two-second black fade together, with a
        // second to spare.
        c.Row.F.Host.RunSeconds(6);
        Assert.Equal(whyLines, c.Row.Debug.Count(l => l == "why?"));
        Assert.Equal(outOfRangeLines, c.Row.Debug.Count(l => l == OutOfRange));
        Assert.Equal(loaded, c.NextSceneLoaded);
        if (!loaded) Assert.True(c.Row.Tool.Has<Drag_Cleaning>());
        Assert.Equal(optionals && loaded ? 1 : 0, c.Coins);
    }

    [Fact]
    public void A_second_completion_in_the_same_frame_finds_the_drag_already_going_and_drops_no_second_coin()
    {
        var c = new Cleaning(cells: 1, scriptNumber: 0);

        // No frame runs between the two calls, so the second one comes before the first one's
        // removal has been carried out.
        c.Responder.Process_Complete();
        c.Responder.Process_Complete();
        c.Row.F.Host.RunFrame();

        Assert.False(c.Row.Tool.Has<Drag_Cleaning>());
        Assert.Equal(1, c.Coins);
    }
}
