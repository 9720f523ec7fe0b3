/*
 * Running tweens are held twice: by object and kind in a dictionary, which finds the one to
 * replace, and in an array in the order they were started, which the frame pass walks. Run only
 * registers a request; Update later has Advance work out the progress, lets Begin read the start
 * values once the delay is over, and has Apply write the result. End marks a tween done and frees
 * its key but leaves its array slot, which Compact removes after the pass. Callbacks and messages
 * may therefore start or stop tweens during a pass without moving the slots being walked.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Engine.Tweening;

/// <summary>
/// Runs the world's tweens once a frame, after the every-frame hooks. An object runs at most one tween of each
/// kind: a new request of a running kind replaces the running tween (and starts from the current value), and a
/// request identical to the running one is dropped. Tweens belong to their object, not to the component that
/// asked for them: they end when they arrive, when they are stopped, or when the object is removed.
/// </summary>
public sealed class TweenEngine
{
    private const float DefaultTime = 1f;
    private const float HalfTurn = 180f;
    private const float FullTurn = 360f;

    private readonly World _world;
    private readonly Dictionary<(SceneObject, TweenKind), Tween> _running = new();
    private Tween[] _tweens = new Tween[64];
    /// <summary>
    /// Slots in use, which include ended tweens until the next Compact; the dictionary has the true
    /// number still running.
    /// </summary>
    private int _count;

    internal TweenEngine(World world) => _world = world;

    /// <summary>Tweens that have not ended, including those still waiting out their delay.</summary>
    public int RunningCount => _running.Count;

    /// <summary>Starts a tween; null when the object already runs exactly this request.</summary>
    public Tween? Run(TweenRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // Checked here so that a wrong name fails at the caller, not frames later when the delay
        // has passed.
        if (request.Kind == TweenKind.MovePath && (request.PathName is null || _world.Paths.Get(request.PathName) is null))
            throw new InvalidOperationException($"no path named '{request.PathName}' for the path move of '{request.Target}'");

        var key = (request.Target, request.Kind);
        if (_running.TryGetValue(key, out var running))
        {
            if (running.Request.SameAs(request)) return null;
            // Ending the old tween first puts a started shake back at its rest position, so the
            // new tween reads that as its start and not a shaken one.
            End(running, completed: false);
        }

        var tween = new Tween(this, request, _world.Time.Now);
        if (_count == _tweens.Length) Array.Resize(ref _tweens, _count * 2);
        _tweens[_count++] = tween;
        _running[key] = tween;
        return tween;
    }

    /// <summary>Stops every tween running on an object, where it is, without completion messages.</summary>
    public void StopAll(SceneObject target)
    {
        // Walks the kinds by number, so Move must stay the first kind and Value the last; a kind
        // outside them would be missed here and in IsTweening.
        for (var kind = TweenKind.Move; kind <= TweenKind.Value; kind++)
            if (_running.TryGetValue((target, kind), out var tween)) End(tween, completed: false);
    }

    public bool IsTweening(SceneObject target)
    {
        for (var kind = TweenKind.Move; kind <= TweenKind.Value; kind++)
            if (_running.ContainsKey((target, kind))) return true;
        return false;
    }

    internal void Stop(Tween tween)
    {
        if (!tween.IsDone) End(tween, completed: false);
    }

    internal void Update(float delta)
    {
        var now = _world.Time.Now;
        // Tweens started by completion messages during this pass wait for the next update.
        var count = _count;
        // An exception from a callback or message may leave the loop; ended tweens are still
        // cleared out then.
        try
        {
            for (var i = 0; i < count; i++)
            {
                // The field is read afresh on each step because a callback that calls Run may have
                // put a larger array in its place.
                var tween = _tweens[i];
                if (!tween.IsDone) Advance(tween, now);
            }
        }
        finally
        {
            Compact();
        }
    }

    private void Advance(Tween tween, double now)
    {
        if (tween.Target.IsRemoved)
        {
            End(tween, completed: false);
            return;
        }
        // Measured from the clock, not summed from deltas, so no error builds up: requested at 10
        // with a delay of 0.5, a tween has been active for 0.25 at 10.75.
        var active = now - tween.RequestedAt - tween.Delay;
        // The tolerance lets a frame that lands a rounding error before the end of the delay count
        // as on time; the slightly negative progress this can give is raised to 0 below.
        if (active < -FrameTime.Epsilon) return;
        if (!tween.Started) Begin(tween);

        var duration = tween.Duration;
        float progress;
        var arrived = false;
        switch (tween.Loop)
        {
            case LoopMode.Loop:
                // With a duration of 2, an active time of 5 leaves 1 and gives 0.5. A loop without
                // duration stays on its target and still does not end.
                progress = duration > 0f ? (float)(active % duration / duration) : 1f;
                break;
            case LoopMode.PingPong:
                if (duration > 0f)
                {
                    // One cycle is there and back: with a duration of 2, an active time of 3 is
                    // past the turn and gives 2 - 1.5 = 0.5 on the way back.
                    var cycle = active % (2.0 * duration);
                    progress = (float)(cycle < duration ? cycle / duration : 2.0 - cycle / duration);
                }
                else progress = 1f;
                break;
            default:
                // A duration of 0 arrives at once, since active is at least -Epsilon here, so the
                // division below does not run with 0.
                arrived = active >= duration - FrameTime.Epsilon;
                progress = arrived ? 1f : (float)(active / duration);
                break;
        }
        if (progress < 0f) progress = 0f;

        Apply(tween, progress, arrived);
        // Comes after Apply so that the receiver of the message finds the final value in place. If
        // the value callback stopped the tween, End returns at once and no message goes out.
        if (arrived) End(tween, completed: true);
    }

    /// <summary>Takes the start values from the object and decides the duration.</summary>
    private void Begin(Tween tween)
    {
        tween.Started = true;
        var request = tween.Request;
        var transform = tween.Transform;
        // Only used to turn a speed into a duration; kinds that leave it at 0 arrive at once when
        // given a speed, except the shake, which ignores speed.
        float distance = 0f;
        switch (tween.Kind)
        {
            case TweenKind.Move:
                tween.From = tween.Local ? transform.LocalPosition : transform.Position;
                tween.To = request.To;
                distance = Vector3.Distance(tween.From, tween.To);
                break;
            case TweenKind.MovePath:
                tween.From = tween.Local ? transform.LocalPosition : transform.Position;
                // The path is looked up again after the delay; if it is gone by now, the tween has
                // only its start point and stays there.
                distance = BuildPath(tween, _world.Paths.Get(request.PathName!) ?? Array.Empty<Vector3>());
                break;
            case TweenKind.Scale:
                tween.From = transform.LocalScale;
                tween.To = request.To;
                distance = Vector3.Distance(tween.From, tween.To);
                break;
            case TweenKind.RotateTo:
                tween.From = tween.Local ? transform.LocalEuler : transform.Euler;
                tween.To = new Vector3(
                    TowardsStart(tween.From.X, request.To.X),
                    TowardsStart(tween.From.Y, request.To.Y),
                    TowardsStart(tween.From.Z, request.To.Z));
                distance = Vector3.Distance(tween.From, tween.To);
                break;
            case TweenKind.RotateTurns:
                tween.From = tween.Local ? transform.LocalEuler : transform.Euler;
                // Not shortened to the nearest angle as RotateTo is, so 2 turns really add 720
                // degrees.
                tween.To = tween.From + new Vector3(0f, 0f, FullTurn * request.Turns);
                distance = MathF.Abs(FullTurn * request.Turns);
                break;
            case TweenKind.Colour:
            case TweenKind.Alpha:
                distance = CollectTints(tween);
                break;
            case TweenKind.Shake:
                tween.From = tween.Local ? transform.LocalPosition : transform.Position;
                // For a shake this is the strength on each axis, not a place to reach.
                tween.To = request.To;
                break;
            case TweenKind.Value:
                tween.From = new Vector3(request.From, 0f, 0f);
                tween.To = new Vector3(request.ToValue, 0f, 0f);
                distance = MathF.Abs(request.ToValue - request.From);
                break;
        }

        // A positive speed wins over a time: a distance of 3 at speed 1.5 takes 2 seconds.
        var duration = request.Speed is > 0f and var speed && tween.Kind != TweenKind.Shake
            ? distance / speed
            : request.Time ?? DefaultTime;
        // Zero, negative and NaN durations become 0, and an infinite one becomes the largest
        // float, so the divisions in Advance stay finite.
        tween.Duration = duration > 0f && float.IsFinite(duration) ? duration : duration > 0f ? float.MaxValue : 0f;
    }

    /// <summary>A target more than half a turn from the start is brought one full turn towards it.</summary>
    private static float TowardsStart(float from, float to)
    {
        // From 350 to 10 the difference is -340, so the target becomes 370 and the turn is 20
        // degrees forwards. Only one full turn is added or taken off, and exactly half a turn is
        // left as it is.
        var difference = to - from;
        if (difference > HalfTurn) return to - FullTurn;
        if (difference < -HalfTurn) return to + FullTurn;
        return to;
    }

    private static float BuildPath(Tween tween, IReadOnlyList<Vector3> points)
    {
        var path = new Vector3[points.Count + 1];
        // Running totals: a start at (0, 0) with points (3, 0) and (3, 4) gives 0, 3 and 7.
        var lengths = new float[path.Length];
        path[0] = tween.From;
        for (var i = 0; i < points.Count; i++)
        {
            path[i + 1] = points[i];
            lengths[i + 1] = lengths[i] + Vector3.Distance(path[i], path[i + 1]);
        }
        tween.Path = path;
        tween.PathLengths = lengths;
        tween.To = path[^1];
        return lengths[^1];
    }

    private static float CollectTints(Tween tween)
    {
        var tints = tween.Tints ??= new List<ITintable>();
        var starts = tween.TintStarts ??= new List<Colour>();
        tints.Clear();
        starts.Clear();
        // Gathered once as the tween begins; something tintable added under the object later is
        // not part of it.
        tween.Target.CollectInChildren(tints);
        for (var i = 0; i < tints.Count; i++) starts.Add(tints[i].Colour);
        if (starts.Count == 0) return 0f;
        // With a speed, the first tint alone sets the duration, and the others take the same time
        // however far they have to go.
        var first = starts[0];
        if (tween.Kind == TweenKind.Alpha) return MathF.Abs(tween.Request.ToAlpha - first.A);
        var to = tween.Request.ToColour;
        return Vector4.Distance(new Vector4(first.R, first.G, first.B, first.A), new Vector4(to.R, to.G, to.B, to.A));
    }

    /// <summary>Sets the tweened value; on arrival the target itself, not a blend a float step short of it.</summary>
    private void Apply(Tween tween, float progress, bool arrived)
    {
        // The shake takes the plain progress; its ease has no effect.
        if (tween.Kind == TweenKind.Shake)
        {
            Shake(tween, progress);
            return;
        }
        var eased = arrived ? 1f : Easing.Evaluate(tween.Ease, progress);
        switch (tween.Kind)
        {
            case TweenKind.Move:
                // Vector3.Lerp does not clamp its amount, which lets the back and elastic curves
                // carry the value past the target.
                SetPosition(tween, Vector3.Lerp(tween.From, tween.To, eased));
                break;
            case TweenKind.MovePath:
                SetPosition(tween, PointOnPath(tween, eased));
                break;
            case TweenKind.Scale:
                tween.Transform.LocalScale = Vector3.Lerp(tween.From, tween.To, eased);
                break;
            case TweenKind.RotateTo:
            case TweenKind.RotateTurns:
                var euler = Vector3.Lerp(tween.From, tween.To, eased);
                if (tween.Local) tween.Transform.LocalEuler = euler;
                else tween.Transform.Euler = euler;
                break;
            case TweenKind.Colour:
                Tint(tween, eased, arrived);
                break;
            case TweenKind.Alpha:
                Fade(tween, eased, arrived);
                break;
            case TweenKind.Value:
                if (tween.Request.OnValue is { } onValue)
                    Report(tween, onValue, arrived ? tween.To.X : tween.From.X + (tween.To.X - tween.From.X) * eased);
                break;
        }
    }

    private static void SetPosition(Tween tween, Vector3 position)
    {
        if (tween.Local) tween.Transform.LocalPosition = position;
        else tween.Transform.Position = position;
    }

    /// <summary>The point at a share of the path's length; shares outside 0..1 run on along the end segments.</summary>
    private static Vector3 PointOnPath(Tween tween, float share)
    {
        var path = tween.Path!;
        var lengths = tween.PathLengths!;
        if (path.Length == 1) return path[0];
        // With lengths 0, 3 and 7, a share of 0.5 is 3.5 along, in the second segment, at t = 0.5
        // / 4 = 0.125.
        var along = share * lengths[^1];
        var segment = 1;
        while (segment < path.Length - 1 && lengths[segment] < along) segment++;
        var start = lengths[segment - 1];
        var length = lengths[segment] - start;
        // A segment without length, from a repeated point, counts as passed, which avoids dividing
        // by 0.
        var t = length > 0f ? (along - start) / length : 1f;
        return Vector3.Lerp(path[segment - 1], path[segment], t);
    }

    private static void Tint(Tween tween, float eased, bool arrived)
    {
        var tints = tween.Tints!;
        var starts = tween.TintStarts!;
        var to = tween.Request.ToColour;
        // Blends from the stored start colours; blending from the current ones would compound the
        // progress from frame to frame.
        for (var i = 0; i < tints.Count; i++) tints[i].Colour = arrived ? to : Colour.Lerp(starts[i], to, eased);
    }

    private static void Fade(Tween tween, float eased, bool arrived)
    {
        var tints = tween.Tints!;
        var starts = tween.TintStarts!;
        var to = tween.Request.ToAlpha;
        for (var i = 0; i < tints.Count; i++)
        {
            var from = starts[i].A;
            // Only the alpha is replaced in the current colour, so red, green and blue set by
            // others while the fade runs are kept.
            tints[i].Colour = tints[i].Colour with { A = arrived ? to : from + (to - from) * eased };
        }
    }

    /// <summary>A random offset about the rest position, up to the strength on each axis, dying away linearly.</summary>
    private void Shake(Tween tween, float progress)
    {
        // At progress 0.75 a strength of 0.4 allows offsets up to 0.1 either way.
        var amount = 1f - progress;
        if (amount <= 0f)
        {
            SetPosition(tween, tween.From);
            return;
        }
        var random = _world.Random;
        var strength = tween.To * amount;
        // Three numbers are drawn even when an axis has no strength, so the strengths do not
        // change how far the world's random sequence moves on.
        var offset = new Vector3(
            random.Range(-1f, 1f) * strength.X,
            random.Range(-1f, 1f) * strength.Y,
            random.Range(-1f, 1f) * strength.Z);
        SetPosition(tween, tween.From + offset);
    }

    private void Report(Tween tween, Action<float> onValue, float value)
    {
        // When failing fast the exception leaves Update; otherwise it is logged and the tween
        // ends, so a broken callback does not fail again in the next frame.
        if (_world.FailFast)
        {
            onValue(value);
            return;
        }
        try
        {
            onValue(value);
        }
        catch (Exception e)
        {
            _world.Log.Error($"{tween}: {e}");
            End(tween, completed: false);
        }
    }

    private void End(Tween tween, bool completed)
    {
        if (tween.IsDone) return;
        // Set before the message goes out, so a receiver that stops this tween again changes
        // nothing.
        tween.IsDone = true;
        var key = (tween.Target, tween.Kind);
        if (_running.TryGetValue(key, out var running) && running == tween) _running.Remove(key);
        // A stopped or replaced shake leaves the object where it rests, so that shakes in a row do not drift.
        if (!completed && tween.Kind == TweenKind.Shake && tween.Started && !tween.Target.IsRemoved)
            SetPosition(tween, tween.From);
        // Sent last, when the key is free: the receiver can start the same kind on the same
        // object, and even an identical request is not dropped.
        if (completed && tween.Request.Message is { } message)
            (tween.Request.MessageTarget ?? tween.Target).Send(message);
    }

    private void Compact()
    {
        // Moves the live tweens down in their order, including those added during the pass.
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsDone) continue;
            _tweens[kept++] = tween;
        }
        // Clears the slots left over, so the array does not keep ended tweens and their objects in
        // memory.
        Array.Clear(_tweens, kept, _count - kept);
        _count = kept;
    }
}
