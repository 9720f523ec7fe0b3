using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.Tools;

namespace Salon.Game.Scenes;

/// <summary>
/// A nail sticker to drag: one on the sheet (<see cref="sticker"/>), which gives a copy of itself, or the one on a
/// nail (<see cref="nail"/>), which comes off it. The sticker held follows the pointer, its middle under it, drawn
/// over everything; let go near a nail it snaps onto that nail (in place of the sticker it wore), let go anywhere
/// else it goes.
/// </summary>
public sealed class Nail_Sticker : Component, IPointerHooks
{
    /// <summary>Drawn over the hands, the brush and the panels while held.</summary>
    public const int HeldSortingOrder = 110;

    public Nail_Corner? corner;

    /// <summary>On the sheet: the sticker it gives.</summary>
    public string sticker = "";

    /// <summary>On a nail: the nail's number; -1 on the sheet.</summary>
    public int nail = -1;

    /// <summary>Optional: heard when a sticker let go goes nowhere.</summary>
    public AudioSource? off_sound;

    private SceneObject? _held;
    private string _heldSticker = "";

    public void OnPointerPress()
    {
        if (corner is null) return;
        _heldSticker = nail >= 0 ? corner.TakeSticker(nail) : sticker;
        if (_heldSticker.Length == 0) return;
        _held = new SceneObject("held_sticker");
        _held.Transform.LocalScale = Transform.LossyScale with { Z = 1f };
        _held.Add(new SpriteRenderer { Sprite = World.Assets.Sprite(NailArt.Sticker(_heldSticker)), SortingOrder = HeldSortingOrder });
        World.Attach(_held, null);
        Follow();
    }

    public void OnPointerDrag() => Follow();

    public void OnPointerRelease() => LetGo();

    /// <summary>
    /// The sheet went away while a sticker was held (the corner done with the sticker before): it is let go where it
    /// is, for the pointer's release no longer reaches it and would leave it hanging in the air.
    /// </summary>
    protected override void OnDisabled() => LetGo();

    private void LetGo()
    {
        if (_held is null || corner is null) return;
        var at = _held.Transform.Position;
        World.Remove(_held);
        _held = null;
        if (!corner.StickAt(new Vector2(at.X, at.Y), _heldSticker) && off_sound is { IsLive: true }) off_sound.Play();
    }

    private void Follow()
    {
        if (_held is null) return;
        var point = PointerWorld.Position(World);
        _held.Transform.Position = new Vector3(point.X, point.Y, 0f);
    }
}
