using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Game.Scenes;

/// <summary>
/// A sticker on the photo: it can be dragged to another place, and dragged off the photo it goes. While held it
/// is drawn over the other stickers.
/// </summary>
public sealed class Placed_Sticker : Component, IPointerHooks
{
    private const int HeldOrderLift = 20;

    public PhotoFrame? frame;

    /// <summary>Heard when the sticker lands on the photo; optional.</summary>
    public AudioSource? stick_sound;

    /// <summary>Heard when the sticker is taken off; optional.</summary>
    public AudioSource? off_sound;

    private Vector3 _offset;
    private bool _lifted;

    public void OnPointerPress() => Pick(Transform.Position - PointerPoint());

    public void OnPointerDrag() => Follow();

    public void OnPointerRelease() => Drop();

    /// <summary>Taken up, held at this offset from the pointer.</summary>
    public void Pick(Vector3 offset)
    {
        _offset = offset;
        if (!_lifted && Object.Get<SpriteRenderer>() is { } picture) picture.SortingOrder += HeldOrderLift;
        _lifted = true;
        Follow();
    }

    public void Follow()
    {
        var point = PointerPoint() + _offset;
        Transform.Position = new Vector3(point.X, point.Y, Transform.Position.Z);
    }

    /// <summary>
    /// Let go: it stays on the photo, moved in whole where it reached past the frame's border (the kept photo would
    /// cut it), or goes when it is outside the photo.
    /// </summary>
    public void Drop()
    {
        var picture = Object.Get<SpriteRenderer>();
        if (_lifted && picture != null) picture.SortingOrder -= HeldOrderLift;
        _lifted = false;
        if (frame != null && frame.Holds(Transform.Position))
        {
            if (picture is { HasContent: true }) Transform.Position += frame.ShiftInside(picture.Bounds);
            stick_sound?.Play();
            return;
        }
        off_sound?.Play();
        World.Remove(Object);
    }

    private Vector3 PointerPoint() => World.MainCamera?.ScreenToWorld(World.Input.PointerPosition) ?? Vector3.Zero;
}
