using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.Tweening;

namespace Salon.Game.Scenes;

/// <summary>
/// A girl of the line-up as a choice: a tap on her figure, or on her name plate (a pick of its own that names her
/// <see cref="Figure"/>), hands her to the line-up's <see cref="GirlChoice"/>. She steps forward (hops, grows a
/// little, says her name) or back (shrinks a little and fades), her feet staying on the floor either way.
/// </summary>
public sealed class GirlPick : Component, IPointerHooks, ICheckedInScene
{
    private const float HopHeight = 0.6f;
    private const int FrontOrder = 6;

    /// <summary>Her name as the record keeps it; empty on a name plate.</summary>
    public string Name = "";

    /// <summary>On a name plate: the girl it names.</summary>
    public SceneObject? Figure;

    /// <summary>On a girl: her name plate, which fades with her.</summary>
    public SceneObject? Plate;

    /// <summary>On a girl: the object whose audio source says her name.</summary>
    public SceneObject? Voice;

    private Vector3 _home;
    private Vector3 _restScale;
    private int? _restOrder;
    private Vector3 _landing;

    /// <summary>The girl this tap is for: the plate's figure, or this girl herself.</summary>
    public GirlPick Girl => Figure?.Get<GirlPick>() ?? this;

    protected override void OnCreate()
    {
        _home = Transform.LocalPosition;
        _restScale = Transform.LocalScale;
    }

    public void OnPointerPress()
    {
        if (!IsLive) return;
        for (var o = Object.Parent; o != null; o = o.Parent)
            if (o.Get<GirlChoice>() is { } choice)
            {
                choice.Pick(Girl);
                return;
            }
    }

    /// <summary>Picked: in front of the others, a hop, a little bigger, her name said.</summary>
    public void StepForward(float grow)
    {
        var scale = _restScale * grow;
        var stand = FeetDown(scale);
        Order(FrontOrder);
        Fade(1f, 0.25f);
        Run(TweenKind.Scale, scale, 0.4f, Ease.OutBack);
        Run(TweenKind.RotateTo, Vector3.Zero, 0.2f, Ease.OutSine);
        _landing = stand;
        Run(TweenKind.Move, stand + new Vector3(0f, HopHeight, 0f), 0.18f, Ease.OutSine, nameof(Land));
        Voice?.Get<AudioSource>()?.Play();
    }

    /// <summary>One of the others: a little smaller and fainter, back in her place in the line.</summary>
    public void StepBack(float shrink, float alpha)
    {
        var scale = _restScale * shrink;
        Order(null);
        Fade(alpha, 0.4f);
        Run(TweenKind.Scale, scale, 0.4f, Ease.OutSine);
        Run(TweenKind.RotateTo, Vector3.Zero, 0.3f, Ease.OutSine);
        Run(TweenKind.Move, FeetDown(scale), 0.4f, Ease.OutSine);
    }

    /// <summary>The end of the hop.</summary>
    public void Land() => Run(TweenKind.Move, _landing, 0.45f, Ease.OutBounce);

    public IEnumerable<string> CheckScene(SceneCheckContext scene)
    {
        if (Name.Length > 0 && Girls.Named(Name) is null)
            yield return $"{nameof(GirlPick)}: '{Name}' is not one of the game's girls ({string.Join(", ", Girls.All.Select(g => g.Name))})";
        if (Name.Length == 0 && Figure is null)
            yield return $"{nameof(GirlPick)}: names no girl and no figure";
    }

    /// <summary>Where she stands at a scale with her feet where they are at her resting scale.</summary>
    private Vector3 FeetDown(Vector3 scale)
    {
        var half = Object.Get<SpriteRenderer>()?.Sprite is { } sprite ? sprite.Size.Y * sprite.Pivot.Y : 0f;
        return _home + new Vector3(0f, (scale.Y - _restScale.Y) * half, 0f);
    }

    private void Order(int? order)
    {
        if (Object.Get<SpriteRenderer>() is not { } renderer) return;
        _restOrder ??= renderer.SortingOrder;
        renderer.SortingOrder = order ?? _restOrder.Value;
    }

    private void Fade(float alpha, float seconds)
    {
        foreach (var target in Plate is null ? [Object] : new[] { Object, Plate })
            World.Tweens.Run(new TweenRequest { Target = target, Kind = TweenKind.Alpha, ToAlpha = alpha, Time = seconds });
    }

    private void Run(TweenKind kind, Vector3 to, float seconds, Ease ease, string? message = null) =>
        World.Tweens.Run(new TweenRequest { Target = Object, Kind = kind, To = to, Local = true, Time = seconds, Ease = ease, Message = message });
}
