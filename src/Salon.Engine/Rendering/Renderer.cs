using Salon.Engine.Core;

namespace Salon.Engine.Rendering;

/// <summary>
/// Anything drawn in the world, in sorting order (higher in front; ties in hierarchy order). Live renderers are
/// known to the world, which builds the draw list from them and tells their objects when they come into or leave
/// the main camera's view (the world registers it as it goes live: see World.JoinSubsystems).
/// </summary>
public abstract class Renderer : Component
{
    public int SortingOrder;

    internal int RegistrySlot = -1;

    /// <summary>World-space box around what is drawn, read afresh each time.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>There is something to draw (a sprite, points, text, live particles), whatever its colour.</summary>
    public virtual bool HasContent => true;

    /// <summary>Goes into this frame's draw list: live, with content, and not fully transparent.</summary>
    public virtual bool IsDrawn => IsLive && HasContent;

    /// <summary>In the main camera's view at the last visibility check; false while disabled.</summary>
    public bool IsVisible { get; internal set; }
}
