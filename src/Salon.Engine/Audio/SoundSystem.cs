namespace Salon.Engine.Audio;

/// <summary>
/// What is playing, and the process-wide master volume. The engine keeps this state and ends sounds whose time
/// is up; the window's backend makes it heard, the headless host only keeps it, so tests can ask.
/// </summary>
public sealed class SoundSystem
{
    private readonly Core.World _world;
    private readonly List<Voice> _voices = new();
    private long _nextId;

    internal SoundSystem(Core.World world) => _world = world;

    /// <summary>0 (silent) to 1, for every source in every scene; a scene load leaves it as it is.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    private float _masterVolume = 1f;

    public IReadOnlyList<Voice> Voices => _voices;

    public bool IsPlaying(AudioSource source)
    {
        foreach (var v in _voices)
            if (v.Source == source && !v.OneShot) return true;
        return false;
    }

    /// <summary>Whether a clip with this resource path is playing anywhere.</summary>
    public bool IsPlaying(string clipPath)
    {
        foreach (var v in _voices)
            if (v.Clip.Path == clipPath) return true;
        return false;
    }

    internal void Start(AudioSource source, AudioClip clip, bool loop, bool oneShot)
    {
        if (!oneShot) StopSource(source);
        _voices.Add(new Voice(source, clip, loop, oneShot, _world.Time.Now, _nextId++));
    }

    internal void StopSource(AudioSource source, bool includeOneShots = false) =>
        _voices.RemoveAll(v => v.Source == source && (includeOneShots || !v.OneShot));

    /// <summary>Ends the sounds that have played out and those of removed sources; once a frame.</summary>
    internal void Update()
    {
        var now = _world.Time.Now;
        var kept = 0;
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            var ended = v.Source.IsRemoved || (!v.Loop && now - v.StartedAt >= v.Clip.Length - Core.FrameTime.Epsilon);
            if (!ended) _voices[kept++] = v;
        }
        _voices.RemoveRange(kept, _voices.Count - kept);
    }
}
