/*
 * Checks a responder that keeps the pieces it touches: a piece loses its collider, bursts, and
 * fades after a delay, while a lone hidden child is shown and fades sooner. Row sets up the tool
 * with known fade times and runs the first frame. One test follows a piece through both fades; the
 * other counts completions by the out-of-range line, which script number 1 logs.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Game.Effects;

namespace Salon.Game.Tests.Effects;

public class Collition_TubeTests
{
    private const string OutOfRange = "Script Number is out Of Range............";

    private static (PieceRow row, Collition_Tube responder) Row(int pieces, int limit = 0, int scriptNumber = 1)
    {
        var row = new PieceRow(pieces, threeD: false);
        // The counter of 9 must be gone after the first frame, as the first piece is expected to
        // make it 1.
        var responder = new Collition_Tube
        {
            Particles = row.Sparkle, check_component = row.Pieces, CollisionCounterLimit = limit, ScriptNumber = scriptNumber,
            Alpha_Value = 0.2f, tween_time = 1f, tween_delay = 5f, collisionCounter = 9,
        };
        row.Tool.Add(responder);
        row.F.Host.RunFrame();
        return (row, responder);
    }

    /// <summary>
    /// The renderer starts disabled, so Enabled tells whether the responder has shown the child.
    /// </summary>
    private static SpriteRenderer Hidden(PieceRow row, string name, SceneObject parent)
    {
        var child = row.F.World.CreateObject(name, parent);
        return (SpriteRenderer)child.Add(new SpriteRenderer { Sprite = new Sprite(name, new Vector2(50, 50)), Enabled = false });
    }

    private static float Alpha(SceneObject obj) => obj.Get<SpriteRenderer>()!.Colour.A;

    [Fact]
    public void A_touched_piece_loses_its_collider_and_fades_but_stays_and_its_only_child_shows_and_fades_in_two_seconds()
    {
        var (row, responder) = Row(pieces: 2);
        var shine = Hidden(row, "shine", row.Row[0]);
        // Two children on one piece: neither is shown, since only a lone child is.
        var twinA = Hidden(row, "twinA", row.Row[1]);
        var twinB = Hidden(row, "twinB", row.Row[1]);
        var stranger = row.Piece("stranger", new Vector3(1, 0.1f, 0));
        row.F.Host.RunFrame();

        row.SweepTo(1f);
        var piece = row.Row[0];
        Assert.False(piece.Has<BoxCollider2D>());
        Assert.True(stranger.Has<BoxCollider2D>());
        Assert.Equal(1, responder.collisionCounter);
        Assert.Equal([100], row.Bursts());
        Assert.True(shine.Enabled);

        row.F.Host.RunSeconds(1.0);
        // Halfway through two seconds, from 1 to 0.2, is about 0.6.
        Assert.InRange(shine.Colour.A, 0.5f, 0.7f);
        Assert.Equal(1f, Alpha(piece));
        row.F.Host.RunSeconds(1.1);
        Assert.Equal(0.2f, shine.Colour.A, 3);
        Assert.Equal(1f, Alpha(piece));
        // 1.0 + 1.1 + 4.0 = 6.1 seconds, just past the six that delay and fade take.
        row.F.Host.RunSeconds(4.0); // the piece's own fade: 5 s delay, then 1 s
        Assert.Equal(0.2f, Alpha(piece), 3);
        Assert.False(piece.IsRemoved);
        Assert.Equal(1f, Alpha(stranger));

        // The way back and out again crosses the first piece, which has no collider left, so the
        // count becomes 2 and not more.
        row.SweepTo(0f);
        row.SweepTo(2f);
        Assert.Equal(2, responder.collisionCounter);
        Assert.False(twinA.Enabled || twinB.Enabled);
        Assert.Empty(row.Debug);
    }

    /// <summary>
    /// The columns are limit, pieces, script number and expected lines.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, 0)]  // no limit: never completes
    [InlineData(2, 1, 1, 0)]  // short of the limit
    [InlineData(2, 2, 1, 1)]
    [InlineData(1, 3, 1, 1)]  // counts past the limit complete no more
    [InlineData(2, 2, 4, 0)]  // 4 and 5 complete quietly
    [InlineData(2, 2, 5, 0)]
    public void Completion_comes_once_the_set_time_after_the_piece_that_reaches_the_limit(int limit, int pieces, int scriptNumber, int outOfRangeLines)
    {
        var (row, _) = Row(pieces, limit, scriptNumber);
        row.SweepTo(pieces + 0.5f);
        row.F.Host.RunSeconds(2.5);
        Assert.DoesNotContain(OutOfRange, row.Debug);
        // Ten more seconds leave room for a second completion to show up, so a count of 1 means it
        // came once.
        row.F.Host.RunSeconds(10);
        Assert.Equal(outOfRangeLines, row.Debug.Count(l => l == OutOfRange));
    }
}
