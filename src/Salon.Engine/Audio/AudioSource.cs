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

    /// <summary>Plays <see cref="Clip"/> from the start, replacing the source's own sound; a disabled source stays silent.</summary>
    public void Play()
    {
        if (Clip != null && CanPlay) World.Sound.Start(this, Clip, Loop, oneShot: false);
    }

    public void Stop() => World.Sound.StopSource(this);

    /// <summary>Plays a clip once through this source, alongside whatever it plays already; not on a disabled source.</summary>
    public void PlayOnce(AudioClip? clip)
    {
        if (clip != null && CanPlay) World.Sound.Start(this, clip, loop: false, oneShot: true);
    }

    // Enabled on an active object; creation hooks run before the source goes live, and may already play it.
    private bool CanPlay => Enabled && !IsRemovePending && !IsRemoved && Object.ActiveInHierarchy;

    protected internal override void OnActivate()
    {
        if (PlayOnCreation) Play();
    }
}
