/*
 * Checks that three removal components take their object and its child away after a delay counted
 * from the moment the component is first active.
 */
using Salon.Engine.Core;
using Salon.Game.Effects;

namespace Salon.Game.Tests.Effects;

public class TimedRemovalTests
{
    /// <summary>
    /// Factories let each case build its own component. The first three rows rely on the default
    /// delay, the last two set it.
    /// </summary>
    public static TheoryData<Func<Component>, double> Removers => new()
    {
        { () => new DestoryByTime { Enabled = false }, 2 },
        { () => new DestroyObjectByTime { Enabled = false }, 5 },
        { () => new DestoryGermByTime { Enabled = false }, 15 },
        { () => new DestroyObjectByTime { Enabled = false, destory_object_by_time = 0.5f }, 0.5 },
        { () => new DestoryGermByTime { Enabled = false, destory_object_by_time = 3f }, 3 },
    };

    [Theory]
    [MemberData(nameof(Removers))]
    public void The_object_goes_its_time_after_the_component_first_becomes_active(Func<Component> remover, double seconds)
    {
        var f = new GameFixture();
        var germ = f.World.CreateObject("germ");
        f.World.CreateObject("spot", germ);
        var component = germ.Add(remover());
        // Time spent disabled must not count: the 0.5 s case would already be gone here.
        f.Host.RunSeconds(1);
        Assert.False(germ.IsRemovePending || germ.IsRemoved);

        component.Enabled = true;
        // Brackets the removal between 0.05 s before and 0.05 s after the delay.
        f.Host.RunSeconds(seconds - 0.05);
        Assert.False(germ.IsRemoved);
        f.Host.RunSeconds(0.1);
        Assert.True(germ.IsRemoved);
        Assert.True(germ.Children[0].IsRemoved);
    }
}
