using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;

namespace Salon.Engine.Particles;

/// <summary>
/// Emits and moves particles in world space: a burst at the start of each cycle of <see cref="Duration"/>
/// seconds and a steady <see cref="Rate"/> during it, once or in a loop. Each particle leaves the emitter at a
/// random speed, in a direction within <see cref="Spread"/> degrees about <see cref="Direction"/> (turned with
/// the emitter), falls with <see cref="Gravity"/>, grows or shrinks and changes colour over its life, coming in
/// from clear over <see cref="FadeIn"/>. The simulation uses the world's random numbers and frame time, so a
/// headless run counts the same particles; the particles live in an array made once, so running allocates nothing. The
/// <see cref="ParticleRenderer"/> on the same object draws them. Whatever the data, one frame emits no more than
/// the free places and runs at most <see cref="MaxCyclesPerFrame"/> cycles, and a cycle is at least
/// <see cref="MinDuration"/> long, so no rate or duration can hold up a frame.
/// </summary>
public sealed class ParticleSystem : Component, IEveryFrame
{
    public const float MinDuration = 0.01f;
    public const int MaxParticlesLimit = 10_000;
    public const int MaxCyclesPerFrame = 100;

    public bool PlayOnCreation = true;
    public bool Loop;

    /// <summary>Seconds of one emission cycle; 0 (which the scene check refuses) makes a looping system burst once a frame.</summary>
    [Limits(MinDuration, 3600)]
    public float Duration = 1f;

    /// <summary>Most particles alive at once; more are not emitted.</summary>
    [Limits(0, MaxParticlesLimit)]
    public int MaxParticles = 100;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    [Limits(0, MaxParticlesLimit)]
    public int Burst;

    /// <summary>Particles a second during a cycle.</summary>
    [Limits(0, 100_000)]
    public float Rate = 10f;

    [Limits(0, 3600)]
    public float LifetimeMin = 1f, LifetimeMax = 1f;

    /// <summary>World units a second.</summary>
    public float SpeedMin = 2f, SpeedMax = 2f;

    /// <summary>Degrees from the x axis, counter-clockwise (90 is up), before the emitter's own turn.</summary>
    public float Direction = 90f;

    /// <summary>Full width in degrees of the cone the directions are picked from; 360 is all round.</summary>
    public float Spread = 360f;

    /// <summary>Particles are born anywhere within this distance of the emitter.</summary>
    public float Radius;

    /// <summary>When not zero, particles are born anywhere in a box of this width and height about the emitter instead.</summary>
    public Vector2 Box;

    /// <summary>Downward pull in world units a second per second.</summary>
    public float Gravity;

    /// <summary>Particle size in world units at birth and at death.</summary>
    public float StartSize = 0.3f, EndSize = 0.3f;

    public Colour StartColour = Colour.White, EndColour = Colour.White;

    /// <summary>Seconds over which a particle comes in from clear at its birth, so none pops into view.</summary>
    [Limits(0, 3600)]
    public float FadeIn;

    /// <summary>Degrees about z at birth, picked between these.</summary>
    public float StartRotationMin, StartRotationMax;

    /// <summary>Degrees a second, picked between these.</summary>
    public float SpinMin, SpinMax;

    /// <summary>The picture of every particle; without one the backend draws soft round dots.</summary>
    public Sprite? Sprite;

    /// <summary>Removes the object once the system has stopped emitting and its last particle is gone (bursts).</summary>
    public bool RemoveObjectWhenDone;

    private Particle[] _particles = [];
    private int _count;
    private bool _playing;
    private bool _hasPlayed;
    private float _cycleTime;
    private float _emitDebt;

    /// <summary>Emitting: between <see cref="Play"/> and <see cref="Stop"/> or the end of a cycle that does not loop.</summary>
    public bool IsPlaying => _playing;

    public int LiveCount => _count;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => _playing || _count > 0;

    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>Starts emitting from the top of a cycle, burst first; nothing happens when already playing.</summary>
    public void Play()
    {
        if (_playing) return;
        EnsureCapacity();
        _playing = true;
        _hasPlayed = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        EmitBurst();
    }

    /// <summary>Stops emitting; the particles that are alive live out their lives.</summary>
    public void Stop() => _playing = false;

    /// <summary>Takes away every live particle at once.</summary>
    public void Clear() => _count = 0;

    protected internal override void OnCreate()
    {
        if (!Object.Has<ParticleRenderer>()) Object.Add(new ParticleRenderer());
        EnsureCapacity();
    }

    protected internal override void OnActivate()
    {
        if (PlayOnCreation) Play();
    }

    protected internal override void OnCopied()
    {
        _particles = [];
        _count = 0;
        _playing = _hasPlayed = false;
        _cycleTime = _emitDebt = 0f;
    }

    public void OnFrame()
    {
        var dt = World.Time.Delta;
        Age(dt);
        if (_playing) Emit(dt);
        if (RemoveObjectWhenDone && _hasPlayed && !IsAlive) World.Remove(Object);
    }

    private void Age(float dt)
    {
        var pull = new Vector3(0f, -Gravity * dt, 0f);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            var t = p.LifeFraction;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Colour = Colour.Lerp(StartColour, EndColour, t);
            if (p.Age < FadeIn) p.Colour = p.Colour.WithAlpha(p.Colour.A * p.Age / FadeIn);
            i++;
        }
    }

    private void Emit(float dt)
    {
        var left = dt;
        var duration = Duration > 0f ? MathF.Max(Duration, MinDuration) : Duration;
        for (var cycles = 0; _playing && left > 0f && cycles < MaxCyclesPerFrame; cycles++)
        {
            var step = MathF.Min(left, MathF.Max(duration - _cycleTime, 0f));
            // What the free places cannot take is never owed: a huge rate fills them and no more.
            _emitDebt = Math.Clamp(_emitDebt + Rate * step, 0f, Free + 1f);
            var due = (int)_emitDebt;
            _emitDebt -= due;
            for (var n = 0; n < due; n++) Spawn();
            _cycleTime += step;
            left -= step;
            if (_cycleTime < duration - (float)FrameTime.Epsilon) break;
            if (!Loop) { _playing = false; break; }
            _cycleTime = 0f;
            EmitBurst();
            if (duration <= 0f) break;
        }
    }

    private int Free => _particles.Length - _count;

    private void EmitBurst()
    {
        for (var n = Math.Min(Burst, Free); n > 0; n--) Spawn();
    }

    private void Spawn()
    {
        if (_count >= _particles.Length) return;
        var random = World.Random;
        var turn = Transform.Euler.Z;
        var angle = (Direction + turn + random.Range(-Spread * 0.5f, Spread * 0.5f)) * Angles.DegToRad;
        var heading = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        var origin = Transform.Position;
        if (Box != Vector2.Zero)
            origin += new Vector3(random.Range(-0.5f, 0.5f) * Box.X, random.Range(-0.5f, 0.5f) * Box.Y, 0f);
        else if (Radius > 0f)
        {
            var a = random.Range(0f, MathF.Tau);
            var r = Radius * MathF.Sqrt(random.Value);
            origin += new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
        }
        _particles[_count++] = new Particle
        {
            Position = origin,
            Velocity = heading * random.Range(SpeedMin, SpeedMax),
            Size = StartSize,
            Colour = FadeIn > 0f ? StartColour.WithAlpha(0f) : StartColour,
            Rotation = random.Range(StartRotationMin, StartRotationMax),
            Spin = random.Range(SpinMin, SpinMax),
            Lifetime = random.Range(LifetimeMin, LifetimeMax),
        };
    }

    private void EnsureCapacity()
    {
        var capacity = Math.Clamp(MaxParticles, 0, MaxParticlesLimit);
        if (_particles.Length == capacity) return;
        var resized = new Particle[capacity];
        _count = Math.Min(_count, capacity);
        Array.Copy(_particles, resized, _count);
        _particles = resized;
    }
}
