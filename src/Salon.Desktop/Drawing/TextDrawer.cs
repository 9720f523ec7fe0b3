using System.Numerics;
using Raylib_cs;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Draws text in Raylib's own font, scaled to the line height the game asks for: world text labels at their
/// object, and UI text in its rectangle. Every font name draws in this one font.
/// </summary>
public static class TextDrawer
{
    private static float Spacing(float size) => size / 10f;

    public static void DrawLabel(in WorldView view, TextLabel label)
    {
        var m = label.Transform.WorldMatrix;
        var (angle, _, scaleY) = WorldView.Pose(m);
        var size = label.Size * MathF.Abs(scaleY) * view.PixelsPerUnit;
        if (size < 1f) return;
        var at = view.ToScreen(m.Translation);
        DrawLines(label.Text, at, size, label.Alignment, WorldView.ScreenDegrees(angle), label.Colour);
    }

    /// <summary>Text in a screen rectangle: aligned across it, the block centred in its height.</summary>
    public static void DrawInRect(string text, float x, float y, float width, float height, float size, TextAlignment alignment, Colour colour)
    {
        if (size < 1f) return;
        var anchorX = alignment switch { TextAlignment.Left => x, TextAlignment.Right => x + width, _ => x + width * 0.5f };
        DrawLines(text, new Vector2(anchorX, y + height * 0.5f), size, alignment, 0f, colour);
    }

    // The lines sit against the anchor by their alignment, the block centred on it vertically, all turned about it.
    private static void DrawLines(string text, Vector2 anchor, float size, TextAlignment alignment, float degrees, Colour colour)
    {
        var font = Raylib.GetFontDefault();
        var tint = Colours.ToRaylib(colour);
        var lines = text.Split('\n');
        var blockHeight = lines.Length * size;
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            var width = Raylib.MeasureTextEx(font, lines[i], size, Spacing(size)).X;
            var left = alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => -width, _ => -width * 0.5f };
            var origin = new Vector2(-left, blockHeight * 0.5f - i * size);
            Raylib.DrawTextPro(font, lines[i], anchor, origin, degrees, size, Spacing(size), tint);
        }
    }
}
