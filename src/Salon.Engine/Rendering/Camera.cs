using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.Rendering;

/// <summary>
/// An orthographic camera that shows <see cref="ViewHeight"/> world units from top to bottom, centred on its
/// object. The width follows the screen's shape between 4:3 and 2:1; beyond that the view is letterboxed.
/// The world's main camera is the first live one.
/// </summary>
public sealed class Camera : Component
{
    public const float MinAspect = 4f / 3f;
    public const float MaxAspect = 2f;

    public float ViewHeight = 10f;

    public Colour Background = new(0.98f, 0.91f, 0.88f);

    /// <summary>When set, the aspect used instead of the screen's (a scene utility forces it).</summary>
    public float? ForcedAspect;

    /// <summary>Width over height of the view.</summary>
    public float Aspect => ForcedAspect ?? Math.Clamp(ScreenAspect, MinAspect, MaxAspect);

    public float ViewWidth => ViewHeight * Aspect;

    private Vector2 Screen => Object.World?.ScreenSize ?? new Vector2(1280, 720);

    private float ScreenAspect => Screen.Y <= 0 ? 16f / 9f : Screen.X / Screen.Y;

    /// <summary>The part of the screen, in pixels, that shows the view (the rest is letterbox).</summary>
    public (Vector2 Origin, Vector2 Size) Viewport
    {
        get
        {
            var screen = Screen;
            var aspect = Math.Clamp(ScreenAspect, MinAspect, MaxAspect);
            var size = ScreenAspect > aspect ? new Vector2(screen.Y * aspect, screen.Y) : new Vector2(screen.X, screen.X / aspect);
            return ((screen - size) * 0.5f, size);
        }
    }

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => ViewHeight / Viewport.Size.Y;

    /// <summary>A screen pixel (origin top left) to the world, at the given depth.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float depth = 0f)
    {
        var (origin, size) = Viewport;
        var centre = Transform.Position;
        var u = (screen.X - origin.X) / size.X - 0.5f;
        var v = 0.5f - (screen.Y - origin.Y) / size.Y;
        return new Vector3(centre.X + u * ViewHeight * Aspect, centre.Y + v * ViewHeight, depth);
    }

    /// <summary>A world point to screen pixels (origin top left).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var (origin, size) = Viewport;
        var centre = Transform.Position;
        var u = (world.X - centre.X) / (ViewHeight * Aspect) + 0.5f;
        var v = 0.5f - (world.Y - centre.Y) / ViewHeight;
        return new Vector2(origin.X + u * size.X, origin.Y + v * size.Y);
    }

    /// <summary>The world rectangle the camera shows, as a box at depth 0.</summary>
    public Bounds ViewBounds
    {
        get
        {
            var p = Transform.Position;
            return new Bounds(new Vector3(p.X, p.Y, 0f), new Vector3(ViewWidth * 0.5f, ViewHeight * 0.5f, 0f));
        }
    }

    protected internal override void OnEnabled() => World.AddCamera(this);

    protected internal override void OnDisabled() => World.RemoveCamera(this);
}
