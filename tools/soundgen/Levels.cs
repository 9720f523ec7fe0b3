namespace Salon.SoundGen;

/// <summary>The kinds of clip, each heard at one loudness, so that no sound of the game startles after another.</summary>
public enum Family
{
    /// <summary>Spoken lines: "voice_..." and the girls' names, "name_...".</summary>
    Voice,

    /// <summary>One-shot effects: taps, pops, bursts, fanfares.</summary>
    Effect,

    /// <summary>The working loops a tool plays while it is held, "work_...": softer, as they go on.</summary>
    Loop,

    /// <summary>The background music, "music_...", under everything else.</summary>
    Music,
}

/// <summary>
/// How loud a clip is, and bringing it to its family's loudness. Loudness is the power of the clip's sounding part:
/// the mean square of its 20 ms blocks, leaving out the blocks more than 20 dB under its loudest one (a tail, a
/// pause between words), in dB of full scale.
/// </summary>
static class Levels
{
    /// <summary>No clip's peak goes above this, in dB of full scale.</summary>
    public const double CeilingDb = -1.0;

    private const double BlockSeconds = 0.02;
    private const double GateDb = 20.0;

    public static double TargetDb(Family family) => family switch
    {
        Family.Voice => -16.0,
        Family.Effect => -18.0,
        Family.Loop => -20.0,
        Family.Music => -18.0,
        _ => throw new ArgumentOutOfRangeException(nameof(family)),
    };

    public static Family FamilyOf(string clip) =>
        clip.StartsWith("voice_", StringComparison.Ordinal) || clip.StartsWith("name_", StringComparison.Ordinal) ? Family.Voice
        : clip.StartsWith("work_", StringComparison.Ordinal) ? Family.Loop
        : clip.StartsWith("music_", StringComparison.Ordinal) ? Family.Music
        : Family.Effect;

    public static double LoudnessDb(float[] s)
    {
        int block = Dsp.N(BlockSeconds);
        var power = new List<double>();
        for (int at = 0; at < s.Length; at += block)
        {
            int n = Math.Min(block, s.Length - at);
            if (n < block / 2 && power.Count > 0) break;  // a last scrap of a block says little
            double sum = 0;
            for (int i = at; i < at + n; i++) sum += (double)s[i] * s[i];
            power.Add(sum / n);
        }
        double loudest = power.Count == 0 ? 0 : power.Max();
        if (loudest <= 0) return double.NegativeInfinity;
        double gate = loudest * Math.Pow(10, -GateDb / 10);
        return 10 * Math.Log10(power.Where(p => p > gate).Average());
    }

    public static double PeakDb(float[] s)
    {
        double peak = s.Length == 0 ? 0 : s.Max(v => Math.Abs((double)v));
        return 20 * Math.Log10(Math.Max(peak, 1e-9));
    }

    /// <summary>
    /// Scales the clip to its family's loudness. A clip whose peak would then pass <see cref="CeilingDb"/> is refused:
    /// its sound needs a softer attack, or its family a lower target, rather than a clipped or limited file.
    /// </summary>
    public static void Normalise(string clip, float[] s)
    {
        double target = TargetDb(FamilyOf(clip)), loudness = LoudnessDb(s);
        if (double.IsNegativeInfinity(loudness)) throw new InvalidOperationException($"{clip} is silent");
        double gainDb = target - loudness;
        if (PeakDb(s) + gainDb > CeilingDb)
            throw new InvalidOperationException(
                $"{clip} would peak at {PeakDb(s) + gainDb:0.0} dB at the {FamilyOf(clip)} loudness of {target} dB, above {CeilingDb} dB");
        Dsp.Scale(s, Math.Pow(10, gainDb / 20));
    }
}
