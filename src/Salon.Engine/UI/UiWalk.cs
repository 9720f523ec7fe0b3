using Salon.Engine.Core;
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
        foreach (var root in world.Roots) FindCanvases(root, canvases);
        if (canvases.Count == 0) return;
        // Insertion sort is stable: canvases of one sort order keep their hierarchy order.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder) canvases[j + 1] = canvases[j--];
            canvases[j + 1] = c;
        }
        foreach (var canvas in canvases) CollectElements(canvas.Object, canvas, into, isCanvasRoot: true);
    }

    private static void FindCanvases(SceneObject obj, List<Canvas> into)
    {
        if (!obj.ActiveSelf || obj.IsRemoved) return;
        if (obj.Get<Canvas>() is { IsLive: true } canvas) into.Add(canvas);
        foreach (var child in obj.Children) FindCanvases(child, into);
    }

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
        foreach (var root in world.Roots) CollectWorldHandlers(root, into);
    }

    private static void CollectWorldHandlers(SceneObject obj, List<Renderer> into)
    {
        if (!obj.ActiveSelf || obj.IsRemoved) return;
        if (!obj.Has<UiRect>() && obj.Get<Renderer>() is { IsLive: true } renderer && HasLiveHandler(obj)) into.Add(renderer);
        foreach (var child in obj.Children) CollectWorldHandlers(child, into);
    }

    public static bool HasLiveHandler(SceneObject obj)
    {
        foreach (var c in obj.Components)
            if (c is IUiEventHandler && c.IsLive) return true;
        return false;
    }
}
