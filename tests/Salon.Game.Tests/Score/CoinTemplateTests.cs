/*
 * Runs the shipped coin template and the game's scene checks against a throwaway assets folder.
 * The constructor builds that folder from copies of the real templates, a link to the real
 * resources and a small coin scene, and Dispose removes it. One test checks, installs and plays
 * the scene to follow a single coin from its copy to its disappearance; the other adds a second
 * scene with faulty endings and reads the findings.
 */
using System.Numerics;
using Salon.Engine.Assets;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Game.State;

namespace Salon.Game.Tests.Score;

/// <summary>
/// The game's coin template with its other templates and real resources, in a small scene of its own.
/// </summary>
public sealed class CoinTemplateTests : IDisposable
{
    /// <summary>
    /// A fresh folder name for each instance keeps tests that run side by side out of each other's
    /// files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "salon-coins-" + Guid.NewGuid().ToString("N"));
    private readonly AssetFolders _folders;

    public CoinTemplateTests()
    {
        var real = AssetFolders.Locate();
        var here = Path.Combine(AppContext.BaseDirectory, "Score");
        _folders = AssetFolders.At(Path.Combine(_root, "assets"));
        Directory.CreateDirectory(_folders.Scenes);
        Directory.CreateDirectory(_folders.Templates);
        // A link spares copying the resources. The recursive delete in Dispose removes the link
        // itself and leaves the real folder alone.
        Directory.CreateSymbolicLink(_folders.Resources, real.Resources);
        foreach (var file in Directory.EnumerateFiles(real.Templates, "*.yaml"))
            File.Copy(file, Path.Combine(_folders.Templates, Path.GetFileName(file)));
        File.Copy(Path.Combine(here, "coins_scene.yaml"), Path.Combine(_folders.Scenes, "coins.yaml"));
        File.WriteAllText(_folders.SceneList, "scenes:\n  - { index: 0, name: Coins, file: coins.yaml }\n");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void The_coin_template_checks_clean_flies_to_the_coin_position_chimes_and_is_shown()
    {
        Assert.Empty(SalonGame.Check(_folders));

        // Comes before the install, so the game's static state is separated from that of other
        // tests.
        GameStatics.Isolate();
        var host = new HeadlessHost();
        host.World.Assets = new ResourceLibrary(_folders.Resources, host.World.Log);
        // Stored before the scene starts, so the counter begins at 4 and the one coin must bring
        // it to 5, on the label and in the preferences.
        host.World.Preferences.SetInt("coin", 4);
        var templates = SalonGame.Install(host.World, _folders);
        Assert.True(host.World.StartScene(0), string.Join("\n", host.LogLines.Errors));
        host.RunFrame();

        var coin = host.World.Copy(templates.Get("coin")!, new Vector3(-2, -1, 0));
        host.RunSeconds(1.1);

        Assert.Equal(new Vector3(5, 4, 0), coin.Transform.Position);
        Assert.Equal("ui/coin", coin.Get<SpriteRenderer>()!.Sprite!.Path);
        Assert.True(host.World.Sound.IsPlaying("sounds/coin"));
        Assert.Equal("5", host.World.Find("score")!.Get<TextLabel>()!.Text);
        Assert.Equal(5, host.World.Preferences.GetInt("coin"));
        Assert.Empty(host.LogLines.Errors);
        host.RunSeconds(1.0);
        // About 2.1 seconds after it was copied in, the coin has removed itself.
        Assert.Null(host.World.Find("coin"));
    }

    [Fact]
    public void A_scene_with_a_coin_counter_whose_ending_drops_no_coin_or_no_real_coin_is_a_check_finding()
    {
        // The sponge names no coin at all, while the towel names a template that carries no coin
        // component. Each should give its own finding.
        File.WriteAllText(Path.Combine(_folders.Scenes, "wipe.yaml"), """
            objects:
              - name: coin_position
              - name: black_Image
              - name: bar
                components: [Canvas, Image]
              - name: cells
              - name: sponge
                components:
                  - CollissionScript1: { ScriptNumber: 0, check_component: { object: cells }, remove_drag: { object: sponge }, green_img: { object: bar } }
              - name: towel
                components:
                  - CollissionScript1: { ScriptNumber: 0, coin: { template: burst_sparkle }, check_component: { object: cells }, remove_drag: { object: towel }, green_img: { object: bar } }
            """);
        File.WriteAllText(_folders.SceneList, "scenes:\n  - { index: 0, name: Coins, file: coins.yaml }\n  - { index: 1, name: Wipe, file: wipe.yaml, development: true }\n");

        var findings = SalonGame.Check(_folders).Select(e => (e.ObjectPath, e.Message)).ToList();

        // The whole list is compared, so the order counts, and the sound coin scene must add no
        // finding of its own.
        Assert.Equal(
        [
            ("sponge", "CollissionScript1 ends a scene that has a \"coin_position\" but drops no coin: its coin is not set"),
            ("towel", "CollissionScript1 drops 'burst_sparkle' as its coin, and it has no coin component (Coins_Script or Coins_Script1)"),
        ], findings);
    }
}
