/*
 * Evaluate picks one formula by the ease and returns its value for a progress the caller keeps in
 * 0..1. The curves hold no state, and a value of the enum with no case here falls back to linear.
 */
namespace Salon.Engine.Tweening;

/// <summary>
/// The ease curves: progress t in 0..1 to eased progress, 0 at 0 and 1 at 1. The back and elastic curves
/// overshoot, so a value may briefly leave the range between start and target.
/// </summary>
public static class Easing
{
    private const float Back = 1.70158f;
    private const float InOutBackOvershoot = Back * 1.525f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InBack => InBack(t),
        Ease.OutBack => OutBack(t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => InOutBounce(t),
        Ease.OutExpo => OutExpo(t),
        Ease.OutElastic => OutElastic(t),
        Ease.OutSine => MathF.Sin(t * (MathF.PI / 2f)),
        Ease.InOutBack => InOutBack(t),
        _ => t,
    };

    /// <summary>
    /// Negative until t passes Back / (Back + 1), about 0.63: t = 0.5 gives about -0.088, a short
    /// pull backwards before the move.
    /// </summary>
    private static float InBack(float t) => t * t * ((Back + 1f) * t - Back);

    private static float OutBack(float t)
    {
        t -= 1f;
        return t * t * ((Back + 1f) * t + Back) + 1f;
    }

    private static float InOutBack(float t)
    {
        const float s = InOutBackOvershoot;
        t *= 2f;
        if (t < 1f) return 0.5f * (t * t * ((s + 1f) * t - s));
        t -= 2f;
        return 0.5f * (t * t * ((s + 1f) * t + s) + 2f);
    }

    private static float OutBounce(float t)
    {
        // The four parabolas meet at height 1: k is 2.75 squared, so t = 1 / 2.75 gives 1 from the
        // first, and the second gives 0.25 + 0.75 there.
        const float k = 7.5625f;
        if (t < 1f / 2.75f) return k * t * t;
        if (t < 2f / 2.75f)
        {
            t -= 1.5f / 2.75f;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / 2.75f)
        {
            t -= 2.25f / 2.75f;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / 2.75f;
        return k * t * t + 0.984375f;
    }

    private static float InOutBounce(float t) =>
        t < 0.5f ? (1f - OutBounce(1f - 2f * t)) * 0.5f : OutBounce(2f * t - 1f) * 0.5f + 0.5f;

    /// <summary>
    /// Without the case for the end, t = 1 would give 1 - 2^-10, about 0.999.
    /// </summary>
    private static float OutExpo(float t) => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);

    private static float OutElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        const float period = 0.3f;
        // A quarter period makes the sine -1 at t = 0, so the curve starts at 0.
        const float shift = period / 4f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * (2f * MathF.PI) / period) + 1f;
    }
}
