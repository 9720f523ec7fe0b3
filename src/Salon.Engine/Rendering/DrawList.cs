using System.Runtime.InteropServices;
using Salon.Engine.Core;

namespace Salon.Engine.Rendering;

/// <summary>
/// The renderers to draw this frame, back to front: by sorting order, ties in hierarchy order. Built from the
/// world's live renderers, not from a walk of the scene, into a list that is reused from frame to frame. The
/// backend calls <see cref="Build"/> from its draw and tells the renderers apart by type
/// (<see cref="SpriteRenderer"/>, <see cref="LineRenderer"/>, <see cref="TextLabel"/>,
/// <see cref="Particles.ParticleRenderer"/>).
/// </summary>
public sealed class DrawList
{
    private static readonly Comparison<Renderer> BackToFront = CompareBackToFront;
    private readonly World _world;
    private readonly List<Renderer> _items = new();

    internal DrawList(World world) => _world = world;

    /// <summary>The list as last built.</summary>
    public IReadOnlyList<Renderer> Items => _items;

    public IReadOnlyList<Renderer> Build()
    {
        _items.Clear();
        var renderers = _world.Renderers;
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].IsDrawn) _items.Add(renderers[i]);
        CollectionsMarshal.AsSpan(_items).Sort(BackToFront);
        return _items;
    }

    private static int CompareBackToFront(Renderer a, Renderer b)
    {
        var bySorting = a.SortingOrder.CompareTo(b.SortingOrder);
        return bySorting != 0 ? bySorting : HierarchyOrder.Compare(a, b);
    }
}
