using System.Numerics;
using Salon.Engine.Rendering;

namespace Salon.Desktop.Drawing;

/// <summary>The camera's mapping from the world to screen pixels for one frame.</summary>
public readonly struct WorldView(Camera camera)
{
    public Camera Camera { get; } = camera;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; } = 1f / camera.UnitsPerPixel;

    public Vector2 ToScreen(Vector3 world) => Camera.WorldToScreen(world);

    /// <summary>Turn (radians, counter-clockwise) and signed scale of a world matrix in the screen plane.</summary>
    public static (float Angle, float ScaleX, float ScaleY) Pose(in Matrix4x4 m)
    {
        var scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var scaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        if (m.M11 * m.M22 - m.M12 * m.M21 < 0) scaleY = -scaleY;
        return (MathF.Atan2(m.M12, m.M11), scaleX, scaleY);
    }

    /// <summary>A counter-clockwise world turn in radians as Raylib's clockwise screen degrees.</summary>
    public static float ScreenDegrees(float radians) => -radians * (180f / MathF.PI);
}
