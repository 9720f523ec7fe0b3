namespace Salon.Engine.UI;

/// <summary>Horizontal placement of a text's lines; lines are centred vertically.</summary>
public enum TextAlignment
{
    Left,
    Centre,
    Right,
}
