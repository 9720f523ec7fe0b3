using Salon.Engine.Core;

namespace Salon.Engine.Audio;

/// <summary>
/// Plays a clip from its object: its own <see cref="Clip"/> (looping or not) and one-shots on top.
/// What plays is state in <see cref="SoundSystem"/>; a backend makes it heard.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public bool Loop;
    public bool PlayOnCreation = true;
    public float Volume = 1f;

    /// <summary>The source's own clip is playing (one-shots aside).</summary>
    public bool IsPlaying => Object.World?.Sound.IsPlaying(this) ?? false;

    public void Play()
    {
        if (Clip != null) World.Sound.Start(this, Clip, Loop, oneShot: false);
    }

    public void Stop() => World.Sound.StopSource(this);

    /// <summary>Plays a clip once through this source, alongside whatever it plays already.</summary>
    public void PlayOnce(AudioClip? clip)
    {
        if (clip != null) World.Sound.Start(this, clip, loop: false, oneShot: true);
    }

    protected internal override void OnActivate()
    {
        if (PlayOnCreation) Play();
    }

    protected internal override void OnDisabled() => World.Sound.StopSource(this, includeOneShots: true);
}
