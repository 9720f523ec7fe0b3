using System.Numerics;
using Raylib_cs;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Draws text in the game's own font, scaled to the line height the game asks for: world text labels at their
/// object, and UI text in its rectangle. Every font name draws in this one font. Text with an outline colour gets
/// its rims drawn first, behind all of its letters.
/// </summary>
public sealed class TextDrawer(GameFont font)
{
    public void DrawLabel(in WorldView view, TextLabel label)
    {
        var m = label.Transform.WorldMatrix;
        var (angle, _, scaleY) = WorldView.Pose(m);
        var size = label.Size * MathF.Abs(scaleY) * view.PixelsPerUnit;
        if (size < 1f) return;
        var at = view.ToScreen(m.Translation);
        DrawLines(label.Text, at, size, label.Alignment, WorldView.ScreenDegrees(angle), label.Colour, label.Outline);
    }

    /// <summary>Text in a screen rectangle: aligned across it, the block centred in its height.</summary>
    public void DrawInRect(string text, float x, float y, float width, float height, float size, TextAlignment alignment, Colour colour, Colour? outline)
    {
        if (size < 1f) return;
        var anchorX = alignment switch { TextAlignment.Left => x, TextAlignment.Right => x + width, _ => x + width * 0.5f };
        DrawLines(text, new Vector2(anchorX, y + height * 0.5f), size, alignment, 0f, colour, outline);
    }

    // The lines sit against the anchor by their alignment, the block centred on it vertically, all turned about it.
    private void DrawLines(string text, Vector2 anchor, float size, TextAlignment alignment, float degrees, Colour colour, Colour? outline)
    {
        if (!font.IsReady) return;
        text = ShownText.Of(text);
        if (outline is { } rim && rim.A * colour.A > 0f)
            DrawPass(text, anchor, size, alignment, degrees, Colours.ToRaylib(rim with { A = rim.A * colour.A }), rim: true);
        DrawPass(text, anchor, size, alignment, degrees, Colours.ToRaylib(colour), rim: false);
    }

    private void DrawPass(string text, Vector2 anchor, float size, TextAlignment alignment, float degrees, Color tint, bool rim)
    {
        var lines = text.AsSpan();
        var count = lines.Count('\n') + 1;
        var top = -count * size * 0.5f;
        var i = 0;
        foreach (var range in lines.Split('\n'))
        {
            var line = lines[range].TrimEnd('\r');
            if (line.Length > 0)
            {
                var width = font.Width(line, size);
                var left = alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => -width, _ => -width * 0.5f };
                font.DrawLine(line, anchor, new Vector2(left, top + i * size), size, degrees, tint, rim);
            }
            i++;
        }
    }
}
