using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;

namespace Salon.Bench;

/// <summary>
/// A cleaning scene's physics: 2,000 still 2D trigger cells (a 50 x 40 grid, as the cleaning tool lays them).
/// Each case sets the physics step against the best simple way to find the same trigger entries, which keeps the
/// still cells' boxes from the start and scans them: the step must be at least as fast with one tool moving and
/// ahead where many things move. The step must allocate nothing once the scene has settled.
/// </summary>
public abstract class CleaningGrid
{
    protected const int Columns = 50;
    protected const int Rows = 40;
    private const float Spacing = 0.2f;
    protected const float Width = Columns * Spacing;

    public sealed class EntryCounter : Component, ITriggerEntry2D
    {
        public int Entries;
        public void OnTriggerEntry2D(Collider2D other) => Entries++;
    }

    protected World World = null!;

    /// <summary>The still cells' boxes, kept once: what a plain scan tests the movers against.</summary>
    protected Bounds[] Kept = null!;

    protected void BuildGrid()
    {
        World = new World();
        var grid = World.CreateObject("grid");
        var cells = new List<Collider2D>();
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < Columns; col++)
            {
                var cell = World.CreateObject($"cell {col} {row}", grid);
                cell.Transform.Position = new Vector3(col * Spacing, row * Spacing, 0f);
                cells.Add(new BoxCollider2D { Size = new Vector2(0.18f, 0.18f), IsTrigger = true }.AddTo(cell));
            }
        World.RunFrame(World.Time.FixedDelta);
        Kept = cells.Select(c => c.Bounds).ToArray();
    }

    protected Collider2D AddMover(string name, float size)
    {
        var mover = World.CreateObject(name);
        mover.Add(new EntryCounter());
        return new BoxCollider2D { Size = new Vector2(size, size), IsTrigger = true }.AddTo(mover);
    }

    /// <summary>Entries of one mover against the kept boxes, with what it overlapped last step in <paramref name="was"/>.</summary>
    protected int ScanKept(in Bounds box, bool[] was)
    {
        var kept = Kept;
        var entries = 0;
        for (var i = 0; i < kept.Length; i++)
        {
            var now = box.Overlaps2D(kept[i]);
            if (now && !was[i]) entries++;
            was[i] = now;
        }
        return entries;
    }
}

/// <summary>The sponge wiping the grid: one tool moving 0.05 units a step along bands and back.</summary>
[MemoryDiagnoser]
public class PhysicsOneMoverBenchmarks : CleaningGrid
{
    private SceneObject _tool = null!;
    private Collider2D _toolCollider = null!;
    private Vector3[] _path = null!;
    private bool[] _was = null!;
    private int _at;

    [GlobalSetup]
    public void Setup()
    {
        BuildGrid();
        _toolCollider = AddMover("tool", 1f);
        _tool = _toolCollider.Object;
        _was = new bool[Kept.Length];
        var path = new List<Vector3>();
        for (var band = 0; band < 8; band++)
            for (var x = 0f; x <= Width; x += 0.05f)
                path.Add(new Vector3(band % 2 == 0 ? x : Width - x, band * 1f, 0f));
        _path = path.ToArray();

        // Settle: every cell filed, the tool's lists grown, two full wipes done.
        for (var i = 0; i < _path.Length * 2; i++) PhysicsStep();
        if (_tool.Get<EntryCounter>()!.Entries == 0) throw new InvalidOperationException("the tool met no cell");
    }

    [Benchmark(Baseline = true)]
    public int PlainScan()
    {
        MoveTool();
        return ScanKept(_toolCollider.Bounds, _was);
    }

    [Benchmark]
    public void PhysicsStep()
    {
        MoveTool();
        World.Physics.Step();
    }

    private void MoveTool()
    {
        _tool.Transform.Position = _path[_at];
        _at = (_at + 1) % _path.Length;
    }
}

/// <summary>
/// Many things moving at once over the grid: 200 bubbles drifting, each met by cells and by other bubbles. The
/// simple way scans every mover against the kept boxes and against every other mover.
/// </summary>
[MemoryDiagnoser]
public class PhysicsManyMoversBenchmarks : CleaningGrid
{
    private const int Movers = 200;

    private Collider2D[] _movers = null!;
    private Vector3[] _start = null!;
    private Vector3[] _drift = null!;
    private bool[][] _wasKept = null!;
    private bool[] _wasMover = null!;
    private Bounds[] _boxes = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        BuildGrid();
        var random = new Random(3);
        _movers = new Collider2D[Movers];
        _start = new Vector3[Movers];
        _drift = new Vector3[Movers];
        for (var i = 0; i < Movers; i++)
        {
            _movers[i] = AddMover($"bubble {i}", 0.3f);
            _start[i] = new Vector3(random.NextSingle() * Width, random.NextSingle() * Rows * 0.2f, 0f);
            _drift[i] = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0f) * 0.04f;
        }
        _wasKept = Enumerable.Range(0, Movers).Select(_ => new bool[Kept.Length]).ToArray();
        _wasMover = new bool[Movers * Movers];
        _boxes = new Bounds[Movers];
        for (var i = 0; i < 500; i++) PhysicsStep();
    }

    [Benchmark(Baseline = true)]
    public int PlainScan()
    {
        MoveAll();
        for (var i = 0; i < Movers; i++) _boxes[i] = _movers[i].Bounds;
        var entries = 0;
        for (var i = 0; i < Movers; i++)
        {
            entries += ScanKept(_boxes[i], _wasKept[i]);
            for (var j = i + 1; j < Movers; j++)
            {
                var now = _boxes[i].Overlaps2D(_boxes[j]);
                ref var was = ref _wasMover[i * Movers + j];
                if (now && !was) entries++;
                was = now;
            }
        }
        return entries;
    }

    [Benchmark]
    public void PhysicsStep()
    {
        MoveAll();
        World.Physics.Step();
    }

    /// <summary>Each bubble drifts back and forth along its own line, 250 steps each way.</summary>
    private void MoveAll()
    {
        var phase = _step++ % 500;
        var t = phase < 250 ? phase : 500 - phase;
        for (var i = 0; i < Movers; i++) _movers[i].Object.Transform.Position = _start[i] + _drift[i] * t;
    }
}

internal static class ComponentExtensions
{
    public static T AddTo<T>(this T component, SceneObject obj) where T : Component
    {
        obj.Add(component);
        return component;
    }
}
