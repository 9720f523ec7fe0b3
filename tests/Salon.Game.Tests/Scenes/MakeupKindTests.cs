/*
 * Builds makeup kinds and their step switcher from bare objects in a fixture's world, without the
 * shipped scenes, and checks how a choice reaches the applicator and the record, when the result
 * appears and which group is on show. The Kind helper wires applicator, responder and result
 * together; the tests then call the methods directly and run frames so that the per-frame checks
 * can react. A second class writes a small asset folder to the temporary directory and runs the
 * game's scene check over it.
 */
using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Engine.Toolkit;
using Salon.Game.Effects;
using Salon.Game.Scenes;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Scenes;

/// <summary>A makeup kind's choice handed to its applicator, its completion, and the steps from kind to kind.</summary>
public class MakeupKindTests
{
    private readonly GameFixture _f = new();

    /// <summary>A kind whose hidden applicator has a responder and records the switches asked for.</summary>
    private (Makeup_Kind Kind, Drag_Cleaning Tool, CollissionScript1 Responder, Result_img Result) Kind(params string[] switches)
    {
        // Made with new and attached to the world last, so that the applicator already has its
        // components and is switched off when it gets there.
        var tool = new SceneObject("applicator") { };
        var area = _f.Sprite("area", System.Numerics.Vector3.Zero);
        var drag = new Drag_Cleaning { Rects = [area, area], on_off6 = switches.Contains("on_off6"), on_off7 = switches.Contains("on_off7") };
        tool.Add(drag);
        // Has no children, so the responder finds no cells to count unless a test sets the limit
        // itself.
        var cells = _f.World.CreateObject("cells");
        var responder = new CollissionScript1 { check_component = cells, green_img = new Salon.Engine.UI.Image() };
        tool.Add(responder);
        tool.SetActive(false);
        _f.World.Attach(tool);
        var result = new Result_img { Enabled = false };
        _f.World.CreateObject("result").Add(result);
        var kind = new Makeup_Kind { applicator = drag, result = result };
        _f.World.CreateObject("kind").Add(kind);
        return (kind, drag, responder, result);
    }

    [Fact]
    public void A_choice_arms_only_the_switched_on_kinds_of_the_applicator_and_brings_it_out()
    {
        var (kind, tool, _, _) = Kind("on_off6");
        _f.Host.RunFrame();

        kind.Choose(4);
        kind.Choose(5);   // choosing again replaces the choice

        // Only on_off6 is switched on, so the blush number follows the choice to 5 while the
        // lipstick number stays at 1.
        Assert.Equal((5, 1, 5), (tool.blushes, tool.lipstick, kind.chosen));
        Assert.True(tool.Object.ActiveSelf);
        // The press hands the applicator's numbers to the record, which must then hold the same
        // pair.
        tool.OnPointerPress();
        Assert.Equal((5, 1), (_f.Record.blushes, _f.Record.lipstick));
    }

    [Fact]
    public void The_result_comes_on_once_every_cell_is_counted_and_never_for_a_grid_without_cells()
    {
        var (kind, _, responder, result) = Kind("on_off7");
        kind.Choose(3);
        _f.Host.RunFrame();
        // A bare comparison of counter and limit would already be met at 0 of 0, so an empty grid
        // has to be ruled out separately.
        Assert.Equal(0, responder.CollisionCounterLimit);   // no cells: never done
        _f.Host.RunFrames(3);
        Assert.False(result.Enabled);

        (responder.CollisionCounterLimit, responder.collisionCounter) = (4, 3);
        // Three of four cells is not enough; the fourth, set below, brings the result on in the
        // next frame.
        _f.Host.RunFrame();
        Assert.False(result.Enabled);
        responder.collisionCounter = 4;
        _f.Host.RunFrame();
        Assert.True(result.Enabled);

        result.Enabled = false;   // it is switched on once, not again every frame
        _f.Host.RunFrame();
        Assert.False(result.Enabled);
    }

    [Fact]
    public void The_steps_show_each_group_in_turn_and_hide_them_all_after_the_last()
    {
        // The steps come first, so they activate before the switchers have collected their children.
        var steps = _f.World.CreateObject("steps").Add<Makeup_Steps>();
        var groups = _f.World.CreateObject("groups");
        var bars = _f.World.CreateObject("bars");
        foreach (var parent in new[] { groups, bars })
            for (var i = 0; i < 2; i++)
            {
                // The children start switched off, so whatever is on after the first frame was
                // switched on by the steps.
                var child = _f.World.CreateObject($"{parent.Name}{i}");
                child.SetActive(false);
                child.SetParent(parent);
            }
        // Both switchers move together: step 0 shows the first child of each, step 1 the second.
        steps.panels = [groups.Add<SetActiveAndDeAective>(), bars.Add<SetActiveAndDeAective>()];

        _f.Host.RunFrame();
        Assert.Equal([true, false, true, false], Shown());
        steps.Next_Kind();
        Assert.Equal([false, true, false, true], Shown());
        steps.Next_Kind();
        Assert.Equal([false, false, false, false], Shown());
        // The record ends at 2, one past the last index, where no group is left to show.
        Assert.Equal(2, _f.Record.help_store_value);

        // Lists both groups first and then both bars, so [true, false, true, false] means that the
        // first of each is on. ActiveSelf reads each child's own switch, whatever its parent's
        // state.
        bool[] Shown() => groups.Children.Concat(bars.Children).Select(c => c.ActiveSelf).ToArray();
    }
}

/// <summary>The scene check finds a choice whose style has no picture in its look folder.</summary>
public sealed class StyleChoiceCheckTests : IDisposable
{
    /// <summary>
    /// A fresh GUID in the name keeps test runs that overlap out of each other's folders.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "salon-choices-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit calls this after the test, passed or failed. The recursive delete removes the symbolic
    /// link itself and doesn't follow it, so the real resources stay in place.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_choice_button_whose_style_has_no_sprite_is_reported_by_the_check()
    {
        var real = AssetFolders.Locate();
        var folders = AssetFolders.At(Path.Combine(_root, "assets"));
        Directory.CreateDirectory(folders.Scenes);
        Directory.CreateDirectory(folders.Templates);
        // The check looks for real sprites, and the link provides them without a copy.
        Directory.CreateSymbolicLink(folders.Resources, real.Resources);
        File.WriteAllText(folders.SceneList, "scenes:\n  - { index: 0, name: Choices, file: choices.yaml }\n");
        // style_3 has its pictures and must pass, style_9 has none in either folder, and no_number
        // passes no ItemNumber and must not be reported. cheeks has a child part so that the
        // second folder, lipstick_dragon, is checked too.
        File.WriteAllText(Path.Combine(folders.Scenes, "choices.yaml"), """
            objects:
              - name: cheeks
                components: [SpriteRenderer]
                children:
                  - name: cheeks_done
                    components: [SpriteRenderer]
              - name: choices
                components:
                  - Sprite_Change_Best: { sprite_change: { object: cheeks }, folder_name: blush_dragon, floder_name1: lipstick_dragon }
                children:
                  - name: style_3
                    position: [-2, 0]
                    components: [CircleCollider2D, PressButton: { Target: { object: choices }, ReleaseMessage: Sprite_Change, ItemNumber: 3 }]
                  - name: style_9
                    position: [0, 0]
                    components: [CircleCollider2D, PressButton: { Target: { object: choices }, ReleaseMessage: Sprite_Change, ItemNumber: 9 }]
                  - name: no_number
                    position: [2, 0]
                    components: [CircleCollider2D, PressButton: { Target: { object: choices }, ReleaseMessage: Sprite_Change }]
            """);

        var errors = SalonGame.Check(folders).Select(e => e.Message).ToList();

        // Both errors come from style_9: first the picture for cheeks itself, then the one for the
        // parts below it. The asserts rely on that order.
        Assert.Equal(2, errors.Count);
        Assert.Contains("the choice 'style_9' picks style 9, and there is no sprite 'blush_dragon/9'", errors[0]);
        Assert.Contains("no sprite 'lipstick_dragon/9' for the parts under 'cheeks'", errors[1]);
    }
}
