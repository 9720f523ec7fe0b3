/*
 * Covers the fade component and the result sequence that switches fades on. Layer makes a tinted
 * sprite with a tinted child, so it can be seen whether a change reaches the children and whether
 * it touches more than the alpha. Result builds a bowl whose result waits disabled until the
 * kitchen's Function1 enables it; it then starts the fades and the sound, and after two seconds
 * calls the target by method name. Times are compared on the world's clock.
 */
using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.Effects;

namespace Salon.Game.Tests.Effects;

public class FadeAndResultTests
{
    /// <summary>
    /// Show_Result is reached through the string in final_Function, so the two names must match. It
    /// notes the time of each call, which gives both the count and the delay.
    /// </summary>
    private sealed class Announcer : Component
    {
        public List<double> Heard = new();
        public void Show_Result() => Heard.Add(World.Time.Now);
    }

    /// <summary>
    /// Not white, so whitening can be told from a change of alpha alone.
    /// </summary>
    private static readonly Colour Tinted = new(0.3f, 0.5f, 0.2f, 1f);

    private static SceneObject Layer(GameFixture f, string name, Color0_Color1 fade)
    {
        var layer = f.Sprite(name, Vector3.Zero);
        layer.Get<SpriteRenderer>()!.Colour = Tinted;
        var child = f.Sprite(name + "_shine", Vector3.Zero);
        child.Get<SpriteRenderer>()!.Colour = Tinted;
        child.SetParent(layer);
        layer.Add(fade);
        return layer;
    }

    private static Colour ColourOf(SceneObject obj) => obj.Get<SpriteRenderer>()!.Colour;

    [Fact]
    public void An_immediate_set_whitens_the_own_sprite_at_once_and_goes_in_the_same_step()
    {
        var f = new GameFixture();
        // direct1_tween0 keeps its default, which means set at once; 0 would make it a fade. Being
        // disabled lets the test choose the moment.
        var fade = new Color0_Color1 { Enabled = false, alpha = 0f };
        var layer = Layer(f, "blush", fade);
        f.Host.RunFrame();
        Assert.Equal(Tinted, ColourOf(layer));

        // The change happens inside this assignment, as no frame runs before the checks. The
        // component is then only marked for removal and goes with the next frame.
        fade.Enabled = true;
        Assert.Equal(new Colour(1, 1, 1, 0), ColourOf(layer));
        Assert.Equal(Tinted, ColourOf(layer.Children[0]));
        Assert.True(fade.IsRemovePending);
        f.Host.RunFrame();
        Assert.Null(layer.Get<Color0_Color1>());
    }

    [Fact]
    public void A_fade_changes_only_the_alpha_of_the_layer_and_everything_under_it_then_goes()
    {
        var f = new GameFixture();
        var layer = Layer(f, "mask", new Color0_Color1 { direct1_tween0 = 0, alpha = 0.2f, Tween_time = 1f, Tween_delay = 0.5f });
        // Half a second of delay and half of the one-second fade: from 1 to 0.2 that gives 0.6.
        f.Host.RunSeconds(1.0);
        foreach (var obj in new[] { layer, layer.Children[0] })
        {
            Assert.InRange(ColourOf(obj).A, 0.58f, 0.62f); // half way, linear, after the delay
            // Setting both alphas to 0 leaves just red, green and blue to compare.
            Assert.Equal(Tinted with { A = 0 }, ColourOf(obj) with { A = 0 });
        }
        Assert.NotNull(layer.Get<Color0_Color1>());
        f.Host.RunSeconds(0.55);
        Assert.Equal(0.2f, ColourOf(layer.Children[0]).A, 3);
        Assert.Null(layer.Get<Color0_Color1>());
    }

    // Two finished layers (one set, one faded) and a result that waits switched off on the bowl.
    private static (GameFixture f, Result_img result, SceneObject set, SceneObject faded, Announcer announcer) Result(bool withTarget)
    {
        var f = new GameFixture();
        var set = Layer(f, "raw", new Color0_Color1 { Enabled = false, alpha = 0f });
        var faded = Layer(f, "fried", new Color0_Color1 { Enabled = false, direct1_tween0 = 0, alpha = 1f, Tween_time = 1f });
        var announcerObject = f.World.CreateObject("announcer");
        var announcer = announcerObject.Add<Announcer>();
        var bowl = f.World.CreateObject("Bowl");
        bowl.Transform.Position = new Vector3(2, 1, 0);
        // The confetti is a template outside the world, so finding it among the roots means it was
        // spawned. The sound lasts 10 seconds, far beyond the two-second pause, so silence after
        // the pause means it was stopped.
        var result = new Result_img
        {
            Enabled = false, color0 = [set], color1 = [faded], Particles = new SceneObject("confetti"),
            targetObject = withTarget ? announcerObject : null, final_Function = "Show_Result",
            time_to_Call_function = 2f, tool_fix_sound = new AudioClip("sounds/fix", 10f),
        };
        bowl.Add(result);
        f.World.CreateObject("kitchen").Add<Scene_Fry>();
        f.Host.RunFrame();
        return (f, result, set, faded, announcer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Frying_switches_on_the_fades_plays_the_sound_and_announces_after_the_pause(bool withTarget)
    {
        var (f, result, set, faded, announcer) = Result(withTarget);
        // An idle second shows that nothing starts before the kitchen is told to.
        f.Host.RunSeconds(1);
        Assert.False(result.IsActivated);
        Assert.False(f.World.Sound.IsPlaying("sounds/fix"));

        f.World.Find("kitchen")!.Send("Function1");
        var start = f.World.Time.Now;
        Assert.True(result.IsActivated);
        Assert.Equal(new Colour(1, 1, 1, 0), ColourOf(set));
        Assert.True(f.World.Sound.IsPlaying("sounds/fix"));

        // The one-second fade is over and its component gone, but the two-second pause is not.
        f.Host.RunSeconds(1.95);
        Assert.Null(faded.Get<Color0_Color1>());
        Assert.Empty(announcer.Heard);
        Assert.True(f.World.Sound.IsPlaying("sounds/fix"));

        f.Host.RunSeconds(0.1);
        if (withTarget)
        {
            Assert.Equal(2.0, Assert.Single(announcer.Heard) - start, 3);
            Assert.Equal(new Vector3(2, 1, 0), f.World.Roots.Single(r => r.Name == "confetti").Transform.Position);
            Assert.False(f.World.Sound.IsPlaying("sounds/fix"));
        }
        else
        {
            // Without a target nothing is announced and the sound is never stopped: it plays its length out.
            Assert.Empty(announcer.Heard);
            Assert.DoesNotContain(f.World.Roots, r => r.Name == "confetti");
            // 1.95 + 0.1 + 7 = 9.05 seconds, still within the clip's 10.
            f.Host.RunSeconds(7);
            Assert.True(f.World.Sound.IsPlaying("sounds/fix"));
        }

        // The sequence runs once: switching the result off and on again repeats nothing.
        result.Enabled = false;
        result.Enabled = true;
        // Longer than the two-second pause, so a repeated sequence would have been heard by now.
        f.Host.RunSeconds(3);
        Assert.Equal(withTarget ? 1 : 0, announcer.Heard.Count);
    }
}
