using System.Numerics;
using Salon.Engine.Assets;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;

namespace Salon.Game.Tests.Score;

/// <summary>
/// The coin template (Score/coin.yaml, kept here until a game scene has a "coin_position") with the game's other
/// templates and real resources, in a small scene of its own.
/// </summary>
public sealed class CoinTemplateTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "salon-coins-" + Guid.NewGuid().ToString("N"));
    private readonly AssetFolders _folders;

    public CoinTemplateTests()
    {
        var real = AssetFolders.Locate();
        var here = Path.Combine(AppContext.BaseDirectory, "Score");
        _folders = AssetFolders.At(Path.Combine(_root, "assets"));
        Directory.CreateDirectory(_folders.Scenes);
        Directory.CreateDirectory(_folders.Templates);
        Directory.CreateSymbolicLink(_folders.Resources, real.Resources);
        foreach (var file in Directory.EnumerateFiles(real.Templates, "*.yaml"))
            File.Copy(file, Path.Combine(_folders.Templates, Path.GetFileName(file)));
        File.Copy(Path.Combine(here, "coin.yaml"), Path.Combine(_folders.Templates, "coin.yaml"));
        File.Copy(Path.Combine(here, "coins_scene.yaml"), Path.Combine(_folders.Scenes, "coins.yaml"));
        File.WriteAllText(_folders.SceneList, "scenes:\n  - { index: 0, name: Coins, file: coins.yaml }\n");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void The_coin_template_checks_clean_flies_to_the_coin_position_chimes_and_is_shown()
    {
        Assert.Empty(SalonGame.Check(_folders));

        Salon.Game.State.GameManager.ResetForTests();
        var host = new HeadlessHost();
        host.World.Assets = new ResourceLibrary(_folders.Resources, host.World.Log);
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
        Assert.Null(host.World.Find("coin"));
    }
}
