using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Desktop.Drawing;

/// <summary>The live renderers of the world in drawing order: by sorting order, ties in hierarchy order.</summary>
public sealed class DrawOrder
{
    private Renderer[] _renderers = new Renderer[256];
    private long[] _keys = new long[256];
    private int _count;

    public ReadOnlySpan<Renderer> Collect(World world)
    {
        _count = 0;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i]);
        // One key holds both: the sorting order above, the hierarchy position below, so a sort of plain numbers is stable.
        Array.Sort(_keys, _renderers, 0, _count);
        return _renderers.AsSpan(0, _count);
    }

    private void Walk(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsRemoved) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Renderer { IsLive: true } r) Add(r);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i]);
    }

    private void Add(Renderer renderer)
    {
        if (_count == _renderers.Length)
        {
            Array.Resize(ref _renderers, _count * 2);
            Array.Resize(ref _keys, _count * 2);
        }
        _keys[_count] = ((long)renderer.SortingOrder << 32) | (uint)_count;
        _renderers[_count++] = renderer;
    }
}
