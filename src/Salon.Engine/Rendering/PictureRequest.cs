using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.Rendering;

/// <summary>
/// A picture of part of the world, drawn apart from the screen: the world rectangle it shows (centre and size in
/// world units), its size in pixels, the colour behind everything, and the objects whose renderers (theirs and their
/// descendants') it draws, in the draw list's order. Whatever else the screen shows, and whatever size and shape the
/// window has, stays out of it.
/// </summary>
public sealed record PictureRequest(Vector2 Centre, Vector2 Size, int Width, int Height, Colour Background, IReadOnlyList<SceneObject> Subjects)
{
    /// <summary>The renderer belongs to one of the subjects (is on it or below it).</summary>
    public bool Shows(Renderer renderer)
    {
        for (var o = renderer.Object; o != null; o = o.Parent)
            for (var i = 0; i < Subjects.Count; i++)
                if (ReferenceEquals(Subjects[i], o)) return true;
        return false;
    }

    /// <summary>Picture pixels per world unit, across and up.</summary>
    public Vector2 PixelsPerUnit => new(Width / Size.X, Height / Size.Y);

    /// <summary>A world point to picture pixels (origin top left).</summary>
    public Vector2 ToPixels(Vector3 world)
    {
        var scale = PixelsPerUnit;
        return new Vector2(Width * 0.5f + (world.X - Centre.X) * scale.X, Height * 0.5f - (world.Y - Centre.Y) * scale.Y);
    }
}
