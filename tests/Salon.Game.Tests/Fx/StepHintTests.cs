/*
 * Each test starts a shipped scene headless through GameHost, brings it to a known moment by a
 * tap, a change to the game record or a pointer script, and then reads the arrow's sprite and
 * position. The arrow is judged by its alpha, because it can be found in the world while hidden.
 * The seconds given to the scripts count from the start of each run, so a change to a script's
 * timing or to the scene's glides moves the moments these tests look at.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Game.State;

namespace Salon.Game.Tests.Fx;

/// <summary>The hint arrow over whatever the child should do next, in the shipped scenes whose steps she takes in her own order.</summary>
public class StepHintTests
{
    /// <summary>
    /// Includes are looked up in the Scripts folder beside the test binaries, so those text files
    /// have to be copied to the output.
    /// </summary>
    private static PointerScript Script(string text) => PointerScript.Parse(text, Path.Combine(AppContext.BaseDirectory, "Scripts"));

    private static bool Shows(SceneObject arrow) => arrow.Get<SpriteRenderer>()!.Colour.A > 0.5f;

    private static void AssertAt(SceneObject arrow, float x, float y)
    {
        // Visibility comes first, since a faded arrow still has a position and could pass the
        // distance check.
        Assert.True(Shows(arrow), "the arrow is hidden");
        // the bob moves it 0.2 at most from its spot
        Assert.True(Vector2.Distance(new Vector2(x, y), new Vector2(arrow.Transform.Position.X, arrow.Transform.Position.Y)) <= 0.21f, $"the arrow is at {arrow.Transform.Position}");
    }

    [Fact]
    public void In_the_try_on_the_arrow_beside_the_styles_gives_way_to_one_at_the_next_button_once_she_tries_a_hair()
    {
        var host = GameHost.Start(11);
        host.RunFrames(2);
        var world = host.World;
        var beside = world.Find("try_arrow")!;
        // The two arrows hide differently: this one is switched off as an object, while the other
        // stays in the world and only fades.
        Assert.True(beside.ActiveSelf);
        Assert.False(Shows(world.Find("Arrow")!));

        host.Tap("hair_grid/hair_3", frames: 3);

        Assert.False(beside.ActiveSelf);
        AssertAt(world.Find("Arrow")!, 4.5f, -4.1f);
    }

    [Fact]
    public void In_the_accessories_the_arrow_points_at_the_shelf_from_beside_it_until_she_wears_something()
    {
        var host = GameHost.Start(9);
        host.RunFrames(2);
        var arrow = host.World.Find("Arrow")!;
        host.RunSeconds(3);
        AssertAt(arrow, 0.85f, 3.6f);   // on its side: above the shelf the window's top edge cut it

        // The record is changed directly instead of dragging a crown onto her. It is fetched after
        // the start, because starting a host resets the game's statics.
        GameManager.Instance.Wear(new WornAccessory("crown", Vector3.Zero, Vector3.Zero, Vector3.One));
        host.RunFrames(2);

        Assert.False(Shows(arrow));
    }

    [Fact]
    public void After_the_face_kinds_the_arrow_is_over_the_mist_which_goes_home_once_it_has_sprayed()
    {
        var before = GameHost.Start(7);
        before.RunScript(Script("include makeup_face.txt"), maxSeconds: 17.5);
        AssertAt(before.World.Find("Arrow")!, 4.9f, 0.75f);

        // A second run from the beginning, since the first has already stopped at 17.5 seconds.
        var after = GameHost.Start(7);
        after.RunScript(Script("include makeup_face.txt"), maxSeconds: 23.5);
        var mist = after.World.FindPath("kinds/finish/glitter_mist");
        Assert.False(Shows(after.World.Find("Arrow")!));
        Assert.True(Vector2.Distance(new Vector2(4.9f, -1.05f), new Vector2(mist.Transform.Position.X, mist.Transform.Position.Y)) < 0.05f, $"the mist is at {mist.Transform.Position}");
        Assert.Equal(0f, mist.Transform.Euler.Z, 1);   // and it stands upright there, as it did before
    }

    [Fact]
    public void The_hand_mirror_goes_home_upright_once_she_has_seen_herself_and_the_next_button_is_in_by_the_time_it_is_pressed()
    {
        var host = GameHost.Start(12);
        host.RunScript(Script("include makeup_eyes.txt"), maxSeconds: 29.9);
        var world = host.World;
        var mirror = world.FindPath("kinds/finish/hand_mirror");
        Assert.True(Vector2.Distance(new Vector2(4.9f, -1.05f), new Vector2(mirror.Transform.Position.X, mirror.Transform.Position.Y)) < 0.05f, $"the mirror is at {mirror.Transform.Position}");
        Assert.Equal(0f, mirror.Transform.Euler.Z, 1);
        Assert.Equal(5.6f, world.Find("next")!.Transform.Position.X, 2);
    }
}
