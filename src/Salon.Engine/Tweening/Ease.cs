namespace Salon.Engine.Tweening;

/// <summary>The shape of a tween's progress over its duration; see <see cref="Easing"/>.</summary>
public enum Ease
{
    Linear,
    InBack,
    OutBack,
    OutBounce,
    InOutBounce,
    OutExpo,
    OutElastic,
    OutSine,
    InOutBack,
}
