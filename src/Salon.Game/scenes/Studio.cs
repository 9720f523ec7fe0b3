using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Tweening;
using Salon.Game.Score;

namespace Salon.Game.Scenes;

/// <summary>
/// The photo studio: once the photo is arranged (the loading sheet of <see cref="scene10"/> has come and gone) its
/// controls come up: round backdrop buttons, the sticker tray and the frame. A backdrop slides in over the old
/// one; a backdrop or sticker with a price is bought with coins on its first tap (<see cref="StudioPurchases"/>),
/// with the coin's sound; too few coins only shake it gently. Price tags go once a thing is bought.
/// </summary>
public sealed class Studio : Component, IEveryFrame
{
    /// <summary>How long a new backdrop takes to slide in.</summary>
    public const float SlideSeconds = 0.6f;

    /// <summary>The studio's controls, hidden until the photo is arranged.</summary>
    public SceneObject? controls;

    /// <summary>The backdrop the photo shows.</summary>
    public SpriteRenderer? backdrop;

    /// <summary>The next backdrop, sliding in over <see cref="backdrop"/>; hidden between slides.</summary>
    public SpriteRenderer? backdrop_in;

    public Sprite[] backdrops = [];

    /// <summary>The price of each backdrop, by number; missing or 0 is free.</summary>
    public int[] backdrop_prices = [];

    /// <summary>Where placed stickers are kept: a subject of the photo.</summary>
    public SceneObject? stickers;

    public AudioSource? coin_sound;

    /// <summary>The loading sheet of the photo's arrangement: the controls come up when it has gone.</summary>
    public SceneObject? loading;

    private readonly List<Price_Tag> _tags = new();
    private readonly Dictionary<SceneObject, Vector3> _restPlaces = new();
    private bool _loadingSeen;

    public int Backdrop { get; private set; }

    protected override void OnActivate()
    {
        controls?.SetActive(false);
        backdrop_in?.Object.SetActive(false);
        Refresh_Prices();
    }

    public bool IsOpen => controls?.ActiveSelf ?? false;

    /// <summary>Watches the loading sheet: once it has been up and is gone again, the controls come up.</summary>
    public void OnFrame()
    {
        if (loading == null || IsOpen) return;
        if (loading.ActiveSelf) _loadingSeen = true;
        else if (_loadingSeen) Show_Controls();
    }

    public void Show_Controls()
    {
        controls?.SetActive(true);
        Refresh_Prices();
    }

    /// <summary>A tap on a backdrop's round button: bought if it has to be, then it slides in.</summary>
    public void Choose_Backdrop(int number, SceneObject button)
    {
        if (number < 0 || number >= backdrops.Length || !Buy($"backdrop_{number}", PriceOf(number), button)) return;
        if (number == Backdrop) return;
        Backdrop = number;
        if (backdrop == null) return;
        if (backdrop_in == null)
        {
            backdrop.Sprite = backdrops[number];
            return;
        }
        var slide = backdrop_in.Object;
        backdrop_in.Sprite = backdrops[number];
        slide.SetActive(true);
        slide.Transform.LocalPosition = new Vector3(backdrop.Sprite?.Size.X ?? 20f, 0f, 0f);
        World.Tweens.Run(new TweenRequest
        {
            Target = slide, Kind = TweenKind.Move, To = Vector3.Zero, Local = true, Time = SlideSeconds,
            Ease = Ease.OutSine, Message = nameof(Backdrop_Arrived), MessageTarget = Object,
        });
    }

    /// <summary>The sliding backdrop has arrived: it becomes the backdrop.</summary>
    public void Backdrop_Arrived()
    {
        if (backdrop == null || backdrop_in == null) return;
        backdrop.Sprite = backdrops[Backdrop];
        backdrop_in.Object.SetActive(false);
    }

    public int PriceOf(int number) => number >= 0 && number < backdrop_prices.Length ? backdrop_prices[number] : 0;

    /// <summary>
    /// Owned, or bought now with the coin's sound: true. Too few coins: the thing only shakes gently, and false.
    /// </summary>
    public bool Buy(string item, int price, SceneObject thing)
    {
        if (StudioPurchases.Owns(World, item, price)) return true;
        if (StudioPurchases.TryBuy(World, item, price))
        {
            coin_sound?.Play();
            Refresh_Prices();
            return true;
        }
        // Nothing else happens: no sound, no sign, only the shake. Each shake starts from where the thing rests, so taps in quick succession never walk it away.
        if (!_restPlaces.TryGetValue(thing, out var rest)) _restPlaces[thing] = rest = thing.Transform.LocalPosition;
        thing.Transform.LocalPosition = rest;
        World.Tweens.Run(new TweenRequest
        {
            Target = thing, Kind = TweenKind.Shake, To = new Vector3(0.12f, 0.04f, 0f), Local = true, Time = 0.4f,
        });
        return false;
    }

    internal void Join(Price_Tag tag)
    {
        if (!_tags.Contains(tag)) _tags.Add(tag);
    }

    /// <summary>Shows the price of each thing not bought yet, and hides it for the rest.</summary>
    public void Refresh_Prices()
    {
        foreach (var tag in _tags) tag.Refresh();
    }
}
