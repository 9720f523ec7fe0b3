using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Tweening;

namespace Salon.Game.Scenes;

/// <summary>
/// What the child sees after the share button (<see cref="SS"/>): a saved photo flashes white with the camera's
/// click, and a little copy of it flies into the gallery's button, which bounces; a photo that could not be saved
/// shows the "not saved" sign for a while instead, so the child never believes a photo is kept when it is not.
/// </summary>
public sealed class PhotoMoment : Component
{
    /// <summary>How long the "not saved" sign stays up.</summary>
    public const float NotSavedSeconds = 3f;

    /// <summary>A white sheet over the view, clear until the flash.</summary>
    public SpriteRenderer? flash;

    public AudioSource? shutter;

    /// <summary>The little photo that flies into <see cref="gallery_button"/>; hidden until a photo is saved.</summary>
    public SceneObject? card;

    /// <summary>Shows the photo just saved on the card; optional.</summary>
    public SpriteRenderer? card_picture;

    public SceneObject? gallery_button;

    /// <summary>The sign of a photo that was not saved; hidden until then.</summary>
    public SceneObject? not_saved;

    public AudioSource? not_saved_sound;

    private Vector3 _cardHome, _cardScale, _signScale, _buttonScale;

    protected override void OnActivate()
    {
        if (card != null) (_cardHome, _cardScale) = (card.Transform.Position, card.Transform.LocalScale);
        if (not_saved != null) _signScale = not_saved.Transform.LocalScale;
        if (gallery_button != null) _buttonScale = gallery_button.Transform.LocalScale;
    }

    public void Photo_Saved()
    {
        Flash();
        shutter?.Play();
        Hide_Not_Saved();
        FlyCard();
    }

    public void Photo_Not_Saved()
    {
        if (not_saved != null)
        {
            not_saved.SetActive(true);
            not_saved.Transform.LocalScale = Vector3.Zero;
            Tween(not_saved, TweenKind.Scale, _signScale, 0.5f, Ease.OutBack);
            CancelInvoke(nameof(Hide_Not_Saved));
            Invoke(nameof(Hide_Not_Saved), NotSavedSeconds);
        }
        not_saved_sound?.Play();
    }

    public void Hide_Not_Saved() => not_saved?.SetActive(false);

    /// <summary>The card has reached the gallery's button: it goes, and the button bounces.</summary>
    public void Card_Arrived()
    {
        card?.SetActive(false);
        if (gallery_button == null) return;
        gallery_button.Transform.LocalScale = _buttonScale * 1.35f;
        Tween(gallery_button, TweenKind.Scale, _buttonScale, 0.7f, Ease.OutElastic);
    }

    private void Flash()
    {
        if (flash == null) return;
        flash.Colour = flash.Colour with { A = 1f };
        World.Tweens.Run(new TweenRequest { Target = flash.Object, Kind = TweenKind.Alpha, ToAlpha = 0f, Time = 0.6f });
    }

    private void FlyCard()
    {
        if (card == null || gallery_button == null) return;
        if (card_picture != null && World.Photos.Photos() is [var newest, ..]) card_picture.Sprite = newest.Picture;
        card.SetActive(true);
        card.Transform.Position = _cardHome;
        card.Transform.LocalScale = _cardScale;
        Tween(card, TweenKind.Move, gallery_button.Transform.Position, 0.8f, Ease.InOutBack, delay: 0.45f, message: nameof(Card_Arrived));
        Tween(card, TweenKind.Scale, _cardScale * 0.15f, 0.8f, Ease.InOutBack, delay: 0.45f);
    }

    private void Tween(SceneObject target, TweenKind kind, Vector3 to, float time, Ease ease, float delay = 0f, string? message = null) =>
        World.Tweens.Run(new TweenRequest
        {
            Target = target, Kind = kind, To = to, Time = time, Ease = ease, Delay = delay,
            Message = message, MessageTarget = message is null ? null : Object,
        });
}
