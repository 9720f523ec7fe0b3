namespace Salon.Engine.UI;

/// <summary>One live UI element of a canvas, as found by the walk over the scene in draw order.</summary>
public readonly record struct UiElement(UiRect Rect, Canvas Canvas);
