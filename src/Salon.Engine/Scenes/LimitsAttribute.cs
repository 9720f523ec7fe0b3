namespace Salon.Engine.Scenes;

/// <summary>
/// The values of a designer field that a scene can mean: a number from <see cref="Min"/> to <see cref="Max"/>
/// (and not infinite or NaN), a text of at most <see cref="Max"/> characters. The scene check reports a value
/// outside them; the engine, which must draw every frame whatever the data, keeps to them on its own as well.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LimitsAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;

    public double Max { get; } = max;

    /// <summary>What is wrong with a value; null when it is within the limits (or of a kind they do not speak of).</summary>
    public string? Problem(object? value) => value switch
    {
        string text when text.Length > Max => $"is {text.Length:N0} characters long; a scene shows at most {Max:N0}",
        float f => NumberProblem(f),
        double d => NumberProblem(d),
        int i => NumberProblem(i),
        _ => null,
    };

    private string? NumberProblem(double value) =>
        double.IsFinite(value) && value >= Min && value <= Max ? null : $"is {value:G6}; a scene can mean {Min:G6} to {Max:G6}";
}
