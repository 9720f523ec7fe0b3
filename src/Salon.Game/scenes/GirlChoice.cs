using System.Numerics;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Tweening;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// The pick in the girl line-up. Once the introductions are over (<see cref="Picking_Starts"/>, an event of the
/// line-up's last stage), a tap on a girl or her name plate picks her: the record keeps her name, she steps
/// forward with a burst of sparkles, and the others step back; the line-up's own motion stops, and at the first
/// pick the next button bounces in. Another tap changes the pick. Until a girl is picked the hint arrow goes from
/// girl to girl, and there is no way on.
/// </summary>
public sealed class GirlChoice : Component
{
    /// <summary>Holds the next button; hidden until the first pick.</summary>
    public SceneObject? next_place;

    /// <summary>Holds the hint arrow, which bobs under it; shown over one girl after another until a pick.</summary>
    public SceneObject? hint;

    /// <summary>Burst templates, copied over the picked girl: sparkles round her, hearts from her face.</summary>
    public SceneObject? Sparkles;
    public SceneObject? Hearts;

    /// <summary>Scale of the picked girl and of the others, as a share of her resting scale; alpha of the others.</summary>
    public float front_scale = 1.1f;
    public float back_scale = 0.9f;
    public float back_alpha = 0.8f;

    /// <summary>Seconds the hint stays over each girl.</summary>
    public float hint_seconds = 1.2f;

    private GirlPick[] _girls = [];
    private int _hintAt;

    /// <summary>Whether the introductions are over and a tap picks.</summary>
    public bool IsOpen { get; private set; }

    public GirlPick? Picked { get; private set; }

    protected override void OnActivate()
    {
        _girls = Object.Children.Select(c => c.Get<GirlPick>()).OfType<GirlPick>().Where(p => p.Name.Length > 0).ToArray();
        next_place?.SetActive(false);
        hint?.SetActive(false);
    }

    /// <summary>The introductions are over: taps pick from now on, and the hint shows what to do.</summary>
    public void Picking_Starts()
    {
        if (IsOpen) return;
        IsOpen = true;
        if (hint is null || _girls.Length == 0 || Picked != null) return;
        hint.SetActive(true);
        foreach (var arrow in hint.Children)
            World.Tweens.Run(new TweenRequest
            {
                Target = arrow, Kind = TweenKind.Move, To = arrow.Transform.LocalPosition + new Vector3(0f, 0.25f, 0f),
                Local = true, Time = 0.5f, Ease = Ease.OutSine, Loop = LoopMode.PingPong,
            });
        _hintAt = -1;
        Next_Hint();
    }

    /// <summary>The hint moves on to the next girl, until one is picked.</summary>
    public void Next_Hint()
    {
        if (hint is null || Picked != null) return;
        _hintAt = (_hintAt + 1) % _girls.Length;
        var over = hint.Transform.Position;
        hint.Transform.Position = new Vector3(_girls[_hintAt].Transform.Position.X, over.Y, over.Z);
        Invoke(nameof(Next_Hint), hint_seconds);
    }

    /// <summary>A tap on a girl: she is the one, until another is tapped.</summary>
    public void Pick(GirlPick girl)
    {
        if (!IsOpen) return;
        GameManager.Instance.girl_name = girl.Name;
        World.Log.Debug($"girl picked: {girl.Name}");
        if (Picked is null) FirstPick();
        Picked = girl;
        foreach (var other in _girls)
            if (other != girl) other.StepBack(back_scale, back_alpha);
        girl.StepForward(front_scale);
        if (Sparkles != null) World.Copy(Sparkles, girl.Transform.Position + new Vector3(0f, 1f, 0f));
        if (Hearts != null) World.Copy(Hearts, girl.Transform.Position + new Vector3(0f, 1.6f, 0f));
        // the scene the next button opens shows her now: the window gets her pictures ready
        if (next_place?.GetInChildren<NextBack_Buttons>() is { } next) World.PrepareSceneAfresh(next.sceneNumber);
    }

    private void FirstPick()
    {
        if (Object.Get<Animator>() is { } lineUp) lineUp.Enabled = false;
        CancelInvoke(nameof(Next_Hint));
        hint?.SetActive(false);
        if (next_place is null) return;
        next_place.Transform.LocalScale = Vector3.Zero;
        next_place.SetActive(true);
        World.Tweens.Run(new TweenRequest { Target = next_place, Kind = TweenKind.Scale, To = Vector3.One, Time = 0.5f, Ease = Ease.OutBack });
    }
}
