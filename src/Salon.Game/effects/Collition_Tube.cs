using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Engine.Tweening;

namespace Salon.Game.Effects;

/// <summary>
/// A tool's 2D trigger that fades every piece it touches to a set alpha, with particles, and takes the piece's
/// collider so it counts once. When the count reaches the limit, completion follows after a pause.
/// </summary>
public sealed class Collition_Tube : Component, ITriggerEntry2D
{
    /// <summary>A completion name no component has: the fades finish without telling anyone.</summary>
    private const string NoCompletion = "not";

    public SceneObject? Particles;
    public float Alpha_Value;
    public float tween_time = 2f;
    public float tween_delay;
    public int CollisionCounterLimit;
    public int ScriptNumber = 1;
    public int collisionCounter;
    public float call_to_fucntion_time = 3f;
    public SceneObject? check_component;

    protected override void OnActivate() => collisionCounter = 0;

    public void OnTriggerEntry2D(Collider2D other)
    {
        if (!PieceTest.IsPiece(check_component, other)) return;
        var piece = other.Object;
        Fade(piece, tween_time, tween_delay);
        if (piece.Children.Count == 1)
        {
            var child = piece.Children[0];
            if (child.Get<SpriteRenderer>() is { } renderer) renderer.Enabled = true;
            Fade(child, 2f, 0f);
        }
        if (Particles != null) PieceParticles.Spawn(World, Particles, piece.Transform.Position);
        piece.Remove(other);
        collisionCounter++;
        if (collisionCounter == CollisionCounterLimit) Invoke(nameof(Process_Complete), call_to_fucntion_time);
    }

    private void Fade(SceneObject target, float time, float delay) => World.Tweens.Run(new TweenRequest
    {
        Target = target,
        Kind = TweenKind.Alpha,
        ToAlpha = Alpha_Value,
        Time = time,
        Delay = delay,
        Ease = Ease.Linear,
        Message = NoCompletion,
        MessageTarget = Object,
    });

    public void Process_Complete()
    {
        if (ScriptNumber is 4 or 5) return;
        World.Log.Debug("Script Number is out Of Range............");
    }
}
