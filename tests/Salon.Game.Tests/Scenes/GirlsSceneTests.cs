/*
 * Plays the girl line-up from its scene file: the introductions, the pick and the way on into the
 * salon. Load starts the scene, and the tests then run it for a set time, since a tap during the
 * introductions is ignored while one after eleven seconds picks a girl. A pick shows in three
 * places that are checked together: girl_name in the static GameManager, the Picked girl of
 * GirlChoice, and the look of the four girls. The next button appears only after a pick.
 */
using Salon.Engine.Animation;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Game.Scenes;
using Salon.Game.State;

namespace Salon.Game.Tests.Scenes;

/// <summary>The girl line-up from its file, with its real sprites and sounds, played to the end.</summary>
public class GirlsSceneTests
{
    /// <summary>
    /// The order matters: it is the order in which the names must be heard.
    /// </summary>
    private static readonly (string Caller, string Clip)[] Calls =
    {
        ("Bella (1)", "sounds/name_bella"), ("lilly (1)", "sounds/name_lilly"),
        ("Ella (1)", "sounds/name_ella"), ("jenny (1)", "sounds/name_jenny"),
    };

    private static HeadlessHost Load()
    {
        return GameHost.Start(2);
    }

    [Fact]
    public void The_line_up_introduces_every_girl_in_turn_and_ends_dancing_with_a_hint_and_no_way_on_without_a_pick()
    {
        var host = Load();
        var world = host.World;
        var heard = new List<string>();
        // Runs 840 frames, fourteen seconds at 60 a second, and notes a clip the first time it is
        // found playing, so the list holds the order of first calls without repeats.
        for (var frame = 0; frame < 60 * 14; frame++)
        {
            host.RunFrame();
            foreach (var (_, clip) in Calls)
                if (world.Sound.IsPlaying(clip) && !heard.Contains(clip)) heard.Add(clip);
        }

        Assert.Empty(host.LogLines.Errors);
        Assert.Equal(Calls.Select(c => c.Clip), heard);
        // Single fails on a second such line as well as on none, so Bella's call must be logged
        // exactly once.
        Assert.Single(host.LogLines.Debug, l => l == "bella is calling");
        foreach (var (caller, clip) in Calls)
            Assert.Equal(clip, world.Find(caller)!.Get<Salon.Engine.Audio.AudioSource>()!.Clip!.Path);
        foreach (var plate in new[] { "lilly", "ella", "jenny" })
        {
            Assert.True(world.Find(plate)!.Get<SpriteRenderer>()!.IsDrawn, plate);
            Assert.True(world.Find(plate)!.FindChild("name")!.ActiveInHierarchy, plate);
        }
        Assert.True(world.Find("bella_plate")!.ActiveInHierarchy);
        Assert.Equal("girl_2_anime", world.Find("Girls")!.Get<Animator>()!.CurrentState);
        // the last draw-order cue leaves Lilly and Bella behind, Ella and Jenny in front
        Assert.Equal(new[] { 3, 3, 5, 5 },
            new[] { "girl_1", "girl_2", "girl_3", "girl_4" }.Select(g => world.Find(g)!.Get<SpriteRenderer>()!.SortingOrder));
        // With no pick made, the hint is up in place of the next button, so the round cannot go on
        // without a girl.
        Assert.False(world.FindPath("Girls/next_place/next").ActiveInHierarchy);
        Assert.True(world.FindPath("Girls/pick_hint").ActiveInHierarchy);
        Assert.Equal("", GameManager.Instance.girl_name);
    }

    [Fact]
    public void A_tap_during_the_introductions_picks_no_one()
    {
        var host = Load();
        host.RunSeconds(5);   // Lilly is being introduced
        host.Tap("girl_2");
        Assert.Equal("", GameManager.Instance.girl_name);
        Assert.False(host.World.FindPath("Girls/next_place/next").ActiveInHierarchy);
    }

    [Theory]
    [InlineData("girl_4", "Jenny")]
    [InlineData("jenny", "Jenny")]       // her name plate
    [InlineData("girl_1", "Bella")]
    [InlineData("bella_plate", "Bella")]
    public void A_tap_on_a_girl_or_her_name_plate_picks_her_and_brings_the_next_button(string tapped, string girl)
    {
        var host = Load();
        // Long enough for the introductions to be over; at five seconds the same kind of tap picks
        // no one.
        host.RunSeconds(11);
        host.Tap(tapped);
        // Gives the others time to step back before their size, opacity and place are compared.
        host.RunSeconds(1);
        var world = host.World;
        Assert.Equal(girl, GameManager.Instance.girl_name);
        Assert.Contains($"girl picked: {girl}", host.LogLines.Debug);
        Assert.True(world.FindPath("Girls/next_place/next").ActiveInHierarchy);
        Assert.False(world.FindPath("Girls/pick_hint").ActiveInHierarchy);
        var picked = world.Find("Girls")!.Get<GirlChoice>()!.Picked!;
        Assert.Equal(girl, picked.Name);
        // Leaves out the picked girl by object, so the same checks serve whichever girl was
        // tapped.
        foreach (var other in new[] { "girl_1", "girl_2", "girl_3", "girl_4" }.Select(n => world.Find(n)!).Where(o => o != picked.Object))
        {
            // the others step back: smaller, fainter, behind her, their feet on the floor where hers are
            Assert.True(other.Transform.LocalScale.Y < picked.Transform.LocalScale.Y, other.Name);
            Assert.True(other.Get<SpriteRenderer>()!.Colour.A < 1f, other.Name);
            Assert.True(other.Get<SpriteRenderer>()!.SortingOrder < picked.Object.Get<SpriteRenderer>()!.SortingOrder, other.Name);
            // Shrinking alone could lift or lower their feet, so the lower edges of the sprites
            // are compared, to two decimals.
            Assert.Equal(picked.Object.Get<SpriteRenderer>()!.Bounds.Min.Y, other.Get<SpriteRenderer>()!.Bounds.Min.Y, 2);
        }
        Assert.Equal(1f, picked.Object.Get<SpriteRenderer>()!.Colour.A, 3);
    }

    [Fact]
    public void A_pick_then_another_then_next_takes_the_second_girl_into_the_salon()
    {
        var host = Load();
        host.RunSeconds(11);
        host.Tap("girl_2");
        // Half a second lets the first pick take effect, so the second one has to undo it.
        host.RunSeconds(0.5);
        host.Tap("girl_4");
        host.RunSeconds(1);
        // Girl 4 had stepped back for the first pick and must be fully opaque again, while girl 2
        // is now the faint one.
        Assert.Equal(1f, host.World.Find("girl_4")!.Get<SpriteRenderer>()!.Colour.A, 3);
        Assert.True(host.World.Find("girl_2")!.Get<SpriteRenderer>()!.Colour.A < 1f);
        host.Tap("Girls/next_place/next");
        host.RunSeconds(1.5);
        Assert.Empty(host.LogLines.Errors);
        // The line-up's root being gone and the cleanser being there show that the scene has
        // really changed.
        Assert.Null(host.World.Find("Girls"));
        Assert.NotNull(host.World.Find("cleanser"));
        Assert.Equal("Jenny", GameManager.Instance.girl_name);
        // The pick must reach the pictures too: the salon's girl wears Jenny's own face, not just
        // her name in the record.
        Assert.Equal("girl_jenny/face", host.World.FindPath("Girl/face").Get<SpriteRenderer>()!.Sprite!.Path);
    }
}
