using Salon.Engine.Core;

namespace Salon.Engine.Rendering;

/// <summary>
/// The renderers to draw this frame, back to front: by sorting order, ties in hierarchy order (roots in order,
/// an object before its children, children in order; renderers on one object in component order). Built from the world's live renderers, not from a walk of the scene, into
/// buffers reused from frame to frame, so a build allocates nothing once warmed up. The backend calls
/// <see cref="Build"/> from its draw and tells the renderers apart by type (<see cref="SpriteRenderer"/>,
/// <see cref="LineRenderer"/>, <see cref="TextLabel"/>, <see cref="Particles.ParticleRenderer"/>).
/// </summary>
public sealed class DrawList
{
    // Each entry's place in the tree is written once per build as the sibling indices from its root down,
    // then its component index, below every child index so that an object comes before its children.
    private const int ComponentMark = int.MinValue / 2;

    private readonly World _world;
    private readonly List<Renderer> _items = new();
    private readonly Comparison<Entry> _backToFront;
    private Entry[] _entries = new Entry[64];
    private int[] _keys = new int[256];
    private int _keyCount;

    // Sibling indices found during one build: a whole row of siblings is numbered at the first look, so that a
    // scene with thousands of roots or children under one parent is not searched once per renderer.
    private readonly Dictionary<SceneObject, int> _siblingIndex = new(ReferenceEqualityComparer.Instance);

    private struct Entry
    {
        public Renderer Renderer;
        public int SortingOrder;
        public int KeyStart;
        public int KeyLength;
    }

    internal DrawList(World world)
    {
        _world = world;
        _backToFront = CompareBackToFront;
    }

    /// <summary>The list as last built.</summary>
    public IReadOnlyList<Renderer> Items => _items;

    public IReadOnlyList<Renderer> Build() => Build(null);

    /// <summary>The list of the renderers that <paramref name="include"/> lets in (all when it is null).</summary>
    public IReadOnlyList<Renderer> Build(Predicate<Renderer>? include)
    {
        _items.Clear();
        _keyCount = 0;
        _siblingIndex.Clear();
        var count = 0;
        var renderers = _world.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsDrawn || (include != null && !include(r))) continue;
            if (count == _entries.Length) Array.Resize(ref _entries, count * 2);
            ref var e = ref _entries[count++];
            e.Renderer = r;
            e.SortingOrder = r.SortingOrder;
            e.KeyStart = _keyCount;
            WriteKey(r);
            e.KeyLength = _keyCount - e.KeyStart;
        }
        var entries = _entries.AsSpan(0, count);
        entries.Sort(_backToFront);
        foreach (ref var e in entries)
        {
            _items.Add(e.Renderer);
            e.Renderer = null!;
        }
        return _items;
    }

    private void WriteKey(Renderer r)
    {
        var depth = 0;
        for (var o = r.Object; o != null; o = o.Parent) depth++;
        Reserve(depth + 1);
        var at = _keyCount + depth;
        for (var o = r.Object; o != null; o = o.Parent) _keys[--at] = SiblingIndex(o);
        _keys[_keyCount + depth] = ComponentMark + IndexOf(r.Object.Components, r);
        _keyCount += depth + 1;
    }

    private int SiblingIndex(SceneObject obj)
    {
        if (_siblingIndex.TryGetValue(obj, out var index)) return index;
        var siblings = obj.Parent is { } parent ? parent.Children : _world.Roots;
        for (var i = 0; i < siblings.Count; i++) _siblingIndex[siblings[i]] = i;
        return _siblingIndex.GetValueOrDefault(obj);
    }

    private void Reserve(int more)
    {
        if (_keyCount + more > _keys.Length) Array.Resize(ref _keys, Math.Max(_keys.Length * 2, _keyCount + more));
    }

    private int CompareBackToFront(Entry a, Entry b)
    {
        var bySorting = a.SortingOrder.CompareTo(b.SortingOrder);
        if (bySorting != 0) return bySorting;
        var keyA = _keys.AsSpan(a.KeyStart, a.KeyLength);
        var keyB = _keys.AsSpan(b.KeyStart, b.KeyLength);
        return keyA.SequenceCompareTo(keyB);
    }

    private static int IndexOf(IReadOnlyList<Component> list, Component c)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == c) return i;
        return 0;
    }
}
