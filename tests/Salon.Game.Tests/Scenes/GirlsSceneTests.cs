/*
 * Plays scene 2 headlessly through GameHost and checks what a player would hear and see by the
 * end. Load starts a new host for each test. One test steps frame by frame to catch the order of
 * the spoken names, and the other only waits for the next button and taps it.
 */
using Salon.Engine.Animation;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;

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
    public void The_line_up_introduces_every_girl_in_turn_and_ends_dancing_with_the_next_button()
    {
        var host = Load();
        var world = host.World;
        var heard = new List<string>();
        // 840 frames are 14 s at 60 frames a second. A name is added only the first time it is
        // found playing, so the list keeps the order of first hearing.
        for (var frame = 0; frame < 60 * 14; frame++)
        {
            host.RunFrame();
            foreach (var (_, clip) in Calls)
                if (world.Sound.IsPlaying(clip) && !heard.Contains(clip)) heard.Add(clip);
        }

        Assert.Empty(host.LogLines.Errors);
        Assert.Equal(Calls.Select(c => c.Clip), heard);
        Assert.Single(host.LogLines.Debug, l => l == "bella is calling");
        foreach (var (caller, clip) in Calls)
            Assert.Equal(clip, world.Find(caller)!.Get<Salon.Engine.Audio.AudioSource>()!.Clip!.Path);
        // Bella is left out because her plate is a separate object, bella_plate, checked below.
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
        Assert.True(world.Find("next")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_next_button_leads_on_to_the_skincare_scene()
    {
        var host = Load();
        // Eleven seconds bring the line-up to where the button can be tapped.
        host.RunSeconds(11);
        host.Tap("next");
        host.RunSeconds(1.5);
        Assert.Empty(host.LogLines.Errors);
        // Girls being gone shows that the old scene was unloaded, not just covered.
        Assert.Null(host.World.Find("Girls"));
        Assert.NotNull(host.World.Find("cleanser"));
    }
}
