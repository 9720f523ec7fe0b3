namespace Salon.SoundGen;

/// <summary>
/// A child-like voice line: espeak-ng speaks it high and bright, sox lifts the pitch a little more and adds a small
/// room, and a bell figure rings underneath.
/// </summary>
sealed class Voice(ExternalTools tools)
{
    public float[] Line(string text, float[] jingle, params string[] extraEffects)
    {
        var spoken = tools.Speak(text, extraEffects);
        var r = new float[Math.Max(spoken.Length + Dsp.N(0.05), jingle.Length)];
        Dsp.Mix(r, spoken, Dsp.N(0.05), 1.0);
        Dsp.Mix(r, jingle, 0, 0.22 * spoken.Max(v => Math.Abs(v)) / Math.Max(1e-6, jingle.Max(v => Math.Abs(v))));
        return r;
    }
}
