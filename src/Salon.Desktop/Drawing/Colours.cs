/*
 * Turns the engine's float colours into Raylib's byte colours, rounding, then clamping: 1.2 gives
 * 255.
 */
using Raylib_cs;
using Salon.Engine.Core;

namespace Salon.Desktop.Drawing;

public static class Colours
{
    public static Color ToRaylib(Colour c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
