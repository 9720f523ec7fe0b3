using Salon.Engine.Tweening;

namespace Salon.Engine.Tests.Tweening;

public class EasingTests
{
    // The closed forms, written out in double precision independently of the engine's float code.
    private static double OutBounce(double t) =>
        t < 4 / 11.0 ? 121 / 16.0 * t * t
        : t < 8 / 11.0 ? 121 / 16.0 * Math.Pow(t - 6 / 11.0, 2) + 3 / 4.0
        : t < 10 / 11.0 ? 121 / 16.0 * Math.Pow(t - 9 / 11.0, 2) + 15 / 16.0
        : 121 / 16.0 * Math.Pow(t - 21 / 22.0, 2) + 63 / 64.0;

    private const double S = 1.70158;
    private const double S2 = S * 1.525;

    private static readonly Dictionary<Ease, Func<double, double>> ClosedForms = new()
    {
        [Ease.Linear] = t => t,
        [Ease.InBack] = t => (S + 1) * t * t * t - S * t * t,
        [Ease.OutBack] = t => 1 + (S + 1) * Math.Pow(t - 1, 3) + S * Math.Pow(t - 1, 2),
        [Ease.InOutBack] = t => t < 0.5
            ? Math.Pow(2 * t, 2) * ((S2 + 1) * 2 * t - S2) / 2
            : (Math.Pow(2 * t - 2, 2) * ((S2 + 1) * (2 * t - 2) + S2) + 2) / 2,
        [Ease.OutBounce] = OutBounce,
        [Ease.InOutBounce] = t => t < 0.5 ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
        [Ease.OutExpo] = t => t == 1 ? 1 : 1 - Math.Pow(2, -10 * t),
        [Ease.OutElastic] = t => t == 0 ? 0 : t == 1 ? 1 : Math.Pow(2, -10 * t) * Math.Sin((10 * t - 0.75) * (2 * Math.PI / 3)) + 1,
        [Ease.OutSine] = t => Math.Sin(t * Math.PI / 2),
    };

    private static readonly float[] Points = { 0f, 0.05f, 0.1f, 0.2f, 0.25f, 0.3f, 1f / 3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.75f, 0.8f, 0.9f, 0.95f, 0.99f, 1f };

    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Each_ease_matches_its_closed_form_and_runs_from_0_to_1(Ease ease)
    {
        var closed = ClosedForms[ease];
        foreach (var t in Points)
            Assert.True(Math.Abs(Easing.Evaluate(ease, t) - closed(t)) < 1e-5,
                $"{ease}({t}) = {Easing.Evaluate(ease, t)}, closed form {closed(t)}");
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 1e-6f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 1e-6f);
    }

    [Theory]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutExpo, 0.1f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InBack, 0.2f, -0.046451f)]
    public void Known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);
}
