using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Engine.Rendering;

/// <summary>
/// An orthographic camera that shows <see cref="ViewHeight"/> world units from top to bottom, centred on its
/// object. The width follows the screen's shape between 4:3 and 2:1; a screen outside that range, or a forced
/// aspect, gets the largest centred viewport of the camera's aspect; the window shows the camera's background
/// beside it. It looks along +z and shows what lies between <see cref="NearClip"/> and <see cref="FarClip"/> from
/// its own z (a point pushed far behind it, as the wire tool does with a loose wire end, is out of view). The
/// world's main camera is the first live one. A view height outside <see cref="MinViewHeight"/> to
/// <see cref="MaxViewHeight"/> is shown as the nearest of the two (<see cref="ShownHeight"/>): a view of no
/// height would ask for art of endless size.
/// </summary>
public sealed class Camera : Component
{
    public const float MinAspect = 4f / 3f;
    public const float MaxAspect = 2f;
    public const float MinViewHeight = 1f;
    public const float MaxViewHeight = 1000f;

    /// <summary>World units from top to bottom of the view, as the designer set it.</summary>
    [Limits(MinViewHeight, MaxViewHeight)]
    public float ViewHeight = 10f;

    /// <summary>The height the view shows: <see cref="ViewHeight"/> kept within its limits.</summary>
    public float ShownHeight => float.IsNaN(ViewHeight) ? 10f : Math.Clamp(ViewHeight, MinViewHeight, MaxViewHeight);

    /// <summary>Nearest shown depth, relative to the camera's z; a little behind it, so that nothing at the camera's own depth is lost.</summary>
    public float NearClip = -10f;

    /// <summary>Farthest shown depth, relative to the camera's z.</summary>
    public float FarClip = 1000f;

    public Colour Background = new(0.98f, 0.91f, 0.88f);

    /// <summary>When set, the aspect used instead of the screen's (a scene utility forces it).</summary>
    public float? ForcedAspect;

    /// <summary>Width over height of the view.</summary>
    public float Aspect => ForcedAspect is > 0f and var forced ? forced : Math.Clamp(ScreenAspect, MinAspect, MaxAspect);

    public float ViewWidth => ShownHeight * Aspect;

    private Vector2 Screen => Object.World?.ScreenSize ?? DesignView.Size;

    private float ScreenAspect => Screen.Y <= 0 ? 16f / 9f : Screen.X / Screen.Y;

    /// <summary>The part of the screen, in pixels, that shows the view (the rest is plain background).</summary>
    public (Vector2 Origin, Vector2 Size) Viewport
    {
        get
        {
            var screen = Screen;
            var aspect = Aspect;
            var size = ScreenAspect > aspect ? new Vector2(screen.Y * aspect, screen.Y) : new Vector2(screen.X, screen.X / aspect);
            return ((screen - size) * 0.5f, size);
        }
    }

    /// <summary>World units per screen pixel, the same across and up.</summary>
    public float UnitsPerPixel => ShownHeight / Viewport.Size.Y;

    /// <summary>A screen pixel (origin top left) to the world; <paramref name="depth"/> is the z of the result.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float depth = 0f)
    {
        var (origin, size) = Viewport;
        var centre = Transform.Position;
        var u = (screen.X - origin.X) / size.X - 0.5f;
        var v = 0.5f - (screen.Y - origin.Y) / size.Y;
        return new Vector3(centre.X + u * ViewWidth, centre.Y + v * ShownHeight, depth);
    }

    /// <summary>A world point to screen pixels (origin top left); its depth plays no part.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var (origin, size) = Viewport;
        var centre = Transform.Position;
        var u = (world.X - centre.X) / ViewWidth + 0.5f;
        var v = 0.5f - (world.Y - centre.Y) / ShownHeight;
        return new Vector2(origin.X + u * size.X, origin.Y + v * size.Y);
    }

    /// <summary>The world box the camera shows: its view rectangle, from the near to the far clip in depth.</summary>
    public Bounds ViewBounds
    {
        get
        {
            var p = Transform.Position;
            var centre = new Vector3(p.X, p.Y, p.Z + (NearClip + FarClip) * 0.5f);
            return new Bounds(centre, new Vector3(ViewWidth * 0.5f, ShownHeight * 0.5f, (FarClip - NearClip) * 0.5f));
        }
    }

    /// <summary>World depths from the near to the far clip.</summary>
    public (float Near, float Far) DepthSpan => (Transform.Position.Z + NearClip, Transform.Position.Z + FarClip);

    public bool ShowsDepth(float z)
    {
        var (near, far) = DepthSpan;
        return z >= near && z <= far;
    }

    /// <summary>
    /// Some of the box lies in view: it overlaps the view rectangle (touching an edge is not enough) and its
    /// depth span meets the clip range. A box without size counts when its point lies strictly inside.
    /// </summary>
    public bool Sees(in Bounds box)
    {
        var view = ViewBounds;
        return view.Overlaps2D(box) && MathF.Abs(box.Center.Z - view.Center.Z) <= box.HalfSize.Z + view.HalfSize.Z;
    }
}
