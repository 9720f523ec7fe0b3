using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Engine.UI;

/// <summary>Anything a canvas draws in its element's rectangle. It needs a <see cref="UiRect"/> on its object.</summary>
public abstract class UiGraphic : Component, ITintable
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Whether the pointer hits this graphic (and so is kept from what lies behind it).</summary>
    public bool RaycastTarget = true;

    public UiRect? Rect => Object.Get<UiRect>();

    /// <summary>Drawn this frame: live, on an element, and not fully transparent.</summary>
    public virtual bool IsDrawn => IsLive && Rect != null && Colour.A > 0f;
}
