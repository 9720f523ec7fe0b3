namespace Salon.Engine.Animation;

/// <summary>Tracks and events over time; its name is the state that plays it.</summary>
public sealed class AnimationClip
{
    public string Name = "";

    /// <summary>Seconds; when 0 the clip ends at its last key or event.</summary>
    public float Length;

    public bool Loop;

    public List<AnimationTrack> Tracks = new();

    public List<AnimationEvent> Events = new();

    public float Duration
    {
        get
        {
            if (Length > 0f) return Length;
            var end = 0f;
            foreach (var t in Tracks) end = MathF.Max(end, t.LastTime);
            foreach (var e in Events) end = MathF.Max(end, e.Time);
            return end;
        }
    }
}
