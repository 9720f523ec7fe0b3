using Raylib_cs;
using Salon.Engine.Assets;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Logging;

namespace Salon.Desktop.Audio;

/// <summary>
/// Makes the world's sound state heard: each voice (by its id) gets a Raylib sound that shares the clip's samples,
/// started when the voice appears, stopped when it ends, its volume following source and master volume.
/// Without a sound device nothing is loaded or played, and the game runs silently, writing each sound that
/// would start to the debug log.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private readonly ResourceLibrary? _library;
    private readonly Log _log;
    private readonly Dictionary<string, Sound?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<long, (Sound Sound, Voice Voice)> _playing = new();
    private readonly VoiceTracker _voices = new();

    public RaylibAudio(ResourceLibrary? library, Log log)
    {
        _library = library;
        _log = log;
    }

    public bool Ready { get; private set; }

    public void Open()
    {
        AlsaQuiet.Install();
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) _log.Debug("No sound device: the game runs silently");
    }

    /// <summary>Once a frame, after the world's frame.</summary>
    public void Sync(World world)
    {
        _voices.Update(world.Sound.Voices);
        if (!Ready)
        {
            // A silent run still says what would be heard, so a missing cue shows in the log.
            foreach (var voice in _voices.Started) _log.Debug($"sound (silent): {voice.Clip.Path}");
            return;
        }
        foreach (var id in _voices.Ended)
        {
            if (!_playing.Remove(id, out var ended)) continue;
            Raylib.StopSound(ended.Sound);
            Raylib.UnloadSoundAlias(ended.Sound);
        }
        foreach (var voice in _voices.Started)
        {
            if (Samples(voice.Clip) is not { } samples) continue;
            var sound = Raylib.LoadSoundAlias(samples);
            Raylib.PlaySound(sound);
            _playing[voice.Id] = (sound, voice);
        }
        foreach (var (sound, voice) in _playing.Values)
        {
            Raylib.SetSoundVolume(sound, voice.Volume);
            if (voice.Loop && !Raylib.IsSoundPlaying(sound)) Raylib.PlaySound(sound);
        }
    }

    /// <summary>The level of all the game's sound together, 0 to 1, over the volumes the game sets (a fade while the window is away).</summary>
    public void SetLevel(float level)
    {
        if (Ready) Raylib.SetMasterVolume(level);
    }

    /// <summary>Holds or lets go of every sound, for a window that lost or regained focus.</summary>
    public void SetPaused(bool paused)
    {
        if (!Ready) return;
        foreach (var (sound, _) in _playing.Values)
        {
            if (paused) Raylib.PauseSound(sound);
            else Raylib.ResumeSound(sound);
        }
    }

    private Sound? Samples(AudioClip clip)
    {
        if (_clips.TryGetValue(clip.Path, out var cached)) return cached;
        Sound? sound = null;
        if (_library?.FileOf(clip) is { } file)
        {
            var loaded = Load(file);
            if (Raylib.IsSoundValid(loaded)) sound = loaded;
            else _library.ReportUnreadable(clip, "the sound could not be decoded");
        }
        _clips[clip.Path] = sound;
        return sound;
    }

    /// <summary>A WAV goes to the sound library as its header check accepted it (<see cref="WavFile"/>), never as the file stands.</summary>
    private static Sound Load(string file)
    {
        if (!file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) return Raylib.LoadSound(file);
        byte[] accepted;
        try
        {
            accepted = WavFile.Read(file).Bytes;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return default;
        }
        var wave = Raylib.LoadWaveFromMemory(".wav", accepted);
        if (!Raylib.IsWaveValid(wave)) return default;
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var (sound, _) in _playing.Values)
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
        }
        _playing.Clear();
        foreach (var sound in _clips.Values)
            if (sound is { } s) Raylib.UnloadSound(s);
        _clips.Clear();
        Raylib.CloseAudioDevice();
        Ready = false;
    }
}
