/*
 * Tests a panel switch that shows the child at a given index, hides the others, stores the index
 * in the record and puts a burst of particles at a chosen place. Panel builds the object and runs
 * one frame, in which the component collects the panel's children. Tests that need a particle
 * template set it afterwards and then call Active_Deactive directly or send it by name.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Game.State;

namespace Salon.Game.Tests.State;

public class SetActiveAndDeAectiveTests
{
    private readonly GameFixture _game = new();

    private World World => _game.World;

    /// <summary>A panel at (1, 2) with the given children and a stale designer list, activated.</summary>
    private (SceneObject panel, SetActiveAndDeAective switcher) Panel(params string[] children)
    {
        var panel = new SceneObject("panel");
        panel.Transform.LocalPosition = new Vector3(1, 2, 0);
        foreach (var name in children) new SceneObject(name).SetParent(panel);
        // The stale entry has to be gone after activation, which shows that the list is replaced
        // and not added to.
        var switcher = new SetActiveAndDeAective { deactive_list = [new SceneObject("stale")] };
        panel.Add(switcher);
        // Attached only once the children and the component are in place, so activation in the
        // next frame finds them all.
        World.Attach(panel);
        _game.Host.RunFrame();
        return (panel, switcher);
    }

    /// <summary>
    /// The template itself is never attached to the world, so only copies made by the switch are
    /// counted.
    /// </summary>
    private List<SceneObject> Bursts() => _game.Roots("burst");

    /// <summary>
    /// An index outside the children, negative or too large, hides them all; it is still stored and
    /// still bursts.
    /// </summary>
    [Theory]
    [InlineData(0, "100")]
    [InlineData(1, "010")]
    [InlineData(2, "001")]
    [InlineData(3, "000")]
    [InlineData(-1, "000")]
    [InlineData(int.MaxValue, "000")]
    public void Shows_the_child_at_the_index_hides_the_rest_stores_the_index_and_bursts(int index, string shown)
    {
        var (panel, switcher) = Panel("hair", "lenses", "extra");
        switcher.Particles = new SceneObject("burst");
        // A value that no row uses, so the check for index 0 cannot pass on an untouched record.
        _game.Record.help_store_value = 99;

        panel.Send("Active_Deactive", index);

        Assert.Equal(shown, string.Concat(panel.Children.Select(c => c.ActiveSelf ? '1' : '0')));
        Assert.Equal(index, _game.Record.help_store_value);
        Assert.Single(Bursts());
    }

    [Fact]
    public void Activation_collects_the_children_in_order_over_the_designer_list()
    {
        var (panel, switcher) = Panel("hair", "lenses");

        Assert.Same(panel, switcher.auto_array_fill);
        Assert.Equal(["hair", "lenses"], switcher.deactive_list.Select(c => c.Name));
    }

    [Fact]
    public void A_panel_without_children_only_stores_the_index_and_bursts()
    {
        var (_, switcher) = Panel();
        switcher.Particles = new SceneObject("burst");

        switcher.Active_Deactive(1);

        Assert.Equal(1, _game.Record.help_store_value);
        Assert.Single(Bursts());
    }

    [Theory]
    [InlineData(true, false, 1, 2)]   // at the panel
    [InlineData(true, true, 5, 6)]    // at the marker's world position
    [InlineData(false, true, 0, 0)]
    [InlineData(false, false, 0, 0)]
    public void The_burst_goes_to_the_marker_or_the_panel_and_needs_a_template(bool template, bool marker, float x, float y)
    {
        var (_, switcher) = Panel("hair");
        if (template) switcher.Particles = new SceneObject("burst");
        if (marker)
        {
            var holder = new SceneObject("holder");
            holder.Transform.Position = new Vector3(4, 4, 0);
            var spot = new SceneObject("spot");
            spot.Transform.LocalPosition = new Vector3(1, 2, 0);
            // The marker keeps its local (1, 2) under a holder at (4, 4), so its world position is
            // (5, 6). Its local position equals the panel's position, so a burst placed by local
            // coordinates would land on (1, 2) and fail the row.
            spot.SetParent(holder, keepWorldPose: false);
            World.Attach(holder);
            switcher.Particles_position = spot;
        }
        // The template is turned by 40 degrees so the last assertion can show that the burst does
        // not take over its rotation.
        if (template) switcher.Particles!.Transform.LocalEuler = new Vector3(0, 0, 40);

        switcher.Active_Deactive(0);

        var bursts = Bursts();
        Assert.Equal(template ? 1 : 0, bursts.Count);
        if (!template) return;
        Assert.Equal(new Vector3(x, y, 0), bursts[0].Transform.Position);
        Assert.Equal(Vector3.Zero, bursts[0].Transform.Euler);
    }
}
