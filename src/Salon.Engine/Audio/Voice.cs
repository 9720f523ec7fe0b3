namespace Salon.Engine.Audio;

/// <summary>One sound that is playing: a source's own clip, or a one-shot played through a source.</summary>
public sealed class Voice
{
    internal Voice(AudioSource source, AudioClip clip, bool loop, bool oneShot, double startedAt, long id)
    {
        Source = source;
        Clip = clip;
        Loop = loop;
        OneShot = oneShot;
        StartedAt = startedAt;
        Id = id;
    }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    public bool Loop { get; }

    public bool OneShot { get; }

    /// <summary>Game time at which it started.</summary>
    public double StartedAt { get; }

    /// <summary>Unique for the world's lifetime, so that a backend can tell a restart from the same sound.</summary>
    public long Id { get; }

    /// <summary>Volume after the source's volume and the master volume.</summary>
    public float Volume => Source.Volume * Source.World.Sound.MasterVolume;
}
