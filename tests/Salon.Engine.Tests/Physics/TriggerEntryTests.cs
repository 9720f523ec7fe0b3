/*
 * Checks when the physics step reports that one collider has entered another, and to whom. Tests
 * place objects through a TriggerFixture, move or change them, run steps and compare the journal
 * from Take, where "dirt<-tip" means that dirt was told of tip. A report needs a step, a trigger
 * on at least one side and two colliders of the same kind, and it comes once for as long as the
 * overlap lasts. Several tests end or renew overlaps by movement, disabling or removal, some of it
 * from inside the hooks themselves.
 */
using System.Numerics;
using Salon.Engine.Physics;

namespace Salon.Engine.Tests.Physics;

public class TriggerEntryTests
{
    [Fact]
    public void An_entry_is_reported_once_per_overlap_begin_to_both_objects()
    {
        var f = new TriggerFixture();
        var tool = f.World.CreateObject("tool");
        var tip = f.Box("tip", 0f, 0f, trigger: true, parent: tool);
        f.Box("dirt", 5f, 0f);
        f.Step();
        Assert.Empty(f.Take());

        tool.Transform.Position = new Vector3(4.5f, 0f, 0f); // the collider sits on a child: the parent moves it
        // Moving reports nothing by itself; the entry is found by the step that follows.
        Assert.Empty(f.Take());
        f.Step();
        Assert.Equal(new[] { "dirt<-tip", "tip<-dirt" }, f.Take());

        f.Step(3);
        // Tip and dirt still overlap after this move, so it is no new entry.
        tool.Transform.Position = new Vector3(4.8f, 0.2f, 0f);
        f.Step(2);
        Assert.Empty(f.Take());

        tool.Transform.Position = new Vector3(4f, 0f, 0f); // edges touch: the overlap has ended
        f.Step();
        tool.Transform.Position = new Vector3(4.9f, 0f, 0f);
        f.Step();
        Assert.Equal(new[] { "dirt<-tip", "tip<-dirt" }, f.Take());
        // The pair counts as one overlap, although both sides were told.
        Assert.Equal(1, f.World.Physics.OverlapCount);
    }

    [Fact]
    public void Without_a_trigger_on_either_side_nothing_is_reported()
    {
        var f = new TriggerFixture();
        f.Box("a", 0f, 0f);
        f.Box("b", 0.5f, 0f);
        f.Step(2);
        Assert.Empty(f.Take());
        // A pair without a trigger is not even tracked as an overlap.
        Assert.Equal(0, f.World.Physics.OverlapCount);
    }

    [Fact]
    public void Two_dimensional_colliders_meet_only_their_kind()
    {
        var f = new TriggerFixture();
        f.Box("flat", 0f, 0f, trigger: true);
        // It covers most of "flat" in x and y, but a 3D box and a 2D box never form a pair.
        f.Box("deep", 0.2f, 0f, trigger: true, is3D: true);
        f.Step(2);
        Assert.Empty(f.Take());

        var both = f.Box("both", 0.1f, 0f, is3D: true);
        // With a 3D box and a 2D circle the object can meet both others, each through the collider
        // of the matching kind. Flat and deep still do not meet each other.
        both.Add(new CircleCollider2D { Radius = 0.3f });
        f.Step();
        Assert.Equal(new[] { "both<-deep 3d", "both<-flat", "deep<-both 3d", "flat<-both" }, f.Take());
    }

    [Fact]
    public void A_collider_that_appears_inside_an_area_reports_at_the_next_step()
    {
        var f = new TriggerFixture();
        f.Box("area", 0f, 0f, trigger: true).Get<BoxCollider2D>()!.Size = new Vector2(10f, 10f);
        f.Step();

        var germ = f.Box("germ", 1f, 1f);
        Assert.Empty(f.Take());
        f.Step();
        Assert.Equal(new[] { "area<-germ", "germ<-area" }, f.Take());

        // A copy of a live piece starts with no overlaps of its own: it enters, the original does not again.
        var copy = f.World.Copy(germ, new Vector3(2f, 2f, 0f));
        copy.Name = "copy";
        // The copy's log is pointed at the fixture's list, so that its entries show up in Take.
        copy.Get<EntryLog>()!.Journal = f.Journal;
        f.Step();
        Assert.Equal(new[] { "area<-copy", "copy<-area" }, f.Take());
        f.Step();
        Assert.Empty(f.Take());
    }

    [Fact]
    public void A_disabled_collider_leaves_its_overlaps_and_reenters_when_enabled_again()
    {
        var f = new TriggerFixture();
        var piece = f.Box("piece", 0f, 0f).Get<BoxCollider2D>()!;
        piece.Enabled = false;
        var tool = f.Box("tool", 0.5f, 0f, trigger: true);
        f.Step(2);
        Assert.Empty(f.Take());

        piece.Enabled = true;
        f.Step();
        Assert.Equal(new[] { "piece<-tool", "tool<-piece" }, f.Take());

        // Switched off and on between two steps: the overlap was left, so it begins again.
        piece.Enabled = false;
        piece.Enabled = true;
        f.Step();
        Assert.Equal(new[] { "piece<-tool", "tool<-piece" }, f.Take());

        // Deactivating the whole object ends the overlap just as disabling the collider does, so
        // activating it brings a new entry.
        tool.SetActive(false);
        f.Step();
        tool.SetActive(true);
        f.Step();
        Assert.Equal(new[] { "piece<-tool", "tool<-piece" }, f.Take());
    }

    [Fact]
    public void Only_live_components_hear_an_entry_and_they_are_told_the_other_collider()
    {
        var f = new TriggerFixture();
        var tool = f.Box("tool", 0f, 0f, trigger: true);
        var quiet = new EntryLog { Journal = f.Journal, Enabled = false }.AddTo(tool);
        Collider? told = null;
        new EntryLog { Journal = f.Journal, Then = c => told = c }.AddTo(tool);
        var dirt = f.Box("dirt", 0.5f, 0f, is3D: false);
        f.Step();
        // Tool is told twice, by the log that Box gave it and by the one with the callback; the
        // disabled log stays silent.
        Assert.Equal(new[] { "dirt<-tool", "tool<-dirt", "tool<-dirt" }, f.Take());
        Assert.Same(dirt.Get<BoxCollider2D>(), told);
    }

    [Fact]
    public void Hooks_that_remove_or_move_colliders_do_not_disturb_the_pass_and_removed_colliders_are_gone_next_step()
    {
        // Two steps in each frame, so that "next step" falls inside the frame of the removal.
        var f = new TriggerFixture(frameStep: 0.04f);
        var tool = f.Box("tool", 0f, 0f, trigger: true);
        var spare = f.Box("spare", 20f, 0f, trigger: true);
        // The pieces stand at x 10, 10.1 and 10.2, so a unit box at 10.1 overlaps all three in the
        // same step.
        var pieces = Enumerable.Range(0, 3).Select(i => f.Box($"p{i}", 10f + i * 0.1f, 0f)).ToArray();
        f.Step();
        f.Take();

        // The tool's responder consumes each piece: it takes the piece's collider (and, for p1, the whole object)
        // away, and the last one knocks the tool aside.
        tool.Get<EntryLog>()!.Then = other =>
        {
            if (other.Object == pieces[1]) f.World.Remove(pieces[1]);
            else other.Object.Remove(other);
            // The tool leaves while the entries of this step are being handed out, and entries
            // already found must still arrive.
            if (other.Object == pieces[2]) tool.Transform.Position = new Vector3(-10f, 0f, 0f);
        };
        tool.Transform.Position = new Vector3(10.1f, 0f, 0f);
        // Before the frame's second step the tool comes back over the pieces, and the spare joins it there.
        spare.Add(new StepScript(step =>
        {
            // Steps count from 0 here, so 1 is the second step of the frame.
            if (step != 1) return;
            tool.Transform.Position = new Vector3(10.1f, 0f, 0f);
            spare.Transform.Position = new Vector3(10.1f, 0f, 0f);
        }));
        f.Step();

        var seen = f.Take();
        // Three pieces and the spare each make a pair with the tool, and both sides of each pair
        // are told: 4 * 2. The tool's return over the pieces adds nothing, because their colliders
        // are gone by then.
        Assert.Equal(8, seen.Length);
        foreach (var p in pieces) Assert.Contains($"tool<-{p.Name}", seen);
        foreach (var p in pieces) Assert.Contains($"{p.Name}<-tool", seen);
        Assert.Contains("tool<-spare", seen);
        Assert.True(pieces[1].IsRemoved);
        Assert.Null(pieces[0].Get<BoxCollider2D>());

        // The spare has lost its collider as well, so the tool has nothing left to enter.
        f.Step(2);
        Assert.Empty(f.Take());
    }

    [Fact]
    public void A_trigger_that_grows_over_still_pieces_enters_them()
    {
        var f = new TriggerFixture();
        var brush = f.Box("brush", 0f, 0f, trigger: true).Get<BoxCollider2D>()!;
        f.Box("spot", 1.5f, 0f);
        f.Step();
        // The brush now reaches x 1.1 instead of 0.5, past the spot's left edge at 1. Neither
        // object moved, so a change of size alone must make the step look again.
        brush.Size = new Vector2(2.2f, 1f);
        f.Step();
        Assert.Equal(new[] { "brush<-spot", "spot<-brush" }, f.Take());
    }

    [Fact]
    public void A_tool_sweeping_a_grid_enters_every_cell_once_and_a_huge_area_enters_all_at_once()
    {
        var f = new TriggerFixture();
        var entered = new Dictionary<string, int>();
        var cells = new List<SceneObject>();
        for (var row = 0; row < 12; row++)
            for (var col = 0; col < 40; col++)
            {
                // The name is the key in the tally and also carries the row, which the check on
                // "_5" relies on.
                var cell = f.World.CreateObject($"c{col}_{row}");
                cell.Transform.Position = new Vector3(col * 0.25f, row * 0.25f, 0f);
                // Cells are 0.2 wide and 0.25 apart, so neighbours never overlap although they are
                // all triggers.
                cell.Add(new BoxCollider2D { Size = new Vector2(0.2f, 0.2f), IsTrigger = true });
                cells.Add(cell);
            }
        var tool = f.World.CreateObject("tool");
        tool.Add(new CircleCollider2D { Radius = 0.3f });
        tool.Add(new EntryLog { Journal = f.Journal, Then = c => entered[c.Object.Name] = entered.GetValueOrDefault(c.Object.Name) + 1 });
        for (var row = 0; row < 12; row++)
        {
            // along the row and back: the way back meets each cell again after it was left
            for (var x = -1f; x <= 11f; x += 0.05f)
            {
                // Each row runs from left to right and starts and ends clear of the grid. The jump
                // from about 11 back to -1 happens between two steps, so it enters no cells.
                tool.Transform.Position = new Vector3(x, row * 0.25f, 0f);
                f.Step();
            }
        }
        Assert.Equal(cells.Count, entered.Count);
        // The circle reaches 0.3 up and down. Cells one row away begin at 0.15 and are met, those
        // two rows away begin at 0.4 and are not. An inner cell is thus entered in three sweeps, a
        // cell in the first or last row in two.
        Assert.All(entered.Values, n => Assert.InRange(n, 1, 3));
        Assert.All(cells.Where(c => c.Name.EndsWith("_5")), c => Assert.Equal(3, entered[c.Name])); // its own row and both neighbours
        Assert.Equal(0, f.World.Physics.OverlapCount);

        var area = f.World.CreateObject("area");
        // Scaled to 40, the unit box spans -20 to 20 and covers the whole grid.
        area.Transform.LocalScale = new Vector3(40f, 40f, 1f);
        area.Add(new BoxCollider2D());
        var count = 0;
        area.Add(new EntryLog { Journal = f.Journal, Then = _ => count++ });
        f.Step(3);
        // The tool also lies inside the area, but neither of the two is a trigger, so just the 480
        // cells are counted, and the extra steps add none.
        Assert.Equal(cells.Count, count);
    }
}
