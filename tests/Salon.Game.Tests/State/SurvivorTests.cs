/*
 * Checks two scripts that keep their objects alive across scene changes. One allows a single
 * survivor, which it publishes through the static Instance, and the other lets a further copy
 * survive on each entry. The tests move between scenes 1 and 2 with Enter and count the root
 * objects by name.
 */
using Salon.Engine.Core;
using Salon.Game.State;

namespace Salon.Game.Tests.State;

public class SurvivorTests
{
    /// <summary>Scene 1 holds a keep-one object and a keep-every-copy object; scene 2 holds nothing of them.</summary>
    private static GameFixture Scenes()
    {
        var f = new GameFixture();
        f.AddScene(1, () =>
        {
            var keeper = new SceneObject("keeper");
            keeper.Add(new Dont_Destroy_Script());
            var extra = new SceneObject("extra");
            extra.Add(new new_dont_destroy());
            return [keeper, extra, new SceneObject("scenery")];
        });
        f.AddScene(2, () => [new SceneObject("elsewhere")]);
        f.World.StartScene(1);
        f.Host.RunFrame();
        return f;
    }

    private static void Enter(GameFixture f, int index)
    {
        f.World.LoadScene(index);
        // The frame carries out the requested load, so callers see the new scene's objects on
        // return.
        f.Host.RunFrame();
    }

    [Fact]
    public void The_first_keep_one_object_survives_and_a_later_copy_is_removed_at_the_end_of_its_first_frame()
    {
        var f = Scenes();
        var first = Assert.Single(f.Roots("keeper"));
        Assert.Same(first.Get<Dont_Destroy_Script>(), Dont_Destroy_Script.Instance);

        Enter(f, 2);
        Assert.Same(first, Assert.Single(f.Roots("keeper")));
        Assert.Empty(f.Roots("scenery"));

        Enter(f, 1); // the copy arrives with the scene, already on its way out
        var keepers = f.Roots("keeper");
        Assert.Equal(2, keepers.Count);
        // The survivor comes first in the list and the new copy second, so this shows that the
        // newcomer is the one to go.
        Assert.True(keepers[1].IsRemovePending);
        f.Host.RunFrame();
        Assert.Same(first, Assert.Single(f.Roots("keeper")));
        Assert.Same(first.Get<Dont_Destroy_Script>(), Dont_Destroy_Script.Instance);
    }

    [Fact]
    public void Every_entry_into_the_scene_adds_one_more_surviving_copy()
    {
        var f = Scenes();
        for (var entries = 1; entries <= 3; entries++)
        {
            // In the first round there is one copy, and it is still there in scene 2. Going back
            // to scene 1 builds another, so the second round starts with two.
            Assert.Equal(entries, f.Roots("extra").Count);
            Enter(f, 2);
            Assert.Equal(entries, f.Roots("extra").Count);
            Enter(f, 1);
        }
    }
}
