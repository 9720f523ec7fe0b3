using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.UI;

/// <summary>
/// Moves its content with the pointer while it is dragged, on the axes that are switched on. Switching
/// <see cref="Horizontal"/> off locks the content sideways, for instance while a tool from it is held.
/// </summary>
public sealed class ScrollView : Component, IUiEventHandler
{
    public UiRect? Content;

    public bool Horizontal = true;

    public bool Vertical;

    /// <summary>Reference pixels that one wheel step moves the content.</summary>
    public float WheelStep = 40f;

    public bool Handles(UiEventKind kind) =>
        kind is UiEventKind.InitializePotentialDrag or UiEventKind.BeginDrag or UiEventKind.Drag or UiEventKind.EndDrag or UiEventKind.Scroll;

    public void Handle(UiEvent e)
    {
        if (Content is null) return;
        if (e.Kind == UiEventKind.Drag)
        {
            var canvas = Content.Canvas;
            MoveContent(canvas?.ScreenDeltaToCanvas(e.Delta) ?? new Vector2(e.Delta.X, -e.Delta.Y));
        }
        else if (e.Kind == UiEventKind.Scroll)
        {
            MoveContent(e.ScrollDelta * WheelStep);
        }
    }

    private void MoveContent(Vector2 by)
    {
        if (!Horizontal) by.X = 0;
        if (!Vertical) by.Y = 0;
        if (by != Vector2.Zero) Content!.AnchoredPosition += by;
    }
}
