using System.Numerics;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Engine.Services;
using Salon.Game.Effects;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Tools;

/// <summary>The two cleaning scenes from their files, with their real sprites, played by their pointer scripts.</summary>
public sealed class CleaningScenesTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("salon-cleaning").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private HeadlessHost Start(int scene, float frameStep = 1f / 60f) =>
        GameHost.Start(scene, frameStep, world => world.Preferences = new FilePreferences(_data, world.Log));

    private static PointerScript Script(string name) => PointerScript.Load(Path.Combine(AppContext.BaseDirectory, "Scripts", name));

    private static string Counter(HeadlessHost host) => host.World.Find("Score_Manue")!.FindChild("score")!.Get<TextLabel>()!.Text;

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)] // a slow machine: the window caps a frame at 0.1 s
    public void The_cleaning_head_lifts_the_dirt_the_spray_zaps_the_germs_and_each_drops_a_coin(float frameStep)
    {
        var host = Start(4, frameStep);
        var world = host.World;
        host.RunScript(Script("germs.txt"), settleSeconds: 1.0);

        Assert.Empty(host.LogLines.Errors);
        Assert.Equal("Sponge", world.CurrentScene!.Name);
        Assert.Equal("2", Counter(host)); // the sponge scene's counter brings back the two coins
        Assert.Equal(2, world.Preferences.GetInt("coin"));
    }

    [Fact]
    public void Each_tool_clears_its_own_pieces_and_hands_over_once_the_last_is_gone()
    {
        var host = Start(4);
        var world = host.World;
        var girl = world.Roots.First(r => r.Name == "Girl");
        host.RunScript(PointerScript.Parse(string.Join("\n", File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Scripts", "germs.txt"))
            .Where(l => !l.StartsWith("at 15.")))), settleSeconds: 4);

        // The dirt stays, faded and without colliders; the germs are gone, and so are the puffs they left.
        var dirt = girl.FindChild("dirt")!;
        Assert.Equal(6, dirt.Children.Count);
        Assert.All(dirt.Children, d => Assert.Null(d.Get<Salon.Engine.Physics.Collider>()));
        Assert.All(dirt.Children, d => Assert.Equal(0f, d.Get<SpriteRenderer>()!.Colour.A));
        Assert.Empty(girl.FindChild("germs")!.Children);
        Assert.Null(world.Find("germ_zap"));
        Assert.Null(world.Find("dirt_puff"));
        // The mud film stays for the sponge and the glow has come; both tools are home and done; the next button is in.
        Assert.Equal(1f, girl.FindChild("face_mud")!.Get<SpriteRenderer>()!.Colour.A);
        Assert.Equal(1f, girl.FindChild("face_glow")!.Get<SpriteRenderer>()!.Colour.A);
        foreach (var (tool, home, picture) in new[] { ("cleaning_head", new Vector3(5.0f, 1.6f, 0), "tools/cleaning_head"), ("germ_spray", new Vector3(5.0f, -1.6f, 0), "tools/germ_spray") })
        {
            var obj = world.Find(tool)!;
            Assert.Null(obj.Get<Drag_Latest>());
            Assert.True(obj.Get<CleanedStep>()!.done);
            Assert.True(Vector3.Distance(home, obj.Transform.Position) < 1e-3f, $"{tool} is at {obj.Transform.Position}");
            Assert.Equal(picture, obj.Get<SpriteRenderer>()!.Sprite!.Path);
        }
        Assert.Equal(new Vector3(5.0f, -3.95f, 0), world.Find("next")!.Transform.Position);
        Assert.Equal("2", Counter(host));
        Assert.DoesNotContain(world.Sound.Voices, v => v.Loop && v.Clip.Path.StartsWith("sounds/work_"));
    }

    [Fact]
    public void The_sponge_wipes_the_mud_the_towel_resets_the_count_and_dries_and_the_scene_fades_to_the_next()
    {
        var host = Start(5);
        var world = host.World;
        var girl = world.Roots.First(r => r.Name == "Girl");
        var mud = girl.FindChild("face_mud")!.Get<SpriteRenderer>()!;
        var wet = girl.FindChild("face_wet")!.Get<SpriteRenderer>()!;
        var sponge = world.Find("sponge")!.Get<CollissionScript1>()!;
        var towel = world.Find("towel")!.Get<CollissionScript1>()!;
        host.RunFrame();
        Assert.Equal(16, sponge.CollisionCounterLimit); // a 3 by 3 unit grid area: 4 by 4 cells
        Assert.True(mud.Object.ActiveSelf && world.Masks.Shows(mud, new Vector2(-1.5f, 1.1f)));

        var script = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Scripts", "sponge.txt"));
        host.RunScript(PointerScript.Parse(string.Join("\n", script.TakeWhile(l => !l.StartsWith("at 9.")))), settleSeconds: 0.1);
        // Where the sponge went the mud is wiped away and the wet skin shows.
        Assert.False(world.Masks.Shows(mud, new Vector2(-1.5f, 1.1f)));
        Assert.True(world.Masks.Shows(wet, new Vector2(-1.5f, 1.1f)));
        Assert.Equal(16, sponge.collisionCounter);
        Assert.Equal(1f, sponge.green_image_value, 3);
        Assert.Equal(1f, world.Find("Canvas")!.FindChild("bar")!.FindChild("fill_sponge")!.Get<Salon.Engine.UI.Image>()!.FillAmount, 3);
        Assert.Contains(Drag_Cleaning.FirstTime, host.LogLines.Debug);
        Assert.True(world.Masks.Count > 50);

        host.RunSeconds(3.5); // the sponge goes home, the towel comes in
        Assert.Null(world.Find("sponge")!.Get<Drag_Cleaning>());
        Assert.True(world.Find("towel")!.Get<Drag_Cleaning>()!.Enabled);
        Assert.Equal("1", Counter(host));

        host.RunScript(PointerScript.Parse(string.Join("\n", script.SkipWhile(l => !l.StartsWith("at 9.")).Select(Shifted))), settleSeconds: 0.1);
        // Pressing the other tool laid a fresh grid and started its count again; the sponge's marks stay.
        Assert.Contains(Drag_Cleaning.OtherTool, host.LogLines.Debug);
        Assert.Equal(16, towel.CollisionCounterLimit);
        Assert.Equal(16, towel.collisionCounter);
        Assert.False(world.Masks.Shows(mud, new Vector2(-1.5f, 1.1f)));
        Assert.False(world.Masks.Shows(wet, new Vector2(-1.5f, 1.1f)));

        var black = world.Find(CollissionScript1.BlackImage)!.Get<SpriteRenderer>()!;
        var towelTool = world.Find("towel")!;
        host.RunSeconds(4.0); // the last cell's wait, then the fade to black
        Assert.Equal(1f, black.Colour.A);
        Assert.Null(towelTool.Get<Drag_Cleaning>());
        Assert.Equal(2, Salon.Game.State.GameManager.Instance.coin_score);
        // Skincare, on her clean face, is next.
        Assert.Empty(host.LogLines.Errors);
        Assert.Equal(3, world.CurrentScene!.Index);
    }

    // The towel's half of the script is timed from the scene's start; it runs here from the moment the towel is in.
    private static string Shifted(string line)
    {
        var parts = line.Split(' ', 3);
        return $"at {double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) - 9.0 + 0.2:0.###} {parts[2]}";
    }

    [Fact]
    public void The_coin_total_survives_a_restart_and_is_shown_again()
    {
        var first = Start(4);
        first.RunScript(PointerScript.Parse(string.Join("\n", File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Scripts", "germs.txt"))
            .Where(l => !l.StartsWith("at 15.")))), settleSeconds: 4);
        Assert.Equal("2", Counter(first));

        // A new process: a fresh record, the same data folder.
        var second = Start(4);
        second.RunFrames(2);
        Assert.Equal("2", Counter(second));
        Assert.Equal(2, Salon.Game.State.GameManager.Instance.coin_score);
    }
}
