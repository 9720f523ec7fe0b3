using System.Collections;
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Scheduling;
using Salon.Engine.Tweening;
using Salon.Game.State;

namespace Salon.Game.Fx;

/// <summary>
/// A one-off turn about one axis that other code starts with <see cref="slideEffect"/>; the component takes
/// itself off afterwards. <see cref="isSlideEffectDone"/> is shared by every slide: false while one runs.
/// </summary>
public sealed class SlideEffect : Component
{
    public static bool isSlideEffectDone
    {
        get => GameStatics.SlideEffectDone;
        set => GameStatics.SlideEffectDone = value;
    }

    public float angle;
    public float time;
    public float speed;
    public string axis = "";

    public SlideEffect()
    {
    }

    public SlideEffect(float angle, float time, float speed, string axis)
    {
        this.angle = angle;
        this.time = time;
        this.speed = speed;
        this.axis = axis;
    }

    /// <summary>Waits 0.5 s, turns the named axis ("x", "y" or "z") to the angle, waits the time and goes.</summary>
    public IEnumerator slideEffect(float angle, float time, float speed, string axis)
    {
        isSlideEffectDone = false;
        yield return Wait.Seconds(0.5f);
        var euler = Transform.Euler;
        Vector3? target = axis switch
        {
            "x" => euler with { X = angle },
            "y" => euler with { Y = angle },
            "z" => euler with { Z = angle },
            _ => null,
        };
        if (target is { } to)
        {
            World.Tweens.Run(new TweenRequest
            {
                Target = Object,
                Kind = TweenKind.RotateTo,
                To = to,
                Time = time,
                Speed = speed,
                Message = nameof(rotateDone),
            });
        }
        else
        {
            // No axis of that name: nothing turns, so no slide is running.
            isSlideEffectDone = true;
        }
        yield return Wait.Seconds(time);
        Object.Remove(this);
    }

    /// <summary>
    /// Starts <see cref="slideEffect"/> with this component's own values, so that scene data (an animation event, a
    /// button's message) can start a slide by name.
    /// </summary>
    public void Slide() => StartRoutine(slideEffect(angle, time, speed, axis));

    public void rotateDone() => isSlideEffectDone = true;
}
