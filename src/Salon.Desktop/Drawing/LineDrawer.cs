using Raylib_cs;
using Salon.Engine.Rendering;

namespace Salon.Desktop.Drawing;

/// <summary>Draws line renderers as thick segments with round joints, cut to the camera's depth range.</summary>
public static class LineDrawer
{
    public static void Draw(in WorldView view, LineRenderer line)
    {
        var width = line.Width * view.PixelsPerUnit;
        var colour = Colours.ToRaylib(line.Colour);
        for (var i = 0; i + 1 < line.PointCount; i++)
        {
            if (!line.TryGetDrawnSegment(i, view.Camera, out var from, out var to)) continue;
            var a = view.ToScreen(from);
            var b = view.ToScreen(to);
            Raylib.DrawLineEx(a, b, width, colour);
            if (i > 0 && width > 2f) Raylib.DrawCircleV(a, width * 0.5f, colour);
        }
    }
}
