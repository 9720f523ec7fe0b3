using Salon.Engine.Core;
using Salon.Game.Effects;
using Salon.Game.Fx;
using Salon.Game.Tools;

namespace Salon.Game.Scenes;

/// <summary>
/// One makeup kind of a makeup scene. Its choice buttons swap the face part to the chosen style and hand the
/// number here (<see cref="Choose"/>): the kind's applicator takes it as the style it records and comes out to
/// be stroked on. Once the applicator's responder has counted every cell of its grid, the kind's result comes on
/// (the finished layer fades fully in, and the result calls the next kind).
/// </summary>
public sealed class Makeup_Kind : Component, IEveryFrame
{
    /// <summary>The kind's brush, pencil, wand or tube; waits hidden until the first choice.</summary>
    public Drag_Cleaning? applicator;

    /// <summary>The finished kind's presentation; waits switched off.</summary>
    public Result_img? result;

    /// <summary>The hint arrow, shown over <see cref="arrowSelf_position"/> (the choices) when the kind begins.</summary>
    public SceneObject? Arrow;
    public Transform? arrowSelf_position;

    /// <summary>The style chosen last; 0 until a choice is made.</summary>
    public int chosen;

    private bool _done;

    protected override void OnActivate()
    {
        if (Arrow != null && arrowSelf_position != null) HintArrow.MoveTo(Arrow, arrowSelf_position.Position.X, arrowSelf_position.Position.Y);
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
    }

    public void OnFrame()
    {
        if (_done || applicator is not { IsLive: true } tool) return;
        var responder = tool.Object.Get<CollissionScript1>();
        // No cells at all never counts as done, as for the responder itself.
        if (responder is null || responder.CollisionCounterLimit <= 0 || responder.collisionCounter < responder.CollisionCounterLimit) return;
        _done = true;
        if (result != null) result.Enabled = true;
    }
}
