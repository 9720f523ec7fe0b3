/*
 * Sweeps a tool over a row of 3D pieces and checks what the responder removes, counts and spawns.
 * Row builds the pieces, adds the responder to the tool and runs the frame in which its counter is
 * zeroed, so a test that needs another count sets it afterwards. Bursts are read back per template
 * name, and the debug log shows the contacts in order. The last test calls completion directly and
 * looks at whether dragging ends.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Game.Effects;

namespace Salon.Game.Tests.Effects;

public class CollissionScriptTests
{
    private static (PieceRow row, CollissionScript responder) Row(int pieces, int limit = 0, int counterAtStart = 0)
    {
        var row = new PieceRow(pieces, threeD: true);
        // counterAtStart is set before the responder is active and is therefore lost; it exists to
        // prove the reset.
        var responder = new CollissionScript { Particles = row.Sparkle, CollisionCounterLimit = limit, check_component = row.Pieces, collisionCounter = counterAtStart };
        row.Tool.Add(responder);
        row.F.Host.RunFrame();
        return (row, responder);
    }

    [Fact]
    public void A_sweep_removes_each_piece_once_with_a_burst_and_only_counts_pieces()
    {
        var (row, responder) = Row(pieces: 3, counterAtStart: 7); // zeroed when it first becomes active
        var stranger = row.Piece("stranger", new Vector3(2, 0.1f, 0));
        row.F.Host.RunFrame();
        // Drops what was logged so far, because the lines are counted exactly below.
        row.F.Host.LogLines.Clear();

        row.SweepTo(4.5f);
        // The way back meets only the stranger, since the pieces are gone by then.
        row.SweepTo(0f);

        Assert.All(row.Row, p => Assert.True(p.IsRemoved));
        Assert.False(stranger.IsRemoved);
        Assert.Equal(3, responder.collisionCounter);
        Assert.Equal([100, 100, 100], row.Bursts());
        // piece0, then piece1 and the stranger (in some order), piece2, and the stranger again on the way back.
        var lines = row.Debug;
        // Five contacts at two lines each: three pieces and the stranger twice. Even places hold
        // "test" and odd places the counter, which repeats when the stranger is met; that is why
        // Distinct is used.
        Assert.Equal(10, lines.Count);
        Assert.All(lines.Where((_, i) => i % 2 == 0), l => Assert.Equal("test", l));
        Assert.Equal(["1", "2", "3"], lines.Where((_, i) => i % 2 == 1).Distinct());
        Assert.Equal("3", lines[^1]);
    }

    [Fact]
    public void A_piece_that_meets_two_of_the_tools_triggers_in_one_step_counts_once()
    {
        var (row, responder) = Row(pieces: 1);
        // Gives the tool a second trigger, so a single piece can raise two entries before its
        // removal takes effect.
        row.AddCollider(row.Tool, 0.3f, trigger: true);
        row.F.Host.RunFrame();
        row.SweepTo(1f);
        Assert.Equal(1, responder.collisionCounter);
        Assert.Single(row.Bursts());
    }

    /// <summary>
    /// The columns are the limit, the count before the piece and whether a star burst follows. The
    /// piece adds one first, so 199 becomes 200 and bursts while 200 becomes 201 and does not. A
    /// limit of 0 means no limit, and with 5 only a count of exactly 5 matches.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]   // first piece, no limit
    [InlineData(0, 199, true)]  // the 200th piece
    [InlineData(0, 200, false)]
    [InlineData(0, 299, true)]  // the 300th piece
    [InlineData(1, 0, true)]
    [InlineData(5, 3, false)]   // 4 of 5
    [InlineData(5, 5, false)]   // past the limit
    public void Milestone_bursts_come_at_the_limit_and_at_the_200th_and_300th_piece(int limit, int before, bool milestone)
    {
        var (row, responder) = Row(pieces: 1, limit);
        var star = new SceneObject("star");
        star.Add(new Salon.Engine.Particles.ParticleSystem());
        responder.Particles1 = star;
        // Set after the first frame, or the reset would wipe it.
        responder.collisionCounter = before;
        row.SweepTo(1f);
        Assert.Equal(before + 1, responder.collisionCounter);
        Assert.Equal(milestone ? [100] : new List<int>(), row.Bursts("star"));
        // The ordinary burst comes with the piece whether or not a milestone does.
        Assert.Single(row.Bursts());
    }

    [Fact]
    public void Without_templates_or_a_pieces_parent_nothing_is_spawned_or_taken()
    {
        // With a limit of 1 the first piece is also a milestone, so the unset Particles1 is
        // covered as well as Particles.
        var (row, responder) = Row(pieces: 2, limit: 1);
        responder.Particles = null;
        row.SweepTo(1f);
        Assert.True(row.Row[0].IsRemoved);
        Assert.Empty(row.Bursts());
        // Without the parent nothing is recognised as a piece, so the second one stays and the
        // count remains 1.
        responder.check_component = null;
        row.SweepTo(2f);
        Assert.False(row.Row[1].IsRemoved);
        Assert.Equal(1, responder.collisionCounter);
    }

    /// <summary>
    /// 0, 1 and 4 remove the drag, 2 and 3 leave it without a word, and the numbers outside 0 to 5
    /// tried here, like 5 itself, only log the line.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, true, false)]
    [InlineData(4, true, false)]
    [InlineData(2, false, false)]
    [InlineData(3, false, false)]
    [InlineData(5, false, true)]
    [InlineData(-1, false, true)]
    public void Completion_ends_dragging_by_script_number(int scriptNumber, bool dragRemoved, bool outOfRange)
    {
        var (row, responder) = Row(pieces: 0);
        row.Tool.Add(new Drag());
        row.F.Host.RunFrame();
        responder.ScriptNumber = scriptNumber;
        row.Tool.Send(nameof(CollissionScript.Process_Complete));
        // The removal is looked for only after a frame has run.
        row.F.Host.RunFrame();
        Assert.Equal(!dragRemoved, row.Tool.Has<Drag>());
        Assert.Equal(outOfRange, row.Debug.Contains("Script Number is out Of Range............"));
    }
}
