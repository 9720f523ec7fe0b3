using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Engine.UI;

/// <summary>
/// Routes the pointer, the wheel and the navigation keys to UI handlers, once a frame before world objects see
/// the pointer. A press on a UI element (a raycast-target graphic or a handler), or on a world object with a UI
/// handler, takes the whole gesture from the world: down, drag and up go to the UI. The selected element is the
/// one last pressed that takes clicks or selection; a press on anything else deselects it.
/// </summary>
public sealed class EventSystem
{
    private static readonly (string Key, Vector2 Direction)[] MoveKeys =
    {
        ("Left", new(-1, 0)), ("Right", new(1, 0)), ("Up", new(0, 1)), ("Down", new(0, -1)),
    };

    private readonly World _world;
    private readonly List<UiElement> _elements = new();
    private readonly List<Renderer> _worldHandlers = new();
    private readonly List<Canvas> _canvases = new();
    private Vector2 _lastPosition;
    private bool _started;
    private bool _owned;
    private bool _dragging;
    private Vector2 _pressPosition;
    private SceneObject? _pressed;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;

    internal EventSystem(World world) => _world = world;

    /// <summary>The element last pressed that takes clicks or selection; null when none is.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>The element (or world object with a UI handler) under the pointer, as of this frame.</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>Whether the current pointer gesture belongs to the UI.</summary>
    public bool OwnsPointer => _owned;

    /// <summary>Screen pixels the pointer must move from its press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 5f;

    /// <summary>Makes an element the selected one, telling the old one it is deselected and the new one it is selected.</summary>
    public void SetSelected(SceneObject? element)
    {
        if (element == Selected) return;
        var old = Selected;
        Selected = element;
        if (old != null) Deliver(old, UiEventKind.Deselect, EventAt(UiEventKind.Deselect, _lastPosition));
        if (element != null) Deliver(element, UiEventKind.Select, EventAt(UiEventKind.Select, _lastPosition));
    }

    /// <summary>
    /// Reads this frame's pointer, wheel and keys and sends the UI events they cause. Returns whether the UI took
    /// the pointer this frame, in which case no world object may see it.
    /// </summary>
    public bool Process()
    {
        var input = _world.Input;
        var position = input.PointerPosition;
        var delta = _started ? position - _lastPosition : Vector2.Zero;
        _started = true;
        _lastPosition = position;

        var hit = HitTest(position);
        UpdateHover(hit, position, delta);

        var took = false;
        if (input.PointerPressed) took = Press(hit, position, delta);
        else if (_owned && input.PointerDown)
        {
            DragStep(hit, position, delta);
            took = true;
        }
        if (input.PointerReleased && _owned)
        {
            Release(hit, position, delta);
            took = true;
        }

        if (input.ScrollDelta != Vector2.Zero && Handler(hit, UiEventKind.Scroll) is { } scrollTarget)
            Deliver(scrollTarget, UiEventKind.Scroll, EventAt(UiEventKind.Scroll, position, delta, hit));

        Navigate(position);
        return took;
    }

    // ---- pointer ----

    private bool Press(SceneObject? hit, Vector2 position, Vector2 delta)
    {
        if (hit is null)
        {
            SetSelected(null);
            return false;
        }
        _owned = true;
        _dragging = false;
        _pressPosition = position;
        _pressed = Handler(hit, UiEventKind.PointerDown);
        _clickTarget = Handler(hit, UiEventKind.PointerClick);
        _dragTarget = Handler(hit, UiEventKind.Drag) ?? Handler(hit, UiEventKind.BeginDrag);

        SetSelected(_clickTarget ?? Handler(hit, UiEventKind.Select));
        if (_pressed != null) Deliver(_pressed, UiEventKind.PointerDown, EventAt(UiEventKind.PointerDown, position, delta, hit));
        if (_dragTarget != null && Handler(hit, UiEventKind.InitializePotentialDrag) == _dragTarget)
            Deliver(_dragTarget, UiEventKind.InitializePotentialDrag, EventAt(UiEventKind.InitializePotentialDrag, position, delta, hit));
        return true;
    }

    private void DragStep(SceneObject? hit, Vector2 position, Vector2 delta)
    {
        if (_dragTarget is null || _dragTarget.IsRemoved) return;
        if (!_dragging && Vector2.Distance(position, _pressPosition) >= DragThreshold)
        {
            _dragging = true;
            Deliver(_dragTarget, UiEventKind.BeginDrag, EventAt(UiEventKind.BeginDrag, position, delta, hit));
        }
        if (_dragging && delta != Vector2.Zero)
            Deliver(_dragTarget, UiEventKind.Drag, EventAt(UiEventKind.Drag, position, delta, hit));
    }

    private void Release(SceneObject? hit, Vector2 position, Vector2 delta)
    {
        if (_pressed != null) Deliver(_pressed, UiEventKind.PointerUp, EventAt(UiEventKind.PointerUp, position, delta, hit));
        // A gesture that became a drag is not a click, so swiping a panel does not press its buttons.
        if (!_dragging && _clickTarget != null && Handler(hit, UiEventKind.PointerClick) == _clickTarget)
            Deliver(_clickTarget, UiEventKind.PointerClick, EventAt(UiEventKind.PointerClick, position, delta, hit));
        if (_dragging)
        {
            if (Handler(hit, UiEventKind.Drop) is { } dropTarget)
                Deliver(dropTarget, UiEventKind.Drop, EventAt(UiEventKind.Drop, position, delta, hit));
            if (_dragTarget != null) Deliver(_dragTarget, UiEventKind.EndDrag, EventAt(UiEventKind.EndDrag, position, delta, hit));
        }
        _owned = _dragging = false;
        _pressed = _clickTarget = _dragTarget = null;
    }

    private void UpdateHover(SceneObject? hit, Vector2 position, Vector2 delta)
    {
        if (hit == Hovered) return;
        var old = Hovered;
        Hovered = hit;
        var oldTarget = Handler(old, UiEventKind.PointerExit);
        var newTarget = Handler(hit, UiEventKind.PointerEnter);
        if (oldTarget == newTarget) return; // moving between parts of one handler
        if (oldTarget != null) Deliver(oldTarget, UiEventKind.PointerExit, EventAt(UiEventKind.PointerExit, position, delta, hit));
        if (newTarget != null) Deliver(newTarget, UiEventKind.PointerEnter, EventAt(UiEventKind.PointerEnter, position, delta, hit));
    }

    // ---- selection and navigation ----

    private void Navigate(Vector2 position)
    {
        if (Selected is null) return;
        if (Selected.IsRemoved || !Selected.ActiveInHierarchy)
        {
            Selected = null;
            return;
        }
        var input = _world.Input;
        foreach (var (key, direction) in MoveKeys)
            if (input.WasKeyPressed(key))
                Deliver(Selected, UiEventKind.Move, EventAt(UiEventKind.Move, position) with { MoveDirection = direction });
        if (Selected is null) return;
        if (input.WasKeyPressed("Enter") || input.WasKeyPressed("Space"))
            Deliver(Selected, UiEventKind.Submit, EventAt(UiEventKind.Submit, position));
        if (Selected != null && input.WasKeyPressed("Escape"))
            Deliver(Selected, UiEventKind.Cancel, EventAt(UiEventKind.Cancel, position));
        if (Selected != null) Deliver(Selected, UiEventKind.UpdateSelected, EventAt(UiEventKind.UpdateSelected, position));
    }

    // ---- hit testing ----

    /// <summary>
    /// The topmost thing under a screen point that takes the pointer: first UI elements, front to back; then world
    /// objects with a UI handler, by their renderer's bounds, highest sorting order first. Where a live
    /// <see cref="PointerShade"/> lies, what it covers is not hit: canvases below its <see cref="PointerShade.CanvasesFrom"/>
    /// and world objects drawn under it.
    /// </summary>
    public SceneObject? HitTest(Vector2 screen)
    {
        var camera = _world.MainCamera;
        var point = camera?.ScreenToWorld(screen) ?? default;
        var shaded = Shade(camera is not null, point, out var shadeOrder, out var canvasesFrom);

        _elements.Clear();
        UiWalk.Elements(_world, _elements, _canvases);
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            var (rect, canvas) = (_elements[i].Rect, _elements[i].Canvas);
            if (shaded && canvas.SortOrder < canvasesFrom) continue;
            if (TakesPointer(rect.Object) && rect.ScreenRect.Contains(screen)) return rect.Object;
        }

        if (camera is null) return null;
        _worldHandlers.Clear();
        UiWalk.WorldHandlers(_world, _worldHandlers);
        Renderer? best = null;
        foreach (var renderer in _worldHandlers)
        {
            if (shaded && renderer.SortingOrder <= shadeOrder) continue;
            if (renderer.Bounds.ContainsStrictly2D(point) && (best is null || renderer.SortingOrder >= best.SortingOrder))
                best = renderer;
        }
        return best?.Object;
    }

    /// <summary>Whether a live shade lies over the world point; the frontmost one's sorting order and canvas order.</summary>
    private bool Shade(bool hasPoint, Vector3 point, out int sortingOrder, out int canvasesFrom)
    {
        sortingOrder = canvasesFrom = int.MinValue;
        if (!hasPoint) return false;
        var shaded = false;
        foreach (var shade in _world.UiRegistry.Shades)
        {
            if (!shade.Covers(point, out var order, out var from) || (shaded && order < sortingOrder)) continue;
            shaded = true;
            sortingOrder = order;
            canvasesFrom = from;
        }
        return shaded;
    }

    private static bool TakesPointer(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (!c.IsLive) continue;
            if (c is UiGraphic { RaycastTarget: true } || c is IUiEventHandler) return true;
        }
        return false;
    }

    // ---- delivery ----

    /// <summary>The first object from <paramref name="from"/> up through its parents with a live handler of the kind.</summary>
    private static SceneObject? Handler(SceneObject? from, UiEventKind kind)
    {
        for (var o = from; o != null; o = o.Parent)
        {
            if (o.IsRemoved) return null;
            foreach (var c in o.Components)
                if (c is IUiEventHandler h && c.IsLive && h.Handles(kind)) return o;
        }
        return null;
    }

    private void Deliver(SceneObject target, UiEventKind kind, UiEvent e)
    {
        if (target.IsRemoved) return;
        foreach (var c in target.Components.ToArray())
            if (c is IUiEventHandler h && c.IsLive && h.Handles(kind))
                _world.Safely(c, _ => h.Handle(e));
    }

    private UiEvent EventAt(UiEventKind kind, Vector2 position, Vector2 delta = default, SceneObject? hit = null) => new()
    {
        Kind = kind,
        Position = position,
        Delta = delta,
        PressPosition = _pressPosition,
        Hovered = hit ?? Hovered,
        Pressed = _pressed,
        Dragged = _dragging ? _dragTarget : null,
        Dragging = _dragging,
        ScrollDelta = _world.Input.ScrollDelta,
    };
}
