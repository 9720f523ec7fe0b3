using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Engine.Core;
using Salon.Engine.Tweening;

namespace Salon.Bench;

/// <summary>
/// One frame of 10,000 running move tweens (all eases, endless ping-pong), against a plain loop that evaluates
/// the same 10,000 eases and writes the same positions into an array (target: within 2x). The tween update must
/// allocate nothing: the tween frame allocates no more than an empty frame.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Count = 10_000;
    private const float Step = 1f / 60f;

    private World _world = null!;
    private World _idle = null!;
    private Ease[] _eases = null!;
    private float[] _durations = null!;
    private Vector3[] _from = null!;
    private Vector3[] _to = null!;
    private Vector3[] _positions = null!;
    private double _now;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        var eases = Enum.GetValues<Ease>();
        _eases = new Ease[Count];
        _durations = new float[Count];
        _from = new Vector3[Count];
        _to = new Vector3[Count];
        _positions = new Vector3[Count];
        for (var i = 0; i < Count; i++)
        {
            var obj = _world.CreateObject($"o{i}");
            obj.Position = new Vector3(i % 100, i / 100, 0);
            _eases[i] = eases[i % eases.Length];
            _durations[i] = 0.5f + i % 7 * 0.25f;
            _from[i] = obj.Position;
            _to[i] = obj.Position + new Vector3(0, -0.2f, 0);
            _world.Tweens.Run(new TweenRequest
            {
                Target = obj, Kind = TweenKind.Move, To = _to[i], Time = _durations[i], Ease = _eases[i], Loop = LoopMode.PingPong,
            });
        }
        _world.RunFrame(Step);
        _idle = new World();
        _idle.RunFrame(Step);
    }

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        _now += Step;
        for (var i = 0; i < Count; i++)
        {
            var duration = _durations[i];
            var cycle = _now % (2.0 * duration);
            var t = (float)(cycle < duration ? cycle / duration : 2.0 - cycle / duration);
            _positions[i] = Vector3.Lerp(_from[i], _to[i], Easing.Evaluate(_eases[i], t));
        }
    }

    [Benchmark]
    public void FrameWith10000Tweens() => _world.RunFrame(Step);

    /// <summary>The same frame with no tweens: what the frame costs and allocates around the tween update.</summary>
    [Benchmark]
    public void EmptyFrame() => _idle.RunFrame(Step);
}
