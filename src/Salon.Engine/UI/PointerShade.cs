using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Engine.UI;

/// <summary>
/// A world picture that dims the scene behind an open panel or dialog and takes every tap meant for it. Where its
/// renderer lies, the UI's event system takes no press for a world object with a UI handler drawn under the shade's
/// sorting order, nor for an element of a canvas below <see cref="CanvasesFrom"/>, so that press goes to the world's
/// pick, which finds the shade (through its collider) or what stands in front of it. Canvases from
/// <see cref="CanvasesFrom"/> up (a question over everything) are still in front of it.
/// </summary>
public sealed class PointerShade : Component
{
    /// <summary>The lowest canvas sort order still in front of the shade.</summary>
    public int CanvasesFrom = 1000;

    /// <summary>Whether the shade lies over the world point and so covers what is drawn under it there.</summary>
    internal bool Covers(System.Numerics.Vector3 point, out int sortingOrder, out int canvasesFrom)
    {
        sortingOrder = int.MinValue;
        canvasesFrom = int.MinValue;
        if (Object.Get<Renderer>() is not { IsLive: true } renderer || !renderer.Bounds.ContainsStrictly2D(point)) return false;
        sortingOrder = renderer.SortingOrder;
        canvasesFrom = CanvasesFrom;
        return true;
    }
}
