using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Tweening;
using Salon.Game.Effects;
using Salon.Game.Fx;
using Salon.Game.Panel;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Scenes;

/// <summary>
/// One makeup kind of a makeup scene. Its choice buttons swap the face part to the chosen style and hand the
/// number here (<see cref="Choose"/>): the kind's applicator takes it as the style it records and comes out to
/// be stroked on, and the "chosen" mark goes onto that style. Once the applicator's responder has counted every
/// cell of its grid, the kind's result comes on (the finished layer fades fully in, and the result calls the next
/// kind). A finished kind can be chosen again: the finished look waits under the new style (on
/// <see cref="before_layer"/>) while strokes reveal the new one, the bar fills again from empty, and once it is
/// full the new style fades fully in over the old and the kind announces itself finished as before. The look she
/// came in with, which the scene puts on <see cref="before_layer"/> (a visit from the salon map), gives way to the
/// first style finished in the same way.
/// </summary>
public sealed class Makeup_Kind : Component, IEveryFrame, IFinishesSteps
{
    /// <summary>The alpha of a finished layer while its style is being stroked on.</summary>
    public const float FaintAlpha = 0x55 / 255f;

    public const float FadeSeconds = 1f;

    /// <summary>The kind's brush, pencil, wand or tube; waits hidden until the first choice.</summary>
    public Drag_Cleaning? applicator;

    /// <summary>The finished kind's presentation; waits switched off.</summary>
    public Result_img? result;

    /// <summary>
    /// The hint arrow, shown over <see cref="arrowSelf_position"/> (the choices) whenever the kind comes on show: when
    /// it begins, and when it is brought back (by its tab, or on to it after a kind done again), unless its
    /// applicator is out and not finished with, when the arrow shows the applicator.
    /// </summary>
    public SceneObject? Arrow;
    public Transform? arrowSelf_position;

    /// <summary>The ring on the style chosen last.</summary>
    public ChosenMark? chosen_mark;

    /// <summary>The kind's finished layer (faint until the kind is done, then fully in).</summary>
    public SceneObject? finished_layer;

    /// <summary>Drawn just under the kind's layer: the look finished before, while a new style is stroked over it.</summary>
    public SceneObject? before_layer;

    /// <summary>The style chosen last; 0 until a choice is made.</summary>
    public int chosen;

    /// <summary>Whether the kind has been finished once; it stays so while it is done again.</summary>
    public bool finished;

    /// <summary>How many times the kind has been finished, the first time and every time it was done again.</summary>
    public int StepsFinished { get; private set; }

    private bool _done;
    private bool _awaitingFreshGrid;
    private Sprite? _finishedLook;
    private Colour _finishedTint = Colour.White;

    protected override void OnEnabled()
    {
        var spot = applicator is { Enabled: true } tool && tool.Object.ActiveSelf && !_done ? tool.arrowSelf_position : null;
        spot ??= arrowSelf_position;
        if (Arrow != null && spot != null) HintArrow.MoveTo(Arrow, spot.Position.X, spot.Position.Y);
    }

    /// <summary>The player picked style <paramref name="style"/>: the applicator records it from its next press on.</summary>
    public void Choose(int style)
    {
        var tool = applicator ?? throw new InvalidOperationException($"{this}: applicator is not set");
        chosen = style;
        if (tool.on_off1) tool.face_powder = style;
        if (tool.on_off2) tool.eyes_brow = style;
        if (tool.on_off3) tool.eye_shadow = style;
        if (tool.on_off4) tool.eyeliner = style;
        if (tool.on_off5) tool.maskara = style;
        if (tool.on_off6) tool.blushes = style;
        if (tool.on_off7) tool.lipstick = style;
        tool.Object.SetActive(true);
        chosen_mark?.PutOn(style);
        if (_done) DoAgain();
    }

    /// <summary>
    /// A finished kind chosen again: the old look waits under the new style, the finished layer is faint again, and
    /// the applicator's next press starts afresh (a fresh grid, no marks, an empty bar), as after another tool.
    /// </summary>
    private void DoAgain()
    {
        _done = false;
        // Until the applicator's next press has laid a fresh grid, the old full count says nothing.
        _awaitingFreshGrid = true;
        if (before_layer?.Get<SpriteRenderer>() is { } before)
        {
            World.Tweens.StopAll(before_layer);
            before.Sprite = _finishedLook;
            before.Colour = _finishedTint with { A = 1f };
        }
        if (finished_layer?.Get<SpriteRenderer>() is { } layer)
        {
            World.Tweens.StopAll(finished_layer);
            layer.Colour = layer.Colour with { A = FaintAlpha };
        }
        GameManager.Instance.old_name = "";
    }

    public void OnFrame()
    {
        if (_done || applicator is not { IsLive: true } tool) return;
        var responder = tool.Object.Get<CollissionScript1>();
        // No cells at all never counts as done, as for the responder itself.
        if (responder is null) return;
        if (_awaitingFreshGrid)
        {
            if (responder.collisionCounter < responder.CollisionCounterLimit) _awaitingFreshGrid = false;
            return;
        }
        if (responder.CollisionCounterLimit <= 0 || responder.collisionCounter < responder.CollisionCounterLimit) return;
        _done = true;
        StepsFinished++;
        if (finished) FinishedAgain();
        else
        {
            if (result != null) result.Enabled = true;
            // the look she came in with (a visit from the salon map) gives way to the new one as it fades in
            if (before_layer != null) Fade(before_layer, 0f);
        }
        finished = true;
        _finishedLook = finished_layer?.Get<SpriteRenderer>()?.Sprite;
        _finishedTint = finished_layer?.Get<SpriteRenderer>()?.Colour ?? Colour.White;
    }

    /// <summary>Done again: the new style fades fully in over the old, and the result announces it as the first time.</summary>
    private void FinishedAgain()
    {
        if (finished_layer != null) Fade(finished_layer, 1f);
        if (before_layer != null) Fade(before_layer, 0f);
        if (result != null) Invoke(nameof(Announce), result.time_to_Call_function);
    }

    public void Announce() => result?.Color_Process();

    private void Fade(SceneObject layer, float alpha) =>
        World.Tweens.Run(new TweenRequest { Target = layer, Kind = TweenKind.Alpha, ToAlpha = alpha, Time = FadeSeconds });
}
