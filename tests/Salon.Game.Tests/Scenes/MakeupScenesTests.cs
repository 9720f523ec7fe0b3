using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Scenes;

/// <summary>
/// The face makeup scene (7) and the eyes-and-lips scene (12) from their files, with their real sprites, played by
/// their pointer scripts: each kind picked and stroked on, the look carried from 7 into 12.
/// </summary>
public class MakeupScenesTests
{
    private static HeadlessHost Load(int scene, float frameStep = 1f / 60f)
    {
        var host = GameHost.Start(scene, frameStep);
        return host;
    }

    private static PointerScript Script(string text) => PointerScript.Parse(text, Path.Combine(AppContext.BaseDirectory, "Scripts"));

    private static string? Shown(World world, string path) =>
        world.Roots.First(r => r.Name == path.Split('/')[0]).FindChild(path[(path.IndexOf('/') + 1)..])!.Get<SpriteRenderer>()!.Sprite?.Path;

    /// <summary>Errors other than the load of the hair and lens scene while another branch still builds it.</summary>
    private static IEnumerable<string> Errors(HeadlessHost host) =>
        host.LogLines.Errors.Where(e => host.World.Scenes.Get(8) != null || e != "Scene index 8 is not in the scene list");

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)] // a slow machine: the window caps a frame at 0.1 s
    public void Each_face_kind_records_its_chosen_style_and_the_eyes_scene_shows_them_all(float frameStep)
    {
        var host = Load(7, frameStep);

        host.RunScript(Script("include makeup_face.txt\nawait scene 12\nat 0.1 quit"));

        Assert.Empty(Errors(host));
        Assert.Equal("EyesAndLips", host.World.CurrentScene!.Name);
        var r = Salon.Game.State.GameManager.Instance;
        Assert.Equal((3, 4, 5, 6), (r.face_powder, r.blushes, r.eyes_brow, r.eyeliner));
        // index 12 re-applies index 7's choices on her face, and its own kinds start bare
        var world = host.World;
        Assert.Equal(
            ["dragon_facepoweder/3", "blush_dragon/4", "dragon_eyes_brow1/5", "eyes_liner_dragon/6", "shades_dragon/1", "maskera_dragon/1", "lipstick_dragon/1"],
            new[] { "Girl/powder", "Girl/blush", "Girl/brow", "Girl/liner", "Girl/shadow_before", "Girl/mascara_before", "Girl/lipstick_before" }
                .Select(p => Shown(world, p)));
        // and the glitter the mist left
        Assert.Equal(1f, world.Find("Girl")!.FindChild("glitter")!.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(11)]
    public void The_face_scenes_script_plays_through_at_uneven_frame_steps_as_a_busy_window_or_a_fast_clock_gives_them(int seed)
    {
        var host = Load(7);
        var world = host.World;
        var player = new ScriptPlayer(Script("include makeup_face.txt"));
        player.SceneEntered(7);
        var steps = new Random(seed);
        double time = 0;
        // half the frames at the window's cap of 0.1 s, the others anywhere below it
        while (time < 40 && world.CurrentScene!.Index == 7)
        {
            player.Apply(time, world.Input, host.DesignToScreen);
            var step = steps.NextDouble() < 0.5 ? 0.1f : (float)(0.005 + steps.NextDouble() * 0.095);
            world.RunFrame(step);
            time += step;
        }

        Assert.Empty(Errors(host));
        Assert.Equal("EyesAndLips", world.CurrentScene!.Name);
        var r = Salon.Game.State.GameManager.Instance;
        Assert.Equal((3, 4, 5, 6), (r.face_powder, r.blushes, r.eyes_brow, r.eyeliner));
    }

    [Fact]
    public void The_face_scene_fades_each_finished_layer_in_and_hands_over_to_the_mist_and_the_next_button()
    {
        var host = Load(7);

        host.RunScript(Script("include makeup_face.txt\nat 23.9 quit"));

        var world = host.World;
        Assert.Empty(host.LogLines.Errors);
        foreach (var kind in new[] { "powder", "blush", "brow", "liner" })
        {
            var done = Shown(world, $"Girl/{kind}/{kind}_done");
            Assert.NotNull(done);
            Assert.Equal(1f, world.Find($"{kind}_done")!.Get<SpriteRenderer>()!.Colour.A, 3);
            // the stroke left its marks on the layer's own mask
            Assert.NotEmpty(world.Find("wipes")!.FindChild(kind)!.Children);
        }
        // each bar's badge shows the colour that went on
        Assert.Equal(["chosen/face_powder/3", "chosen/blushes/4", "chosen/eyes_brow/5", "chosen/eyeliner/6"],
            new[] { "powder", "blush", "brow", "liner" }
                .Select(kind => world.Find("Canvas")!.FindChild($"bars/{kind}/chosen")!.Get<Image>()!)
                .Select(badge => badge.Enabled ? badge.Sprite?.Path : null));
        Assert.Null(world.Find("glitter_mist")!.Get<Drag_Latest>());    // parked: the UI drag took it off
        Assert.Equal(1f, world.Find("glitter")!.Transform.LocalScale.X, 3);
        Assert.Equal(5.7f, world.Find("lamp")!.Transform.Position.X, 3);   // the lamp at its bright end, the light on
        Assert.Equal(5.6f, world.Find("next")!.Transform.Position.X, 3);
    }

    [Fact]
    public void The_mirror_lamp_slides_both_ways_along_its_rail_and_the_light_follows_it()
    {
        var host = Load(7);
        var lamp = host.World.Find("lamp")!;
        var light = host.World.Find("lamp_glow")!.Get<SpriteRenderer>()!;
        (float X, float Alpha) After(string script)
        {
            host.RunScript(Script(script));
            return (MathF.Round(lamp.Transform.Position.X, 2), MathF.Round(light.Colour.A, 2));
        }

        Assert.Equal((3.5f, 0f), (lamp.Transform.Position.X, light.Colour.A));
        // past the bright end: it stops there, at the softest full light
        Assert.Equal((5.7f, 0.6f), After("at 0.2 down 892 50\nat 0.3 glide 1200 50 0.4\nat 0.8 up"));
        // halfway back, and the light is half as bright
        Assert.Equal((4.6f, 0.3f), After("at 0.2 down 1050 50\nat 0.3 glide 971 50 0.3\nat 0.7 up"));
        // past the dark end, and the light is off; then on again
        Assert.Equal((3.5f, 0f), After("at 0.2 down 971 50\nat 0.3 glide 700 50 0.3\nat 0.7 up"));
        Assert.Equal((5.7f, 0.6f), After("at 0.2 down 892 50\nat 0.3 glide 1100 50 0.3\nat 0.7 up"));
        Assert.NotNull(lamp.Get<Drag_Latest1>());
    }

    [Fact]
    public void The_eyes_scene_records_its_own_kinds_erases_face_paint_and_leaves_for_the_hair_and_lens_scene()
    {
        var host = Load(12);

        host.RunScript(Script("include makeup_eyes.txt\nat 30.05 quit"));

        var world = host.World;
        Assert.Empty(host.LogLines.Errors);
        var r = Salon.Game.State.GameManager.Instance;
        Assert.Equal((4, 5, 6), (r.eye_shadow, r.maskara, r.lipstick));
        var hearts = world.Find("paint_styles")!.FindChild("hearts/stickers")!.Children;
        Assert.NotEmpty(hearts);
        Assert.True(world.Find("rub")!.Get<Salon.Game.Effects.CollissionScript>()!.collisionCounter > 0, "the eraser took no paint away");
        Assert.Equal(5.6f, world.Find("next")!.Transform.Position.X, 3);

        host.RunScript(Script("at 0.1 down 1043 641\nat 0.2 up\nat 1.5 quit"));
        if (world.Scenes.Get(8) != null) Assert.Equal(8, world.CurrentScene!.Index);
        else Assert.Equal(["Scene index 8 is not in the scene list"], host.LogLines.Errors);
    }
    [Theory]
    [InlineData(7)]
    [InlineData(12)]
    public void The_hint_arrow_over_the_choices_bobs_clear_of_the_coin_counter(int scene)
    {
        var host = Load(scene);
        var world = host.World;
        var arrow = world.Find("Arrow")!.Get<SpriteRenderer>()!;
        var counter = world.Find("hud")!.FindChild("score_corner/Score_Manue")!.Get<SpriteRenderer>()!;

        for (var frame = 0; frame < 180; frame++)   // the first kind's arrow, through a few bobs
        {
            host.RunFrame();
            Assert.False(arrow.Bounds.Overlaps2D(counter.Bounds), $"frame {frame}: the arrow at {arrow.Bounds} runs under the coin counter at {counter.Bounds}");
        }
        Assert.Equal(-4.76f, arrow.Transform.Position.X, 2);   // it did come to the choices
    }

    [Fact]
    public void A_kind_done_again_from_its_tab_hands_back_to_the_next_kind_with_the_arrow_over_its_choices()
    {
        var host = Load(7);
        var world = host.World;
        // powder and blush as the scene's script does them, then the blush's tab, a red, and the blush stroked again
        var firstTwo = string.Join("\n", File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Scripts", "makeup_face.txt")).TakeWhile(l => !l.StartsWith("at 10.5 ")));
        host.RunScript(Script(firstTwo + """

            at 10.5 down 244 684
            at 10.6 up
            at 10.9 down 348 508
            at 11.0 up
            at 11.5 down 993 432
            at 11.6 glide 546 360 0.4
            at 12.1 glide 734 360 0.5
            at 12.7 glide 734 400 0.2
            at 13.0 glide 546 400 0.5
            at 13.6 glide 546 452 0.2
            at 13.9 glide 734 452 0.5
            at 14.5 glide 546 430 0.5
            at 15.2 up
            at 19.0 quit
            """));

        Assert.Empty(host.LogLines.Errors);
        Assert.True(world.FindPath("kinds/brow").ActiveSelf, "back on the eyebrows");
        Assert.False(world.FindPath("kinds/brow/brow_pencil").ActiveSelf, "no style chosen for the brows yet");
        var arrow = world.Find("Arrow")!;
        Assert.Equal((-4.76f, 1f), (MathF.Round(arrow.Transform.Position.X, 2), arrow.Get<SpriteRenderer>()!.Colour.A));
    }
}
