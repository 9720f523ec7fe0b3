using Salon.Engine.Core;

namespace Salon.Engine.Rendering.Masking;

/// <summary>
/// The live masks of one reach. Masks are appended as they go live; the baker takes the ones that arrived since it
/// last looked (<see cref="TakeArrivals"/>), or all of them when something it had baked has changed or gone.
/// </summary>
public sealed class MaskGroup
{
    private readonly List<MaskRenderer> _masks = new();
    private int _baked;
    private bool _rebake = true;

    internal MaskGroup(MaskReach reach) => Reach = reach;

    public MaskReach Reach { get; }

    /// <summary>The live masks, in no particular order.</summary>
    public IReadOnlyList<MaskRenderer> Masks => _masks;

    /// <summary>How many times the whole group had to be baked again (a changed or removed mask).</summary>
    public int Rebakes { get; private set; }

    /// <summary>Whether any mask of the group covers a world point.</summary>
    public bool Covers(System.Numerics.Vector2 point)
    {
        for (var i = 0; i < _masks.Count; i++)
            if (_masks[i].Covers(point)) return true;
        return false;
    }

    /// <summary>
    /// For the baker: the masks to draw into the group's picture now, from <paramref name="from"/> to the end of
    /// <see cref="Masks"/>. True when the picture must be cleared first and every mask drawn again.
    /// </summary>
    public bool TakeArrivals(out int from)
    {
        var rebake = _rebake;
        from = rebake ? 0 : _baked;
        _baked = _masks.Count;
        _rebake = false;
        return rebake;
    }

    internal void Add(MaskRenderer mask)
    {
        mask.Group = this;
        mask.GroupSlot = _masks.Count;
        _masks.Add(mask);
    }

    internal void Remove(MaskRenderer mask)
    {
        var slot = mask.GroupSlot;
        if (slot < 0 || slot >= _masks.Count || _masks[slot] != mask) return;
        var last = _masks[^1];
        _masks[slot] = last;
        last.GroupSlot = slot;
        _masks.RemoveAt(_masks.Count - 1);
        mask.GroupSlot = -1;
        mask.Group = null;
        Changed();
    }

    internal void Changed()
    {
        if (_rebake) return;
        _rebake = true;
        Rebakes++;
    }
}
