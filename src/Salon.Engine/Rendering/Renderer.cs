using Salon.Engine.Core;

namespace Salon.Engine.Rendering;

/// <summary>Anything drawn in the world, in sorting order (higher in front; ties in hierarchy order).</summary>
public abstract class Renderer : Component
{
    public int SortingOrder;

    /// <summary>World-space box around what is drawn, read afresh each time.</summary>
    public abstract Bounds Bounds { get; }
}
