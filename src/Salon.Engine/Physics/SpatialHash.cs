using Salon.Engine.Rendering;

namespace Salon.Engine.Physics;

/// <summary>
/// Colliders filed by the square cells of the x-y plane that their boxes cover. Cells live in a hash table of
/// doubly linked entry chains held in flat arrays, so moving a collider from cell to cell allocates nothing once
/// the arrays have grown to the scene's needs. A collider that would cover too many cells is kept in a short list
/// that every query looks at; one whose box is not a number covers no cell and is never found.
/// </summary>
internal sealed class SpatialHash
{
    private const int MaxCellsPerCollider = 64;
    private const float CellLimit = 1 << 30;

    private struct Entry
    {
        public Collider? Collider;
        public int X, Y;
        public int Prev, Next;
        public int NextOfCollider;
    }

    private readonly float _inverseCell;
    private int[] _buckets = NewBuckets(1024);
    private Entry[] _entries = new Entry[1024];
    private int _used;
    private int _free = -1;
    private int _live;
    private readonly List<Collider> _oversized = new();

    public SpatialHash(float cellSize) => _inverseCell = 1f / cellSize;

    /// <summary>Files the collider under the cells of its current box, if they differ from those it is filed under.</summary>
    public void Update(Collider c)
    {
        var box = c.Box;
        if (!float.IsFinite(box.Center.X) || !float.IsFinite(box.Center.Y) || !float.IsFinite(box.HalfSize.X) || !float.IsFinite(box.HalfSize.Y))
        {
            Remove(c);
            c.InHash = true;
            c.CellMinX = 1;
            c.CellMaxX = 0;
            return;
        }
        var minX = Cell(box.Center.X - box.HalfSize.X);
        var minY = Cell(box.Center.Y - box.HalfSize.Y);
        var maxX = Cell(box.Center.X + box.HalfSize.X);
        var maxY = Cell(box.Center.Y + box.HalfSize.Y);
        if (c.InHash && minX == c.CellMinX && minY == c.CellMinY && maxX == c.CellMaxX && maxY == c.CellMaxY) return;
        Remove(c);
        c.InHash = true;
        c.CellMinX = minX;
        c.CellMinY = minY;
        c.CellMaxX = maxX;
        c.CellMaxY = maxY;
        if ((long)(maxX - minX + 1) * (maxY - minY + 1) > MaxCellsPerCollider)
        {
            c.OversizedSlot = _oversized.Count;
            _oversized.Add(c);
            return;
        }
        for (var y = minY; y <= maxY; y++)
            for (var x = minX; x <= maxX; x++)
                Link(c, x, y);
    }

    public void Remove(Collider c)
    {
        if (!c.InHash) return;
        c.InHash = false;
        if (c.OversizedSlot >= 0)
        {
            var last = _oversized[^1];
            _oversized[c.OversizedSlot] = last;
            last.OversizedSlot = c.OversizedSlot;
            _oversized.RemoveAt(_oversized.Count - 1);
            c.OversizedSlot = -1;
            return;
        }
        var e = c.HashFirst;
        while (e >= 0)
        {
            var next = _entries[e].NextOfCollider;
            Unlink(e);
            e = next;
        }
        c.HashFirst = -1;
    }

    /// <summary>
    /// Adds to <paramref name="into"/> every collider filed under a cell that the box covers, and every oversized
    /// one, each once (marked with <paramref name="stamp"/>).
    /// </summary>
    public void Collect(in Bounds box, int stamp, List<Collider> into)
    {
        for (var i = 0; i < _oversized.Count; i++) Visit(_oversized[i], stamp, into);
        if (!float.IsFinite(box.Center.X) || !float.IsFinite(box.Center.Y) || !float.IsFinite(box.HalfSize.X) || !float.IsFinite(box.HalfSize.Y))
            return;
        var minX = Cell(box.Center.X - box.HalfSize.X);
        var minY = Cell(box.Center.Y - box.HalfSize.Y);
        var maxX = Cell(box.Center.X + box.HalfSize.X);
        var maxY = Cell(box.Center.Y + box.HalfSize.Y);
        // A box larger than the oversized limit looks at every filed collider once instead of at every cell.
        if ((long)(maxX - minX + 1) * (maxY - minY + 1) > MaxCellsPerCollider)
        {
            for (var e = 0; e < _used; e++)
                if (_entries[e].Collider is { } any) Visit(any, stamp, into);
            return;
        }
        var mask = _buckets.Length - 1;
        for (var y = minY; y <= maxY; y++)
            for (var x = minX; x <= maxX; x++)
            {
                for (var e = _buckets[Hash(x, y) & mask]; e >= 0; e = _entries[e].Next)
                {
                    ref var entry = ref _entries[e];
                    if (entry.X == x && entry.Y == y) Visit(entry.Collider!, stamp, into);
                }
            }
    }

    private static void Visit(Collider c, int stamp, List<Collider> into)
    {
        if (c.VisitStamp == stamp) return;
        c.VisitStamp = stamp;
        into.Add(c);
    }

    private int Cell(float v) => (int)Math.Clamp(MathF.Floor(v * _inverseCell), -CellLimit, CellLimit);

    private static int Hash(int x, int y) => (x * 73856093) ^ (y * 19349663);

    private void Link(Collider c, int x, int y)
    {
        if (_live >= _buckets.Length) Grow();
        int e;
        if (_free >= 0)
        {
            e = _free;
            _free = _entries[e].Next;
        }
        else
        {
            if (_used == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
            e = _used++;
        }
        _live++;
        var bucket = Hash(x, y) & (_buckets.Length - 1);
        ref var entry = ref _entries[e];
        entry.Collider = c;
        entry.X = x;
        entry.Y = y;
        entry.Prev = -1;
        entry.Next = _buckets[bucket];
        if (entry.Next >= 0) _entries[entry.Next].Prev = e;
        _buckets[bucket] = e;
        entry.NextOfCollider = c.HashFirst;
        c.HashFirst = e;
    }

    private void Unlink(int e)
    {
        ref var entry = ref _entries[e];
        if (entry.Prev >= 0) _entries[entry.Prev].Next = entry.Next;
        else _buckets[Hash(entry.X, entry.Y) & (_buckets.Length - 1)] = entry.Next;
        if (entry.Next >= 0) _entries[entry.Next].Prev = entry.Prev;
        entry.Collider = null;
        entry.Prev = -1;
        entry.Next = _free;
        _free = e;
        _live--;
    }

    /// <summary>Doubles the table and re-files every live entry in its new bucket.</summary>
    private void Grow()
    {
        _buckets = NewBuckets(_buckets.Length * 2);
        var mask = _buckets.Length - 1;
        for (var e = 0; e < _used; e++)
        {
            ref var entry = ref _entries[e];
            if (entry.Collider is null) continue;
            var bucket = Hash(entry.X, entry.Y) & mask;
            entry.Prev = -1;
            entry.Next = _buckets[bucket];
            if (entry.Next >= 0) _entries[entry.Next].Prev = e;
            _buckets[bucket] = e;
        }
    }

    private static int[] NewBuckets(int size)
    {
        var buckets = new int[size];
        Array.Fill(buckets, -1);
        return buckets;
    }
}
