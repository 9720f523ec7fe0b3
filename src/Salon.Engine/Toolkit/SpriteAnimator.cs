using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Engine.Toolkit;

/// <summary>
/// Plays frame-by-frame clips on the sprite renderer (or UI image) of its object. Stopping keeps the frame shown;
/// a clip that does not loop stops on its last frame.
/// </summary>
public sealed class SpriteAnimator : Component, IEveryFrame
{
    public List<SpriteClip> Clips = new();

    /// <summary>The clip that <see cref="Play()"/> starts when none has played yet; the first clip when empty.</summary>
    public string DefaultClip = "";

    public bool PlayOnActivate;

    private double _time;
    private long _startFrame = -1;

    public SpriteClip? Current { get; private set; }

    public bool IsPlaying { get; private set; }

    public int FrameIndex { get; private set; }

    protected internal override void OnActivate()
    {
        if (PlayOnActivate) Play();
    }

    /// <summary>Resumes the current clip, or starts the default one.</summary>
    public void Play()
    {
        if (Current is null)
        {
            var clip = DefaultClip.Length > 0 ? Find(DefaultClip) : Clips.FirstOrDefault();
            if (clip != null) Start(clip);
            return;
        }
        if (!Current.Loop && FrameIndex >= Current.Frames.Count - 1) Start(Current);
        else IsPlaying = true;
    }

    /// <summary>Starts a clip by name from its first frame; an unknown name does nothing.</summary>
    public void Play(string clipName)
    {
        if (Find(clipName) is { } clip) Start(clip);
    }

    public void Stop() => IsPlaying = false;

    public void OnFrame()
    {
        if (!IsPlaying || Current is null || Current.Frames.Count == 0 || Current.FramesPerSecond <= 0) return;
        // The frame a clip starts in shows its first picture; time runs from the next one.
        if (World.Time.FrameCount == _startFrame) return;
        _time += World.Time.Delta;
        var frame = (int)Math.Floor(_time * Current.FramesPerSecond + 1e-6);
        var count = Current.Frames.Count;
        if (Current.Loop) frame %= count;
        else if (frame >= count - 1)
        {
            frame = count - 1;
            IsPlaying = false;
        }
        if (frame != FrameIndex) Show(frame);
    }

    private SpriteClip? Find(string name) => Clips.FirstOrDefault(c => c.Name == name);

    private void Start(SpriteClip clip)
    {
        Current = clip;
        _time = 0;
        _startFrame = Object.World?.Time.FrameCount ?? -1;
        IsPlaying = clip.Frames.Count > 0;
        Show(0);
    }

    private void Show(int frame)
    {
        FrameIndex = frame;
        if (Current is null || frame >= Current.Frames.Count) return;
        var sprite = Current.Frames[frame];
        if (Object.Get<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
        else if (Object.Get<Image>() is { } image) image.Sprite = sprite;
    }
}
