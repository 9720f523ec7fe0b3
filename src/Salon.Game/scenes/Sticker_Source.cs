using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Game.Scenes;

/// <summary>
/// A sticker waiting on the tray. Pressed, it gives a copy of itself (<see cref="template"/> with this sticker's
/// picture) that follows the pointer and stays where it is let go inside the photo, or goes when let go outside
/// it. A sticker with a price is bought with its first tap instead (<see cref="Studio.Buy"/>).
/// </summary>
public sealed class Sticker_Source : Component, IPointerHooks
{
    public Studio? studio;

    /// <summary>The thing's name in the purchases ("sticker_7").</summary>
    public string item = "";

    public int price;

    /// <summary>A placed sticker, its picture left for this one's to fill in.</summary>
    public SceneObject? template;

    private Placed_Sticker? _held;

    public void OnPointerPress()
    {
        _held = null;
        if (studio == null || template == null || !studio.Buy(item, price, Object)) return;
        var copy = World.Copy(template, PointerPoint(), studio.stickers);
        copy.SetActive(true);
        if (copy.Get<SpriteRenderer>() is { } picture) picture.Sprite = Object.Get<SpriteRenderer>()?.Sprite;
        _held = copy.Get<Placed_Sticker>();
        _held?.Pick(Vector3.Zero);
    }

    public void OnPointerDrag() => _held?.Follow();

    public void OnPointerRelease()
    {
        _held?.Drop();
        _held = null;
    }

    private Vector3 PointerPoint() => World.MainCamera?.ScreenToWorld(World.Input.PointerPosition) ?? Vector3.Zero;
}
