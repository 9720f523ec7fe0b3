using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.UI;

/// <summary>What a UI handler learns about one event. Positions and movements are in screen pixels.</summary>
public sealed record UiEvent
{
    public UiEventKind Kind { get; init; }

    public Vector2 Position { get; init; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>The element under the pointer (the one hit, not the handler it bubbled to).</summary>
    public SceneObject? Hovered { get; init; }

    /// <summary>The handler that received the press of the current gesture.</summary>
    public SceneObject? Pressed { get; init; }

    /// <summary>The handler that is being dragged, once a drag has begun.</summary>
    public SceneObject? Dragged { get; init; }

    public bool Dragging { get; init; }

    /// <summary>Wheel movement of a scroll event.</summary>
    public Vector2 ScrollDelta { get; init; }

    /// <summary>Direction of a navigation move: (-1, 0) left, (1, 0) right, (0, 1) up, (0, -1) down.</summary>
    public Vector2 MoveDirection { get; init; }
}
