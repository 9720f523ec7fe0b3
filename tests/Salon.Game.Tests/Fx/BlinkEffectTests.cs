/*
 * Checks that BlinkEffect alternates hidden and shown phases of random length, and that
 * deactivation stops it. Blinking puts a tinted sprite with the effect into a headless world whose
 * random source the test chooses. A second, identical source lets the test predict each wait
 * before comparing it with the effect's time.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Services;
using Salon.Game.Fx;

namespace Salon.Game.Tests.Fx;

public class BlinkEffectTests
{
    /// <summary>Hands out the given values in turn.</summary>
    private sealed class ScriptedRandom(params float[] values) : IRandom
    {
        private int _next;
        /// <summary>
        /// Treats each scripted value as a fraction of the range and wraps round at the end, so a
        /// short script can feed any number of phases.
        /// </summary>
        public float Range(float min, float max) => min + values[_next++ % values.Length] * (max - min);
        public int Range(int min, int max) => min;
        public float Value => Range(0f, 1f);
    }

    private static (World world, SceneObject star, BlinkEffect blink) Blinking(IRandom random)
    {
        var world = new World(WorldServices.Headless() with { Random = random });
        var star = world.CreateObject("star");
        star.Add(new SpriteRenderer { Sprite = new Sprite("star", new Vector2(100, 100)), Colour = new Colour(1f, 0.2f, 0.4f, 1f) });
        var blink = star.Add<BlinkEffect>();
        return (world, star, blink);
    }

    private static void Frame(World world) => world.RunFrame(1f / 60f);

    [Theory]
    [InlineData(7, null)]
    [InlineData(0, new[] { 0f, 0.5f, 0f, 1f, 0.25f, 0f })]
    public void Hidden_and_shown_phases_each_last_a_random_wait_and_a_wait_of_0_lasts_one_frame(int seed, float[]? script)
    {
        IRandom random = script is null ? new SeededRandom(seed) : new ScriptedRandom(script);
        // The twin yields the same waits as long as both sources are drawn from equally often, so
        // the loop takes exactly one value per phase. The seed has no effect when a script is
        // given.
        IRandom twin = script is null ? new SeededRandom(seed) : new ScriptedRandom(script);
        var (world, star, blink) = Blinking(random);
        var sprite = star.Get<SpriteRenderer>()!;

        Frame(world);
        for (var phase = 0; phase < 10; phase++)
        {
            // Phases start hidden, so the odd ones are shown.
            var shown = phase % 2 == 1;
            var wait = twin.Range(0f, 1f);
            Assert.Equal(wait, blink.time);
            // A wait of 0.25 s is 15 frames, and 0 is raised to 1. The small subtraction keeps a
            // float product just above a whole number from being rounded up to an extra frame.
            var frames = Math.Max(1, (int)Math.Ceiling(wait * 60f - 1e-3f));
            for (var i = 0; i < frames; i++)
            {
                // plain white every phase: the tint is gone
                Assert.Equal(Colour.White.WithAlpha(shown ? 1f : 0f), sprite.Colour);
                Frame(world);
            }
            Assert.Equal(shown ? 0f : 1f, sprite.Colour.A);
        }
    }

    [Fact]
    public void Deactivating_the_object_ends_the_blinking_for_good()
    {
        var (world, star, _) = Blinking(new ScriptedRandom(0.1f));
        var sprite = star.Get<SpriteRenderer>()!;
        Frame(world);
        star.SetActive(false);
        var left = sprite.Colour;
        // A wait of 0.1 s is 6 frames, so 30 frames hold five phases, enough for blinking that
        // went on or restarted to show.
        for (var i = 0; i < 30; i++) Frame(world);
        star.SetActive(true);
        for (var i = 0; i < 30; i++) Frame(world);
        Assert.Equal(left, sprite.Colour);
    }
}
