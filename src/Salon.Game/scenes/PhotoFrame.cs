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

    /// <summary>How far in from the photo's edge its frame's border reaches, in world units: what lies under it is not seen.</summary>
    public float border = 0.3f;

    /// <summary>What the backend draws for the photo, as the frame stands now.</summary>
    public PictureRequest Request
    {
        get
        {
            var centre = Transform.Position;
            return new PictureRequest(new Vector2(centre.X, centre.Y), size, width, height, background, subjects);
        }
    }

    /// <summary>
    /// How far a picture with these bounds must move to lie whole inside the frame's border, and no further (zero
    /// for one already inside); one wider or taller than the photo is centred on it that way.
    /// </summary>
    public Vector3 ShiftInside(Bounds picture)
    {
        var centre = Transform.Position;
        var room = size * 0.5f - new Vector2(border);
        float Along(float at, float half, float middle, float reach) =>
            half >= reach ? middle - at : Math.Clamp(at, middle - reach + half, middle + reach - half) - at;
        return new Vector3(Along(picture.Center.X, picture.HalfSize.X, centre.X, room.X),
                           Along(picture.Center.Y, picture.HalfSize.Y, centre.Y, room.Y), 0f);
    }

    /// <summary>The world point lies inside the photo.</summary>
    public bool Holds(Vector3 point)
    {
        var centre = Transform.Position;
        return MathF.Abs(point.X - centre.X) <= size.X * 0.5f && MathF.Abs(point.Y - centre.Y) <= size.Y * 0.5f;
    }
}
