using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Game.Scenes;

/// <summary>
/// The photo the child keeps: the world rectangle of <see cref="size"/> centred on this object, drawn apart from
/// the screen at <see cref="width"/> x <see cref="height"/> pixels with only its <see cref="subjects"/> (the
/// backdrop, her, the friend, the stickers, the frame). It has the same size and framing whatever the window's
/// size and shape, and none of the game's controls.
/// </summary>
public sealed class PhotoFrame : Component
{
    /// <summary>World units the photo shows, across and up.</summary>
    public Vector2 size = new(10.2f, 7f);

    public int width = 1224;

    public int height = 840;

    /// <summary>Behind everything, where no subject is drawn.</summary>
    public Colour background = Colour.White;

    /// <summary>The objects in the photo, with everything below them.</summary>
    public SceneObject[] subjects = [];

    /// <summary>What the backend draws for the photo, as the frame stands now.</summary>
    public PictureRequest Request
    {
        get
        {
            var centre = Transform.Position;
            return new PictureRequest(new Vector2(centre.X, centre.Y), size, width, height, background, subjects);
        }
    }

    /// <summary>The world point lies inside the photo.</summary>
    public bool Holds(Vector3 point)
    {
        var centre = Transform.Position;
        return MathF.Abs(point.X - centre.X) <= size.X * 0.5f && MathF.Abs(point.Y - centre.Y) <= size.Y * 0.5f;
    }
}
