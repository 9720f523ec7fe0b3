/*
 * Pins how a ParticleSystem emits, ages, draws and ends its particles inside a headless world.
 * Each test takes a fresh host from TestWorlds, adds a system or copies BurstTemplate into the
 * world, advances time by frames or seconds, and then reads the live particles. A frame is a
 * sixtieth of a second, and the expected ages, sizes and colours are worked out from that. Times
 * are chosen to fall clearly between a system's Duration and its particles' lifetimes, so changing
 * either in a template means checking the waits too.
 */
using System.Numerics;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;

namespace Salon.Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>A burst template as designers make them: 20 sparks at once, gone after half a second.</summary>
    private static SceneObject BurstTemplate(bool removeWhenDone = true)
    {
        var template = new SceneObject("Sparkle");
        template.Add(new ParticleSystem
        {
            Burst = 20, Rate = 0f, Duration = 0.2f, LifetimeMin = 0.3f, LifetimeMax = 0.5f,
            SpeedMin = 1f, SpeedMax = 3f, StartSize = 0.4f, EndSize = 0f,
            StartColour = Colour.White, EndColour = Colour.White.WithAlpha(0f), RemoveObjectWhenDone = removeWhenDone,
        });
        return template;
    }

    [Fact]
    public void A_burst_copy_plays_on_creation_dies_out_and_removes_its_object()
    {
        var host = TestWorlds.Host();
        var copy = host.World.Copy(BurstTemplate(), new Vector3(2, 1, 0));
        // The template adds no renderer, so the one found here came with the system.
        var system = copy.Get<ParticleSystem>()!;
        var renderer = copy.Get<ParticleRenderer>();
        Assert.NotNull(renderer);
        renderer!.SortingOrder = 100;

        host.RunFrame();
        Assert.Equal(20, system.LiveCount);
        Assert.True(system.IsPlaying);
        Assert.Contains(renderer, host.World.DrawList.Build());

        // About 0.27 seconds in: past the Duration of 0.2, so emission is over, but short of the
        // shortest life of 0.3, so all 20 still live and the object must stay.
        host.RunSeconds(0.25);
        Assert.False(system.IsPlaying);
        Assert.Equal(20, system.LiveCount);
        Assert.False(copy.IsRemoved);

        // Now about 0.57 seconds, beyond the longest life of 0.5; the last particle's death is
        // what lets the object go.
        host.RunSeconds(0.3);
        Assert.Equal(0, system.LiveCount);
        Assert.True(copy.IsRemoved);
        Assert.DoesNotContain(renderer, host.World.Renderers);
    }

    [Fact]
    public void A_system_that_keeps_its_object_stays_and_plays_again()
    {
        var host = TestWorlds.Host();
        var obj = host.World.Copy(BurstTemplate(removeWhenDone: false), Vector3.Zero);
        // One second outlasts both the Duration and the longest life, so the system has finished
        // and could have removed its object.
        host.RunSeconds(1);
        var system = obj.Get<ParticleSystem>()!;
        Assert.Equal(0, system.LiveCount);
        Assert.False(obj.IsRemoved);

        // No frame runs between Play and the count, so the burst must be emitted inside Play
        // itself.
        system.Play();
        Assert.Equal(20, system.LiveCount);
        system.Play(); // already playing: no second burst
        Assert.Equal(20, system.LiveCount);
        system.Clear();
        Assert.Equal(0, system.LiveCount);
    }

    [Fact]
    public void A_system_that_never_played_is_not_done()
    {
        var host = TestWorlds.Host();
        var template = BurstTemplate();
        // Set on the template before copying, so the copy carries it and does not start by itself.
        template.Get<ParticleSystem>()!.PlayOnCreation = false;
        var obj = host.World.Copy(template, Vector3.Zero);
        // The system is stopped and empty for this whole second, yet its object must stay: removal
        // needs a play that has ended, not just a count of zero.
        host.RunSeconds(1);
        Assert.False(obj.IsRemoved);
        obj.Get<ParticleSystem>()!.Play();
        host.RunSeconds(1);
        Assert.True(obj.IsRemoved);
    }

    [Fact]
    public void Rate_emission_loops_until_stopped_and_the_particles_then_live_out_their_lives()
    {
        var host = TestWorlds.Host();
        var system = host.World.CreateObject("shower").Add(new ParticleSystem
        {
            Loop = true, Duration = 0.5f, Rate = 60f, Burst = 0, LifetimeMin = 0.25f, LifetimeMax = 0.25f, PlayOnCreation = false,
        }) as ParticleSystem;
        host.RunFrames(5);
        Assert.Equal(0, system!.LiveCount);

        system.Play();
        // Two seconds is four times the Duration, so still playing proves the loop.
        host.RunSeconds(2);
        Assert.True(system.IsPlaying);
        // 60 a second, each living a quarter second: about 15 alive at any time.
        Assert.InRange(system.LiveCount, 14, 16);

        system.Stop();
        Assert.False(system.IsPlaying);
        // IsPlaying covers emission only; IsAlive stays true while particles remain, here for up
        // to 0.25 seconds after Stop.
        Assert.True(system.IsAlive);
        host.RunSeconds(0.3);
        Assert.Equal(0, system.LiveCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void No_more_than_the_maximum_are_alive()
    {
        var host = TestWorlds.Host();
        // The burst asks for 50, and the cap of 8 cuts it short.
        var system = host.World.CreateObject("fountain").Add(new ParticleSystem { Burst = 50, MaxParticles = 8 }) as ParticleSystem;
        host.RunFrame();
        Assert.Equal(8, system!.LiveCount);
    }

    [Fact]
    public void Particles_move_in_world_space_fall_and_change_over_their_life()
    {
        var host = TestWorlds.Host();
        var emitter = host.World.CreateObject("oil");
        emitter.Transform.LocalPosition = new Vector3(1, 2, 0);
        emitter.Transform.LocalEuler = new Vector3(0, 0, 90); // turns "right" into "up"
        var system = (ParticleSystem)emitter.Add(new ParticleSystem
        {
            Burst = 1, Rate = 0f, Direction = 0f, Spread = 0f, SpeedMin = 2f, SpeedMax = 2f, Gravity = 10f,
            LifetimeMin = 1f, LifetimeMax = 1f, StartSize = 1f, EndSize = 0f,
            StartColour = new Colour(1, 0, 0, 1), EndColour = new Colour(0, 0, 1, 0), SpinMin = 90f, SpinMax = 90f,
        });
        host.RunFrame(); // born at activation, then one frame older
        emitter.Transform.LocalPosition = new Vector3(50, 50, 0); // moving the emitter leaves the particle where it is
        // With the frame above this makes 30 frames, half a second and so half of the one second
        // life.
        host.RunFrames(29);

        var p = system.Particles[0];
        Assert.Equal(0.5f, p.Age, 3);
        // X stays 1: the turned emitter launches straight up, and its later move to 50 does not
        // carry the particle along.
        Assert.Equal(1f, p.Position.X, 3);
        // Up at 2 a second with a pull of 10: about 2 + 2 * 0.5 - 10 * 0.5^2 / 2.
        Assert.InRange(p.Position.Y, 1.6f, 1.9f);
        // At half life each value is midway: size from 1 to 0, alpha from 1 to 0, blue from 0 to
        // 1. Rotation is 90 degrees a second for 0.5 seconds, so 45.
        Assert.Equal(0.5f, p.Size, 3);
        Assert.Equal(0.5f, p.Colour.A, 3);
        Assert.Equal(0.5f, p.Colour.B, 3);
        Assert.Equal(45f, p.Rotation, 2);

        // Half of the current size 0.5 is 0.25. The 45 degree turn does not widen the box; a
        // turned square's corners would reach about 0.35.
        var box = system.Object.Get<ParticleRenderer>()!.Bounds;
        Assert.Equal(0.25f, box.HalfSize.X, 3);
        Assert.Equal(0.25f, box.HalfSize.Y, 3);
    }

    [Fact]
    public void A_particle_with_a_fade_in_is_born_clear_and_reaches_its_colour_over_that_time()
    {
        var host = TestWorlds.Host();
        var system = (ParticleSystem)host.World.CreateObject("bubbles").Add(new ParticleSystem
        {
            Burst = 1, Rate = 0f, LifetimeMin = 2f, LifetimeMax = 2f, FadeIn = 0.5f,
            StartColour = new Colour(1, 1, 1, 0.8f), EndColour = new Colour(1, 1, 1, 0.8f),
        });
        host.RunFrame();                             // born clear, a frame older
        // One frame of a 0.5 second fade gives 0.8 / 30, about 0.027, just under the limit.
        Assert.InRange(system.Particles[0].Colour.A, 0f, 0.03f);
        host.RunFrames(14);                          // a quarter of a second: half way in
        Assert.Equal(0.4f, system.Particles[0].Colour.A, 2);
        // 45 frames are 0.75 seconds, past the fade, so alpha holds at 0.8.
        host.RunFrames(30);
        Assert.Equal(0.8f, system.Particles[0].Colour.A, 3);
    }

    [Fact]
    public void Particles_with_a_box_are_born_anywhere_inside_it_about_the_emitter()
    {
        var host = TestWorlds.Host();
        var emitter = host.World.CreateObject("bubbles");
        emitter.Transform.LocalPosition = new Vector3(0, -4, 0);
        var system = (ParticleSystem)emitter.Add(new ParticleSystem
        {
            Burst = 200, MaxParticles = 200, Rate = 0f, SpeedMin = 0f, SpeedMax = 0f, LifetimeMin = 5f, LifetimeMax = 5f,
            Radius = 9f, Box = new Vector2(8, 1),
        });
        host.RunFrame();
        var xs = system.Particles.ToArray().Select(p => p.Position.X).ToList();
        var ys = system.Particles.ToArray().Select(p => p.Position.Y).ToList();
        Assert.All(xs, x => Assert.InRange(x, -4f, 4f));
        Assert.All(ys, y => Assert.InRange(y, -4.5f, -3.5f));
        // Each outer strip is an eighth of the width, so 200 even draws practically cannot miss
        // one.
        Assert.True(xs.Min() < -3f && xs.Max() > 3f, "the box's whole width is used");
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        static Vector3[] Run()
        {
            // Each run has its own host, so no random state carries over from the first. Ten
            // frames are about 0.17 seconds, before any particle can die, so all 20 positions are
            // compared exactly.
            var host = TestWorlds.Host();
            var copy = host.World.Copy(BurstTemplate(), Vector3.Zero);
            host.RunFrames(10);
            return copy.Get<ParticleSystem>()!.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_copy_of_a_playing_system_starts_afresh_with_its_own_particles()
    {
        var host = TestWorlds.Host();
        var original = host.World.Copy(BurstTemplate(removeWhenDone: false), Vector3.Zero);
        host.RunFrame();
        var copy = host.World.Copy(original, new Vector3(5, 0, 0));
        // The original already has its renderer when copied; the copy must not end up with a
        // second one.
        Assert.Single(copy.GetAll<ParticleRenderer>());
        host.RunFrame();
        var a = original.Get<ParticleSystem>()!;
        var b = copy.Get<ParticleSystem>()!;
        Assert.Equal(20, b.LiveCount);
        // Emptying the original must leave the copy's count alone, which shows they do not share
        // particle storage.
        a.Clear();
        Assert.Equal(20, b.LiveCount);
        // Speed carries a particle at most 3 / 60 = 0.05 in a frame, so those born at the copy
        // stay near 5, while any taken from the original would be near 0.
        Assert.All(b.Particles.ToArray(), p => Assert.True(p.Position.X > 4f));
    }
}
