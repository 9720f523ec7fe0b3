using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweening;

namespace Salon.Game.Score;

/// <summary>
/// Slides <see cref="coming_out_obj"/> into view when the scene starts: to <see cref="Tools_Position"/>, or by
/// <see cref="tween_x"/> from its own x and <see cref="tween_y"/> from this object's y, after
/// <see cref="Tween_delay"/>, with an effect at <see cref="Particles_Position"/>.
/// </summary>
public sealed class Up : Component
{
    public float tween_x;
    public float tween_y;
    public Transform? Tools_Position;
    public float Tween_time = 2f;
    public float Tween_delay = 1f;
    public float time_complete = 5f;
    public SceneObject? coming_out_obj;
    public SceneObject? Particles;
    public SceneObject? Particles_Position;

    protected override void OnActivate()
    {
        if (Particles != null)
        {
            if (Particles_Position != null) World.Copy(Particles, Particles_Position.Transform.Position);
            else World.Log.Error($"Up on '{Object.Name}' has Particles but no Particles_Position to show them at");
        }
        if (coming_out_obj is null)
        {
            World.Log.Error($"Up on '{Object.Name}' has no coming_out_obj to bring in");
            return;
        }
        World.Tweens.Run(new TweenRequest
        {
            Target = coming_out_obj,
            Kind = TweenKind.Move,
            To = Destination(coming_out_obj),
            Time = 1f,
            Delay = Tween_delay,
            Ease = Ease.InBack,
            // Nobody answers it; it stays for scenes that may.
            Message = "Process",
            MessageTarget = Object,
        });
    }

    private Vector3 Destination(SceneObject mover)
    {
        if (Tools_Position != null) return Tools_Position.Position;
        var from = mover.Transform.Position;
        return new Vector3(from.X + tween_x, Transform.Position.Y + tween_y, from.Z);
    }
}
