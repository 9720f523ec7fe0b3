using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.UI;

/// <summary>
/// The root of a UI tree drawn over the world. Its elements are laid out in reference pixels (the design view
/// by default), y up from the bottom left, and the canvas scales them to the screen. Children without a
/// <see cref="UiRect"/> are ordinary world objects: for them the canvas is a plain parent.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceSize = DesignView.Size;

    /// <summary>0 scales with the screen's width, 1 with its height; values between blend the two.</summary>
    public float MatchWidthOrHeight = 1f;

    /// <summary>Canvases are drawn and hit in this order: higher in front.</summary>
    public int SortOrder;

    private Vector2 Screen => Object.World?.ScreenSize ?? DesignView.Size;

    /// <summary>Screen pixels per reference pixel.</summary>
    public float Scale => ScaleOn(Screen);

    /// <summary>The size of the whole screen in reference pixels.</summary>
    public Vector2 Size => Screen / Scale;

    /// <summary>The size in reference pixels of a screen of this size.</summary>
    public Vector2 SizeOn(Vector2 screen) => screen / ScaleOn(screen);

    private float ScaleOn(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0 || ReferenceSize.X <= 0 || ReferenceSize.Y <= 0) return 1f;
        var m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        // Blending in log space keeps the scale between the two ratios for any aspect.
        var byWidth = MathF.Log2(screen.X / ReferenceSize.X);
        var byHeight = MathF.Log2(screen.Y / ReferenceSize.Y);
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * m);
    }

    /// <summary>A point in canvas reference pixels (y up from bottom left) to screen pixels (y down from top left).</summary>
    public Vector2 CanvasToScreen(Vector2 p)
    {
        var s = Scale;
        return new Vector2(p.X * s, Screen.Y - p.Y * s);
    }

    /// <summary>A screen pixel to canvas reference pixels.</summary>
    public Vector2 ScreenToCanvas(Vector2 p)
    {
        var s = Scale;
        return new Vector2(p.X / s, (Screen.Y - p.Y) / s);
    }

    /// <summary>A movement in screen pixels to one in reference pixels (y flipped).</summary>
    public Vector2 ScreenDeltaToCanvas(Vector2 d)
    {
        var s = Scale;
        return new Vector2(d.X / s, -d.Y / s);
    }
}
