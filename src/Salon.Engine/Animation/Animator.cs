using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Engine.Animation;

/// <summary>
/// Plays one clip at a time, chosen by state name, on its object and the descendants its tracks name. Each frame
/// the clip advances, the pose is applied, and the events passed in that frame are invoked in time order (those
/// at the same time in list order). Playing a state, even from inside an event, switches at once: the new clip
/// starts from 0 with its first pose, and its events at 0 fire with the next frame. A disabled animator is paused
/// and resumes where it was.
/// </summary>
public sealed class Animator : Component, IEveryFrame
{
    public List<AnimationClip> Clips = new();

    /// <summary>The state played on activation; the first clip when empty. "none" plays nothing.</summary>
    public string DefaultState = "";

    public float Speed = 1f;

    private AnimationClip? _clip;
    private AnimationEvent[] _events = Array.Empty<AnimationEvent>();
    private bool _includeStart;
    private int _plays;

    public string? CurrentState => _clip?.Name;

    /// <summary>Seconds into the current clip.</summary>
    public float StateTime { get; private set; }

    /// <summary>Playing and not yet at the end of a clip that does not loop.</summary>
    public bool IsPlaying { get; private set; }

    public bool HasState(string state) => Clips.Any(c => c.Name == state);

    protected internal override void OnActivate()
    {
        if (_clip != null || DefaultState == "none") return;
        var first = DefaultState.Length > 0 ? Clips.FirstOrDefault(c => c.Name == DefaultState) : Clips.FirstOrDefault();
        if (first != null) Start(first);
    }

    /// <summary>Switches to a state by name from its start. An unknown state is written to the error log.</summary>
    public void Play(string state)
    {
        var clip = Clips.FirstOrDefault(c => c.Name == state);
        if (clip is null)
        {
            World.Log.Error($"Animator on '{Object.Name}' has no state '{state}'");
            return;
        }
        Start(clip);
    }

    public void OnFrame() => Advance(World.Time.Delta * Speed);

    /// <summary>Moves the current clip on by some seconds (the frame does this with the frame's time).</summary>
    public void Advance(float seconds)
    {
        if (_clip is null || !IsPlaying || seconds < 0f) return;
        var clip = _clip;
        var plays = _plays;
        var duration = clip.Duration;
        var from = StateTime;
        var to = from + seconds;

        if (clip.Loop && duration > 0f)
        {
            var wrapped = to;
            while (wrapped > duration) wrapped -= duration;
            StateTime = wrapped;
            Apply(clip, StateTime);
            // Fire through each wrap of the loop, in time order.
            var start = from;
            var includeStart = _includeStart;
            _includeStart = false;
            while (true)
            {
                var end = MathF.Min(to, duration);
                if (!FireEvents(start, end, includeStart, plays)) return;
                if (to <= duration) break;
                to -= duration;
                start = 0f;
                includeStart = true; // each round fires its events at 0 again
            }
            return;
        }

        var stop = MathF.Min(to, duration);
        StateTime = stop;
        if (to >= duration) IsPlaying = false;
        Apply(clip, stop);
        var fromStart = _includeStart;
        _includeStart = false;
        FireEvents(from, stop, fromStart, plays);
    }

    private void Start(AnimationClip clip)
    {
        _clip = clip;
        _plays++;
        _events = clip.Events.OrderBy(e => e.Time).ToArray(); // OrderBy is stable: same-time events keep list order
        StateTime = 0f;
        IsPlaying = true;
        _includeStart = true;
        Apply(clip, 0f);
    }

    /// <summary>Invokes events in (from, to], or [from, to] at a clip's start; false when one of them switched state.</summary>
    private bool FireEvents(float from, float to, bool includeStart, int plays)
    {
        foreach (var e in _events)
        {
            var due = includeStart ? e.Time >= from : e.Time > from;
            if (!due || e.Time > to) continue;
            if (e.Method.Length > 0)
            {
                if (e.Argument is null) Object.Send(e.Method);
                else Object.Send(e.Method, e.Argument);
            }
            if (plays != _plays || Object.IsRemoved) return false;
        }
        return true;
    }

    private void Apply(AnimationClip clip, float time)
    {
        foreach (var track in clip.Tracks)
        {
            var target = track.Path.Length == 0 ? Object : Object.FindChild(track.Path);
            if (target is null || track.Keys.Count == 0) continue;
            var v = track.Sample(time);
            var xyz = new Vector3(v.X, v.Y, v.Z);
            switch (track.Property)
            {
                case AnimatedProperty.Position: target.Transform.LocalPosition = xyz; break;
                case AnimatedProperty.Rotation: target.Transform.LocalEuler = xyz; break;
                case AnimatedProperty.Scale: target.Transform.LocalScale = xyz; break;
                case AnimatedProperty.Colour:
                    foreach (var tint in target.GetAll<ITintable>()) tint.Colour = new Colour(v.X, v.Y, v.Z, v.W);
                    break;
                case AnimatedProperty.SortingOrder:
                    foreach (var r in target.GetAll<Renderer>()) r.SortingOrder = (int)MathF.Round(v.X);
                    break;
                case AnimatedProperty.Active: target.SetActive(v.X >= 0.5f); break;
            }
        }
    }
}
