using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;

namespace Salon.Bench;

/// <summary>
/// One physics step with 2,000 still 2D trigger cells (a 50 x 40 grid, as the cleaning tool lays them) and one
/// tool moving across them, against a brute-force test of every pair of the same colliders (target: at least
/// 100x faster). The step must allocate nothing once the scene has settled.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int Columns = 50;
    private const int Rows = 40;
    private const float Spacing = 0.2f;

    public sealed class EntryCounter : Component, ITriggerEntry2D
    {
        public int Entries;
        public void OnTriggerEntry2D(Collider2D other) => Entries++;
    }

    private World _world = null!;
    private SceneObject _tool = null!;
    private Vector3[] _path = null!;
    private int _at;
    private Collider2D[] _colliders = null!;
    private Bounds[] _boxes = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        var grid = _world.CreateObject("grid");
        var all = new List<Collider2D>();
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < Columns; col++)
            {
                var cell = _world.CreateObject($"cell {col} {row}", grid);
                cell.Transform.Position = new Vector3(col * Spacing, row * Spacing, 0f);
                all.Add(new BoxCollider2D { Size = new Vector2(0.18f, 0.18f), IsTrigger = true }.AddTo(cell));
            }
        _tool = _world.CreateObject("tool");
        all.Add(new BoxCollider2D { Size = Vector2.One, IsTrigger = true }.AddTo(_tool));
        _tool.Add(new EntryCounter());
        _colliders = all.ToArray();
        _boxes = new Bounds[_colliders.Length];

        // A wiping path over the grid: along each band and back, 0.05 units a step.
        var path = new List<Vector3>();
        for (var band = 0; band < 8; band++)
            for (var x = 0f; x <= Columns * Spacing; x += 0.05f)
                path.Add(new Vector3(band % 2 == 0 ? x : Columns * Spacing - x, band * 1f, 0f));
        _path = path.ToArray();

        // Settle: every cell filed and activated, the tool's lists grown, two full wipes done.
        _world.RunFrame(_world.Time.FixedDelta);
        for (var i = 0; i < _path.Length * 2; i++) Step();
        if (_tool.Get<EntryCounter>()!.Entries == 0) throw new InvalidOperationException("the tool met no cell");
    }

    [Benchmark(Baseline = true)]
    public int BruteForcePairs()
    {
        MoveTool();
        var colliders = _colliders;
        var boxes = _boxes;
        for (var i = 0; i < colliders.Length; i++) boxes[i] = colliders[i].Bounds;
        var overlaps = 0;
        for (var i = 0; i < boxes.Length; i++)
            for (var j = i + 1; j < boxes.Length; j++)
                if (boxes[i].Overlaps2D(boxes[j])) overlaps++;
        return overlaps;
    }

    [Benchmark]
    public void PhysicsStep2000CellsOneTool() => Step();

    /// <summary>The step the world takes 50 times a second; measured on its own, without the rest of the frame.</summary>
    private void Step()
    {
        MoveTool();
        _world.Physics.Step();
    }

    private void MoveTool()
    {
        _tool.Transform.Position = _path[_at];
        _at = (_at + 1) % _path.Length;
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
