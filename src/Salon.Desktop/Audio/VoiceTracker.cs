using Salon.Engine.Audio;

namespace Salon.Desktop.Audio;

/// <summary>
/// Which of the world's voices are new this frame and which have ended, by voice id. A one-shot of a clip that
/// its source already starts this frame is not started a second time: two identical sounds at the same instant
/// are heard as one louder click.
/// </summary>
public sealed class VoiceTracker
{
    private readonly HashSet<long> _known = new();
    private readonly HashSet<long> _current = new();
    private readonly HashSet<(AudioSource, string)> _startedNow = new();
    private readonly List<Voice> _started = new();
    private readonly List<long> _ended = new();

    /// <summary>Voices to start this frame.</summary>
    public IReadOnlyList<Voice> Started => _started;

    /// <summary>Ids of voices that have ended since the last frame.</summary>
    public IReadOnlyList<long> Ended => _ended;

    public void Update(IReadOnlyList<Voice> voices)
    {
        _started.Clear();
        _ended.Clear();
        _current.Clear();
        _startedNow.Clear();
        foreach (var voice in voices)
        {
            _current.Add(voice.Id);
            if (_known.Contains(voice.Id)) continue;
            _known.Add(voice.Id);
            if (voice.OneShot && !_startedNow.Add((voice.Source, voice.Clip.Path))) continue;
            _started.Add(voice);
        }
        foreach (var id in _known)
            if (!_current.Contains(id)) _ended.Add(id);
        foreach (var id in _ended) _known.Remove(id);
    }
}
