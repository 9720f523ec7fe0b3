using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.Rendering.Masking;

/// <summary>
/// Every live mask of the world, grouped by reach (<see cref="World.Masks"/>). It answers what a sprite shows at a
/// point, and hands the window its groups to bake.
/// </summary>
public sealed class MaskSet
{
    private readonly Dictionary<MaskReach, MaskGroup> _byReach = new();
    private readonly List<MaskGroup> _groups = new();

    internal MaskSet() { }

    /// <summary>The groups that hold at least one live mask.</summary>
    public IReadOnlyList<MaskGroup> Groups => _groups;

    public int Count { get; private set; }

    /// <summary>The groups whose reach takes in the sprite, into <paramref name="into"/> (cleared first).</summary>
    public void Reaching(SpriteRenderer sprite, List<MaskGroup> into)
    {
        into.Clear();
        for (var i = 0; i < _groups.Count; i++)
            if (_groups[i].Reach.Reaches(sprite)) into.Add(_groups[i]);
    }

    /// <summary>
    /// Whether the sprite is shown at a world point as far as masks go: always for <see cref="MaskMode.None"/>;
    /// for the other modes, inside or outside the union of every mask that reaches it.
    /// </summary>
    public bool Shows(SpriteRenderer sprite, Vector2 point)
    {
        if (sprite.Masking == MaskMode.None) return true;
        var covered = false;
        for (var i = 0; i < _groups.Count && !covered; i++)
            covered = _groups[i].Reach.Reaches(sprite) && _groups[i].Covers(point);
        return covered == (sprite.Masking == MaskMode.ShowInside);
    }

    internal void Add(MaskRenderer mask)
    {
        var reach = mask.Reach;
        if (!_byReach.TryGetValue(reach, out var group))
        {
            group = new MaskGroup(reach);
            _byReach[reach] = group;
            _groups.Add(group);
        }
        group.Add(mask);
        Count++;
    }

    internal void Remove(MaskRenderer mask)
    {
        if (mask.Group is not { } group) return;
        group.Remove(mask);
        Count--;
        if (group.Masks.Count > 0) return;
        _byReach.Remove(group.Reach);
        _groups.Remove(group);
    }
}
