/*
 * Checks the real assets without starting them, then starts each listed scene in one headless
 * host, which also catches faults that show only on loading or in the first frame.
 */
using Salon.Engine.Hosting;
using Salon.Game.State;

namespace Salon.Game.Tests.Check;

public class ShippedAssetsTests
{
    [Fact]
    public void Every_scene_and_template_under_assets_loads_and_checks_cleanly()
    {
        Assert.Empty(SalonGame.Check().Select(e => e.ToString()));

        GameStatics.Isolate();
        var host = new HeadlessHost();
        host.World.FailFast = true;
        SalonGame.Install(host.World);
        // With no scenes the loop below would pass without testing anything.
        Assert.NotEqual(0, host.World.Scenes.Count);
        foreach (var entry in host.World.Scenes.Entries)
        {
            Assert.True(host.World.StartScene(entry.Index), entry.Name);
            host.RunFrame();
        }
        Assert.Empty(host.LogLines.Errors);
    }
}
