using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Engine.Tweening;

/// <summary>
/// One running animation, made by <see cref="TweenEngine.Run"/>. It takes its start values from the object when
/// its delay has passed, and then writes the object once every update until it ends or is stopped.
/// </summary>
public sealed class Tween
{
    private readonly TweenEngine _engine;

    internal readonly TweenRequest Request;
    internal readonly SceneObject Target;
    internal readonly Transform Transform;
    internal readonly TweenKind Kind;
    internal readonly Ease Ease;
    internal readonly LoopMode Loop;
    internal readonly bool Local;
    internal readonly double RequestedAt;
    internal readonly float Delay;

    internal bool Started;
    internal float Duration;
    internal Vector3 From;
    internal Vector3 To;

    // Path moves: the points from the start position on, and the length of the path up to each point.
    internal Vector3[]? Path;
    internal float[]? PathLengths;

    // Colour and alpha: what is tinted, and the colour each had when the tween started.
    internal List<ITintable>? Tints;
    internal List<Colour>? TintStarts;

    internal Tween(TweenEngine engine, TweenRequest request, double now)
    {
        _engine = engine;
        Request = request;
        Target = request.Target;
        Transform = request.Target.Transform;
        Kind = request.Kind;
        Ease = request.EffectiveEase;
        Loop = request.Loop;
        Local = request.Local;
        RequestedAt = now;
        Delay = request.Delay > 0f ? request.Delay : 0f;
    }

    /// <summary>Ended: reached its target, stopped, replaced, or its object was removed.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Stops the tween where it is, without its completion message.</summary>
    public void Stop() => _engine.Stop(this);

    public override string ToString() => $"{Kind} tween on {Target}";
}
