using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Tweening;
using Salon.Game.Fx;

namespace Salon.Game.Effects;

/// <summary>
/// The snack step's end, on an <see cref="EatScript"/> snack: after <see cref="bites_to_finish"/> bites the rest
/// of it fades away with the crumbs of its bites, with a burst and a happy voice, and the target hears of it. A bite also brings the cursor
/// back, which the bite itself hides: a mouse player would otherwise lose it for the rest of the game.
/// </summary>
public sealed class Snack_Bites : Component
{
    public int bites_to_finish = 5;
    public SceneObject? Arrow;
    public SceneObject? Particles;
    public AudioClip? voice;
    public SceneObject? targetObject;
    public string function_name = "";
    public float call_delay = 1f;

    private EatScript _eat = null!;

    protected override void OnActivate()
    {
        _eat = Object.Get<EatScript>()!;
        _eat.ActionDownEvent.Add(Bitten);
    }

    private void Bitten()
    {
        World.Input.CursorVisible = true;
        if (Arrow != null) HintArrow.Hide(Arrow);
        if (_eat.IsRemoved || _eat.fsScript.Bites < bites_to_finish) return;
        Object.Remove(_eat);
        // the bites' crumbs lie round the snack's edge: they go with it, or they would hang in the air
        foreach (var eaten in _eat.fsScript.Marks.Prepend(Object))
            World.Tweens.Run(new TweenRequest { Target = eaten, Kind = TweenKind.Alpha, ToAlpha = 0f, Time = 0.6f, Delay = 0.3f });
        if (Particles != null) World.Copy(Particles, Transform.Position);
        if (voice != null) ((AudioSource)Object.Add(new AudioSource { PlayOnCreation = false })).PlayOnce(voice);
        if (targetObject != null) Invoke(nameof(Tell_Target), call_delay);
    }

    public void Tell_Target() => targetObject?.Send(function_name);
}
