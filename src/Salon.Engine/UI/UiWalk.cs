using Salon.Engine.Core;
using Salon.Engine.Input;
using Salon.Engine.Rendering;

namespace Salon.Engine.UI;

/// <summary>
/// Finds the live UI elements of every canvas in draw order (canvas sort order, then hierarchy: parents before
/// children, later siblings in front), and the world objects that take UI events.
/// </summary>
internal static class UiWalk
{
    public static void Elements(World world, List<UiElement> into, List<Canvas> canvases)
    {
        canvases.Clear();
        canvases.AddRange(world.UiRegistry.Canvases);
        if (canvases.Count == 0) return;
        // Insertion sort is stable: canvases of one sort order keep their hierarchy order.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, canvases[j])) canvases[j + 1] = canvases[j--];
            canvases[j + 1] = c;
        }
        foreach (var canvas in canvases) CollectElements(canvas.Object, canvas, into, isCanvasRoot: true);
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : HierarchyOrder.IsLater(b.Object, a.Object);

    private static void CollectElements(SceneObject obj, Canvas canvas, List<UiElement> into, bool isCanvasRoot)
    {
        if (!obj.ActiveSelf || obj.IsRemoved) return;
        if (!isCanvasRoot && obj.Get<Canvas>() is { IsLive: true }) return; // a nested canvas draws in its own order
        if (obj.Get<UiRect>() is { IsLive: true } rect) into.Add(new UiElement(rect, canvas));
        foreach (var child in obj.Children) CollectElements(child, canvas, into, isCanvasRoot: false);
    }

    /// <summary>World objects (no <see cref="UiRect"/>) with a live UI handler and a renderer, in hierarchy order.</summary>
    public static void WorldHandlers(World world, List<Renderer> into)
    {
        foreach (var handler in world.UiRegistry.Handlers)
        {
            var obj = handler.Object;
            if (obj.Has<UiRect>() || obj.Get<Renderer>() is not { IsLive: true } renderer || into.Contains(renderer)) continue;
            into.Add(renderer);
        }
        for (var i = 1; i < into.Count; i++)
        {
            var r = into[i];
            var j = i - 1;
            while (j >= 0 && HierarchyOrder.IsLater(into[j].Object, r.Object)) into[j + 1] = into[j--];
            into[j + 1] = r;
        }
    }

    public static bool HasLiveHandler(SceneObject obj)
    {
        foreach (var c in obj.Components)
            if (c is IUiEventHandler && c.IsLive) return true;
        return false;
    }
}
