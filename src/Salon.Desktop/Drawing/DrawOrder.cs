using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Desktop.Drawing;

/// <summary>The live renderers of the world in drawing order: by sorting order, ties in hierarchy order.</summary>
public sealed class DrawOrder
{
    private readonly List<(Renderer Renderer, int Order, int Index)> _items = new();
    private readonly List<Renderer> _sorted = new();

    public IReadOnlyList<Renderer> Collect(World world)
    {
        _items.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i]);
        _items.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        _sorted.Clear();
        foreach (var item in _items) _sorted.Add(item.Renderer);
        return _sorted;
    }

    private void Walk(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsRemoved) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Renderer { IsLive: true } r) _items.Add((r, r.SortingOrder, _items.Count));
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i]);
    }
}
