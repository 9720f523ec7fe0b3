namespace Salon.Desktop.Drawing;

/// <summary>
/// Places rectangles on a fixed-size page and takes them back, so that a page keeps being filled as art comes and
/// goes (maximal free rectangles: each placement goes where it leaves the shortest side over, and splits the free
/// rectangles it covers; a freed rectangle is free space again).
/// </summary>
public sealed class RectPacker
{
    private readonly List<Box> _free = new();
    private readonly List<Box> _split = new();

    private readonly record struct Box(int X, int Y, int W, int H)
    {
        public bool Overlaps(Box o) => X < o.X + o.W && o.X < X + W && Y < o.Y + o.H && o.Y < Y + H;

        public bool Holds(Box o) => o.X >= X && o.Y >= Y && o.X + o.W <= X + W && o.Y + o.H <= Y + H;
    }

    public RectPacker(int width, int height)
    {
        Width = width;
        Height = height;
        _free.Add(new Box(0, 0, width, height));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The top-left corner of a free place of this size, now taken, or null when none is left.</summary>
    public (int X, int Y)? Place(int w, int h)
    {
        if (w <= 0 || h <= 0 || w > Width || h > Height) return null;
        var best = -1;
        var (bestShort, bestLong) = (int.MaxValue, int.MaxValue);
        for (var i = 0; i < _free.Count; i++)
        {
            var f = _free[i];
            if (f.W < w || f.H < h) continue;
            var (a, b) = (f.W - w, f.H - h);
            var (shortSide, longSide) = (Math.Min(a, b), Math.Max(a, b));
            if (shortSide > bestShort || (shortSide == bestShort && longSide >= bestLong)) continue;
            (best, bestShort, bestLong) = (i, shortSide, longSide);
        }
        if (best < 0) return null;
        var placed = new Box(_free[best].X, _free[best].Y, w, h);
        Take(placed);
        return (placed.X, placed.Y);
    }

    /// <summary>Gives back a rectangle that <see cref="Place"/> gave: its space can be placed on again.</summary>
    public void Free(int x, int y, int w, int h)
    {
        var box = new Box(x, y, w, h);
        foreach (var f in _free)
            if (f.Holds(box)) return;
        // Joined to a free neighbour that shares a whole side, again and again, so freed space grows back whole.
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < _free.Count; i++)
            {
                if (Join(box, _free[i]) is not { } both) continue;
                _free.RemoveAt(i);
                box = both;
                joined = true;
                break;
            }
        }
        _free.RemoveAll(box.Holds);
        _free.Add(box);
    }

    private static Box? Join(in Box a, in Box b)
    {
        if (a.X == b.X && a.W == b.W && (a.Y + a.H == b.Y || b.Y + b.H == a.Y)) return new Box(a.X, Math.Min(a.Y, b.Y), a.W, a.H + b.H);
        if (a.Y == b.Y && a.H == b.H && (a.X + a.W == b.X || b.X + b.W == a.X)) return new Box(Math.Min(a.X, b.X), a.Y, a.W + b.W, a.H);
        return null;
    }

    private void Take(in Box used)
    {
        for (var i = _free.Count - 1; i >= 0; i--)
        {
            var f = _free[i];
            if (!f.Overlaps(used)) continue;
            _free.RemoveAt(i);
            if (used.X > f.X) _split.Add(f with { W = used.X - f.X });
            if (used.X + used.W < f.X + f.W) _split.Add(f with { X = used.X + used.W, W = f.X + f.W - used.X - used.W });
            if (used.Y > f.Y) _split.Add(f with { H = used.Y - f.Y });
            if (used.Y + used.H < f.Y + f.H) _split.Add(f with { Y = used.Y + used.H, H = f.Y + f.H - used.Y - used.H });
        }
        // Only the largest free rectangles are kept: one inside another adds nothing.
        foreach (var s in _split)
        {
            var inside = false;
            foreach (var f in _free)
                if (f.Holds(s)) { inside = true; break; }
            if (inside) continue;
            _free.RemoveAll(s.Holds);
            _free.Add(s);
        }
        _split.Clear();
    }
}
