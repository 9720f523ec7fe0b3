using BenchmarkDotNet.Attributes;
using Salon.Engine.Core;

namespace Salon.Bench;

/// <summary>
/// One frame of 10,000 objects with an every-frame component, against a plain loop over the same 10,000
/// components' callbacks (target: within 1.5x); and a frame with nothing to do, which must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int Count = 10_000;

    public sealed class Spinner : Component, IEveryFrame
    {
        public float Angle;
        public void OnFrame() => Angle += 1f;
    }

    private World _busy = null!;
    private World _idle = null!;
    private IEveryFrame[] _plain = null!;

    [GlobalSetup]
    public void Setup()
    {
        _busy = new World();
        var spinners = new IEveryFrame[Count];
        for (var i = 0; i < Count; i++) spinners[i] = _busy.CreateObject($"o{i}").Add<Spinner>();
        _busy.RunFrame(1f / 60f);
        _plain = spinners;
        _idle = new World();
        _idle.RunFrame(1f / 60f);
    }

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        var items = _plain;
        for (var i = 0; i < items.Length; i++) items[i].OnFrame();
    }

    [Benchmark]
    public void FrameWith10000Components() => _busy.RunFrame(1f / 60f);

    [Benchmark]
    public void EmptyFrame() => _idle.RunFrame(1f / 60f);
}
