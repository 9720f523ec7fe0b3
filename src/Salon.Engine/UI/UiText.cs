using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;

namespace Salon.Engine.UI;

/// <summary>
/// A line or a few lines of text drawn in its element's rectangle. <see cref="Font"/> names a font that the
/// backend knows; an empty name or one it lacks draws in the backend's own font.
/// </summary>
public sealed class UiText : UiGraphic
{
    /// <summary>The text; the first <see cref="ShownText.MaxCharacters"/> characters are shown.</summary>
    [Limits(0, ShownText.MaxCharacters)]
    public string Text = "";

    public string Font = "";

    /// <summary>Height of a line in reference pixels.</summary>
    public float FontSize = 32f;

    public TextAlignment Alignment = TextAlignment.Centre;

    /// <summary>A soft rim drawn around the letters in this colour (it fades with the text's alpha); null draws none.</summary>
    public Colour? Outline;

    public UiText() => RaycastTarget = false;

    public override bool IsDrawn => base.IsDrawn && Text.Length > 0;
}
