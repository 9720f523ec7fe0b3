using System.Numerics;
using Salon.Engine.Rendering;

namespace Salon.Desktop.Drawing;

/// <summary>The camera's mapping from the world to screen pixels for one frame.</summary>
public readonly struct WorldView
{
    private readonly Vector2 _screenCentre;
    private readonly Vector2 _cameraCentre;
    private readonly Vector2 _scale;

    public WorldView(Camera camera)
    {
        Camera = camera;
        PixelsPerUnit = 1f / camera.UnitsPerPixel;
        var (origin, size) = camera.Viewport;
        _screenCentre = origin + size * 0.5f;
        var c = camera.Transform.Position;
        _cameraCentre = new Vector2(c.X, c.Y);
        // Across and up differ only when a forced aspect stretches the view.
        _scale = new Vector2(size.X / camera.ViewWidth, size.Y / camera.ShownHeight);
    }

    /// <summary>The mapping of a picture apart from the screen: its world rectangle onto its pixels.</summary>
    public WorldView(Camera camera, PictureRequest picture)
    {
        Camera = camera;
        _scale = picture.PixelsPerUnit;
        PixelsPerUnit = _scale.Y;
        _screenCentre = new Vector2(picture.Width, picture.Height) * 0.5f;
        _cameraCentre = picture.Centre;
    }

    public Camera Camera { get; }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The same point as <see cref="Camera.WorldToScreen"/>, with the camera's figures worked out once a frame.</summary>
    public Vector2 ToScreen(Vector3 world) => new(
        _screenCentre.X + (world.X - _cameraCentre.X) * _scale.X,
        _screenCentre.Y - (world.Y - _cameraCentre.Y) * _scale.Y);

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
