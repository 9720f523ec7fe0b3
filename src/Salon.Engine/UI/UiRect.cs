using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.UI;

/// <summary>
/// The rectangle of a UI element, in the reference pixels of its canvas, y up. Its anchors are fractions of the
/// parent's rectangle (the canvas's for a top element); with both anchors equal the element has a fixed
/// <see cref="Size"/>, with them apart it stretches and <see cref="Size"/> is added to the anchored span.
/// <see cref="Pivot"/> is the point of the element (fractions from its bottom left) that sits at the anchor plus
/// <see cref="AnchoredPosition"/>. The anchored position is the object's local position, and the local scale
/// scales the element about its pivot, so tweens of local position and scale act on UI elements.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 Size = new(100, 100);

    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Both anchors at one point of the parent.</summary>
    public Vector2 Anchor
    {
        set => AnchorMin = AnchorMax = value;
    }

    /// <summary>Stretches over the whole parent.</summary>
    public void Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The canvas this element belongs to: the nearest one above it.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var o = Object; o != null; o = o.Parent)
                if (o.Get<Canvas>() is { } c) return c;
            return null;
        }
    }

    /// <summary>The nearest element above this one, up to its canvas.</summary>
    public UiRect? ParentRect
    {
        get
        {
            for (var o = Object.Parent; o != null; o = o.Parent)
            {
                if (o.Get<UiRect>() is { } r) return r;
                if (o.Has<Canvas>()) return null;
            }
            return null;
        }
    }

    /// <summary>The element's rectangle in canvas reference pixels (y up), after the scales above it.</summary>
    public (Vector2 Min, Vector2 Max) CanvasRect => Layout(Canvas?.Size ?? DesignView.Size).Rect;

    /// <summary>The rectangle it would have on a canvas of this size in reference pixels (the scene check's 4:3 view).</summary>
    public (Vector2 Min, Vector2 Max) CanvasRectOn(Vector2 canvasSize) => Layout(canvasSize).Rect;

    /// <summary>The element's rectangle on the screen; empty when it is on no canvas.</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            if (Canvas is not { } canvas) return default;
            var (min, max) = CanvasRect;
            var topLeft = canvas.CanvasToScreen(new Vector2(min.X, max.Y));
            var bottomRight = canvas.CanvasToScreen(new Vector2(max.X, min.Y));
            return new ScreenRect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        }
    }

    private ((Vector2 Min, Vector2 Max) Rect, Vector2 Scale) Layout(Vector2 canvasSize)
    {
        Vector2 pMin, pMax, pScale;
        if (ParentRect is { } parent)
        {
            ((pMin, pMax), pScale) = parent.Layout(canvasSize);
        }
        else
        {
            pMin = Vector2.Zero;
            pMax = canvasSize;
            pScale = Vector2.One;
        }
        var span = pMax - pMin;
        var aMin = pMin + span * AnchorMin;
        var aMax = pMin + span * AnchorMax;
        var ls = Transform.LocalScale;
        var own = new Vector2(ls.X, ls.Y);
        var size = ((aMax - aMin) + Size * pScale) * own;
        var pivotAt = aMin + (aMax - aMin) * Pivot + AnchoredPosition * pScale;
        var min = pivotAt - size * Pivot;
        return ((min, min + size), pScale * own);
    }
}
