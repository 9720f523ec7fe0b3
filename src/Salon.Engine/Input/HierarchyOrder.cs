using Salon.Engine.Core;

namespace Salon.Engine.Input;

/// <summary>Depth-first order of the scene: roots in world order, a parent before its children, children in order.</summary>
internal static class HierarchyOrder
{
    /// <summary>Whether <paramref name="a"/> comes after <paramref name="b"/> in depth-first order.</summary>
    public static bool IsLater(SceneObject a, SceneObject b)
    {
        if (ReferenceEquals(a, b)) return false;
        var depthA = Depth(a);
        var depthB = Depth(b);
        var x = a;
        var y = b;
        while (depthA > depthB) { x = x.Parent!; depthA--; }
        while (depthB > depthA) { y = y.Parent!; depthB--; }
        // One lies under the other: the descendant comes later.
        if (ReferenceEquals(x, y)) return Depth(a) > Depth(b);
        while (!ReferenceEquals(x.Parent, y.Parent))
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return x.SiblingIndex > y.SiblingIndex;
    }

    private static int Depth(SceneObject obj)
    {
        var depth = 0;
        for (var o = obj.Parent; o != null; o = o.Parent) depth++;
        return depth;
    }
}
