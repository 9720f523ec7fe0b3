using Salon.Engine.Core;

namespace Salon.Engine.Rendering;

/// <summary>
/// Depth-first order of the scene tree: roots in order, each object before its children, children in order.
/// Worked out on demand from the parent chains, so nothing needs to be kept up to date when objects move.
/// </summary>
public static class HierarchyOrder
{
    public static int Compare(SceneObject a, SceneObject b)
    {
        if (a == b) return 0;
        int depthA = Depth(a), depthB = Depth(b);
        // An ancestor comes before everything under it.
        while (depthA > depthB) { if (a.Parent == b) return 1; a = a.Parent!; depthA--; }
        while (depthB > depthA) { if (b.Parent == a) return -1; b = b.Parent!; depthB--; }
        if (a == b) return 0;
        while (a.Parent != b.Parent)
        {
            a = a.Parent!;
            b = b.Parent!;
        }
        return a.SiblingIndex.CompareTo(b.SiblingIndex);
    }

    /// <summary>Two components: by their objects, then by their place on a shared object.</summary>
    public static int Compare(Component a, Component b)
    {
        if (a.Object != b.Object) return Compare(a.Object, b.Object);
        var components = a.Object.Components;
        return IndexOf(components, a).CompareTo(IndexOf(components, b));
    }

    private static int Depth(SceneObject obj)
    {
        var depth = 0;
        for (var o = obj.Parent; o != null; o = o.Parent) depth++;
        return depth;
    }

    private static int IndexOf(IReadOnlyList<Component> list, Component c)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == c) return i;
        return -1;
    }
}
