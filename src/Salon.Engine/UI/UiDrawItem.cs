namespace Salon.Engine.UI;

/// <summary>
/// One UI graphic to draw this frame: an <see cref="Image"/> (draw <see cref="Image.Fill"/> of
/// <see cref="Rect"/>: its sprite's part, or a plain rectangle without a sprite, tinted by its colour) or a
/// <see cref="UiText"/> (its text in its rectangle, at <see cref="UiText.FontSize"/> times <see cref="Scale"/>
/// pixels a line). <see cref="Scale"/> is the canvas's screen pixels per reference pixel.
/// </summary>
public readonly record struct UiDrawItem(UiGraphic Graphic, ScreenRect Rect, float Scale);
