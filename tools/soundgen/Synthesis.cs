// The synthesis the clips are made of: oscillators, envelopes, filters, a small room, and the clips themselves.
using System.Diagnostics;
using System.Text;

namespace Salon.SoundGen;

/// <summary>
/// Clips are mono float arrays at one fixed rate. Scale changes the array it is given and returns
/// it so that calls chain; Add, Pad and Circular leave their input alone and return a new one.
/// </summary>
static class Dsp
{
    public const int Rate = 44100;
    /// <summary>
    /// Seconds to the nearest whole sample: 0.02 s is 882.
    /// </summary>
    public static int N(double seconds) => (int)Math.Round(seconds * Rate);
    /// <summary>
    /// Note 69 is 440 Hz and each 12 notes double it, so 81 is 880 Hz.
    /// </summary>
    public static double Midi(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>
    /// Adds onto what is already there. Samples that fall outside the target are dropped, so a note
    /// ringing past the end of the buffer is cut off there, not refused.
    /// </summary>
    public static void Mix(float[] into, float[] what, int at, double gain = 1)
    {
        for (int i = 0; i < what.Length; i++)
        {
            int j = at + i;
            if (j >= 0 && j < into.Length) into[j] += (float)(what[i] * gain);
        }
    }

    // Adds with wrap-around, so a note that rings past the loop end continues at its start.
    public static void MixWrapped(float[] into, float[] what, int at, double gain = 1)
    {
        int n = into.Length;
        // The remainder is taken twice because % keeps the sign in C#: with n = 10, position -1
        // gives -1, then 9.
        for (int i = 0; i < what.Length; i++)
            into[(((at + i) % n) + n) % n] += (float)(what[i] * gain);
    }

    // Runs a processor over two copies of a periodic signal and keeps the second,
    // so filter and reverb state at the end flows straight into the start.
    public static float[] Circular(float[] periodic, Func<float[], float[]> process)
    {
        // The processor must return at least 2n samples; more are ignored. It sees the kept half
        // at times from n to 2n samples, so whatever it varies over time has to repeat with the
        // loop's length, or the seam will show.
        int n = periodic.Length;
        var twice = new float[n * 2];
        Array.Copy(periodic, 0, twice, 0, n);
        Array.Copy(periodic, 0, twice, n, n);
        var processed = process(twice);
        var result = new float[n];
        Array.Copy(processed, n, result, 0, n);
        return result;
    }

    public static float[] Add(params float[][] parts)
    {
        // As long as the longest part; shorter ones simply end earlier. Max throws when there are
        // no parts.
        var r = new float[parts.Max(p => p.Length)];
        foreach (var p in parts) Mix(r, p, 0);
        return r;
    }

    public static float[] Scale(float[] s, double g)
    {
        for (int i = 0; i < s.Length; i++) s[i] = (float)(s[i] * g);
        return s;
    }

    public static float[] Pad(float[] s, double seconds)
    {
        var r = new float[s.Length + N(seconds)];
        Array.Copy(s, r, s.Length);
        return r;
    }
}

/// <summary>
/// Raw wave sources. They add up phase sample by sample instead of computing it from the time, so
/// that a changing frequency bends the wave without a jump.
/// </summary>
static class Osc
{
    // A decaying sine partial with a soft attack; the building block of every bell and chime.
    public static float[] Partial(double freq, double seconds, double attack, double decay, double gain = 1, double glideTo = 0)
    {
        int n = Dsp.N(seconds);
        var r = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Dsp.Rate;
            // The glide moves by equal ratios in equal times, as pitch is heard: from 320 to 1500
            // Hz it passes about 693 Hz halfway. A glideTo of 0 means a steady pitch.
            double f = glideTo > 0 ? freq * Math.Pow(glideTo / freq, Math.Min(1, t / seconds)) : freq;
            phase += 2 * Math.PI * f / Dsp.Rate;
            // decay is the time in which the level falls to about 37 %, not the note's length;
            // seconds decides where the array stops, even if the partial is still sounding.
            double env = Env.AttackDecay(t, attack, decay);
            r[i] = (float)(Math.Sin(phase) * env * gain);
        }
        return r;
    }

    /// <summary>
    /// Higher partials also die sooner, so the strike is bright and the ring plain. The four gains
    /// add up to 1.58 times the one passed in, so a bell may pass full scale until the clip is
    /// normalised.
    /// </summary>
    public static float[] Bell(double freq, double seconds, double decay, double gain = 1)
    {
        // Slightly inharmonic upper partials give the glassy sparkle.
        return Dsp.Add(
            Partial(freq, seconds, 0.002, decay, gain),
            Partial(freq * 2.0, seconds, 0.001, decay * 0.55, gain * 0.35),
            Partial(freq * 3.01, seconds, 0.001, decay * 0.3, gain * 0.15),
            Partial(freq * 4.16, seconds, 0.001, decay * 0.18, gain * 0.08));
    }

    // Music-box style pluck for melodies.
    public static float[] Pluck(double freq, double seconds, double decay, double gain = 1)
    {
        // Whole multiples of the pitch here, unlike the bell, so melody notes blend with the
        // chords.
        return Dsp.Add(
            Partial(freq, seconds, 0.004, decay, gain),
            Partial(freq * 2, seconds, 0.003, decay * 0.4, gain * 0.25),
            Partial(freq * 3, seconds, 0.002, decay * 0.2, gain * 0.08));
    }

    // Band-limited sawtooth (polyBLEP), used for the voice-like cheers and the soft pad.
    public static double Blep(double t, double dt)
    {
        // t is the phase from 0 to 1 and dt its step per sample. Only samples within one step of
        // the wrap are corrected: at phase 0 this gives -1, which turns the saw's -1 into 0, the
        // middle of its jump, and at t = dt it has faded to 0.
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }

    public static float[] Saw(Func<double, double> freqAt, int n)
    {
        var r = new float[n];
        double ph = 0;
        for (int i = 0; i < n; i++)
        {
            // Asked anew for each sample, so vibrato and glides need no extra code; the result is
            // in cycles per sample.
            double dt = freqAt(i / (double)Dsp.Rate) / Dsp.Rate;
            r[i] = (float)(2 * ph - 1 - Blep(ph, dt));
            ph += dt;
            // One subtraction is enough as long as the frequency stays below the sample rate.
            if (ph >= 1) ph -= 1;
        }
        return r;
    }

    public static float[] Triangle(double freq, int n)
    {
        var r = new float[n];
        double ph = 0;
        for (int i = 0; i < n; i++)
        {
            // Rises from -1 at phase 0 to 1 at a half and falls back. It starts at -1, not at
            // zero, so it needs an envelope that opens from silence.
            r[i] = (float)(ph < 0.5 ? 4 * ph - 1 : 3 - 4 * ph);
            ph += freq / Dsp.Rate;
            if (ph >= 1) ph -= 1;
        }
        return r;
    }

    /// <summary>
    /// Takes one draw per sample from the caller's generator. A change of length, or of the order
    /// of calls, therefore changes everything drawn from that generator afterwards.
    /// </summary>
    public static float[] Noise(Random rng, int n)
    {
        var r = new float[n];
        for (int i = 0; i < n; i++) r[i] = (float)(rng.NextDouble() * 2 - 1);
        return r;
    }
}

/// <summary>
/// Envelopes as functions of time in seconds from the sound's start, and Apply to put one on a clip
/// in place.
/// </summary>
static class Env
{
    public static double AttackDecay(double t, double attack, double decay)
    {
        // A quarter of a sine takes the level from 0 to 1, so it arrives at the peak without a
        // corner; an attack of 0 skips this line and starts at 1.
        if (t < attack) return Math.Sin(0.5 * Math.PI * t / attack);
        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>
    /// length is when the release begins, not when the sound ends: silence comes at length + r, so
    /// the buffer has to be at least that long.
    /// </summary>
    public static double Adsr(double t, double a, double d, double s, double length, double r)
    {
        double v;
        if (t < a) v = t / a;
        else if (t < a + d) v = 1 - (1 - s) * (t - a) / d;
        else v = s;
        // Multiplies whatever level has been reached, so a note shorter than its attack and decay
        // still closes smoothly. With length 0.14 and r 0.12 the level is halved at 0.20 s and
        // zero at 0.26 s.
        if (t > length) v *= Math.Max(0, 1 - (t - length) / r);
        return v;
    }

    public static float[] Apply(float[] s, Func<double, double> env)
    {
        for (int i = 0; i < s.Length; i++) s[i] = (float)(s[i] * env(i / (double)Dsp.Rate));
        return s;
    }
}

// RBJ biquad, optionally with a cutoff that moves over time.
sealed class Biquad
{
    /// <summary>
    /// The coefficients, then the last two inputs and outputs. Set replaces only the coefficients,
    /// so a moving cutoff carries on from the sound in progress.
    /// </summary>
    double b0, b1, b2, a1, a2, x1, x2, y1, y2;
    readonly string kind;
    readonly double q;

    public Biquad(string kind, double freq, double q)
    {
        this.kind = kind;
        this.q = q;
        Set(freq);
    }

    public void Set(double freq)
    {
        // Held between 20 Hz and 19845 Hz: at zero or at half the sample rate the sine below would
        // vanish and the filter would lose its damping. Sweeps may thus ask for any frequency.
        freq = Math.Clamp(freq, 20, Dsp.Rate * 0.45);
        // A larger q makes alpha smaller, and with it the band narrower or the resonance at the
        // cutoff stronger.
        double w = 2 * Math.PI * freq / Dsp.Rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double nb0, nb1, nb2;
        switch (kind)
        {
            case "lp": nb0 = (1 - cos) / 2; nb1 = 1 - cos; nb2 = (1 - cos) / 2; break;
            case "hp": nb0 = (1 + cos) / 2; nb1 = -(1 + cos); nb2 = (1 + cos) / 2; break;
            default: nb0 = alpha; nb1 = 0; nb2 = -alpha; break; // band-pass, constant peak gain
        }
        double a0 = 1 + alpha;
        // Everything is divided by a0 here, once, so that Tick does not have to do it for each
        // sample.
        b0 = nb0 / a0; b1 = nb1 / a0; b2 = nb2 / a0; a1 = -2 * cos / a0; a2 = (1 - alpha) / a0;
    }

    public double Tick(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value is moved before the newer one overwrites it; in the other order both
        // would hold the same sample.
        x2 = x1; x1 = x; y2 = y1; y1 = y;
        return y;
    }

    public static float[] Run(float[] s, string kind, double freq, double q = 0.707)
    {
        // A fresh filter for each run, so nothing rings over from an earlier clip.
        var f = new Biquad(kind, freq, q);
        var r = new float[s.Length];
        for (int i = 0; i < s.Length; i++) r[i] = (float)f.Tick(s[i]);
        return r;
    }

    public static float[] Sweep(float[] s, string kind, Func<double, double> freqAt, double q = 0.707)
    {
        var f = new Biquad(kind, freqAt(0), q);
        var r = new float[s.Length];
        for (int i = 0; i < s.Length; i++)
        {
            // New coefficients every 16 samples, about 0.36 ms: the steps are small, and the sine
            // and cosine are not worked out for each sample. The time passed is counted from the
            // start of this array.
            if ((i & 15) == 0) f.Set(freqAt(i / (double)Dsp.Rate));
            r[i] = (float)f.Tick(s[i]);
        }
        return r;
    }
}

// A small Schroeder-style room: four damped combs into two all-passes.
static class Reverb
{
    public static float[] Room(float[] dry, double wet, double size = 0.8, double damp = 0.35, double tail = 0.8)
    {
        int[] combLens = { 1116, 1188, 1277, 1356 };
        int[] apLens = { 556, 441 };
        // The tail gives echoes time to die away after the dry sound. With a tail of 0 the length
        // stays the same, which suits loops run through Circular, where the second copy already
        // carries the echoes of the first.
        var outp = new float[dry.Length + Dsp.N(tail)];
        var wetSum = new double[outp.Length];
        foreach (var len0 in combLens)
        {
            // The room's size stretches the delays: at 0.8 the factor is 0.92 and 1116 becomes
            // 1026 samples.
            int len = (int)(len0 * (0.6 + 0.4 * size));
            var buf = new double[len];
            double store = 0;
            int p = 0;
            for (int i = 0; i < outp.Length; i++)
            {
                double x = i < dry.Length ? dry[i] : 0;
                // Read before it is overwritten below, so this is what went in len samples ago.
                double y = buf[p];
                // A one-pole low-pass inside the feedback, so each echo comes back duller than the
                // one before; a higher damp dulls faster.
                store = y * (1 - damp) + store * damp;
                // The feedback is 0.924 at size 0.8 and 0.98 at size 1. It must stay under 1, or
                // the echoes would grow instead of dying.
                buf[p] = x + store * (0.7 + 0.28 * size);
                p = (p + 1) % len;
                // A quarter from each of the four combs, so their sum stays near the level of one.
                wetSum[i] += y * 0.25;
            }
        }
        // Works on wetSum in place, the second pass taking the first one's output. The passes
        // spread the combs' regular echoes into a denser wash.
        foreach (var len in apLens)
        {
            var buf = new double[len];
            int p = 0;
            for (int i = 0; i < outp.Length; i++)
            {
                double b = buf[p];
                double x = wetSum[i];
                buf[p] = x + b * 0.5;
                wetSum[i] = b - x;
                p = (p + 1) % len;
            }
        }
        // The dry sound keeps its full level and the room is added on top, so the result can be
        // louder than the input.
        for (int i = 0; i < outp.Length; i++)
            outp[i] = (float)((i < dry.Length ? dry[i] : 0) + wetSum[i] * wet);
        return outp;
    }
}

static class Shape
{
    public static float[] CutWithFade(float[] s, double seconds, double fade)
    {
        // A range on an array makes a copy, so the fade below does not touch the caller's samples.
        var r = s[..Math.Min(s.Length, Dsp.N(seconds))];
        int f = Math.Min(r.Length, Dsp.N(fade));
        // Counted from the end: the last sample becomes 0, and halfway through the fade the level
        // is a quarter.
        for (int i = 0; i < f; i++) r[r.Length - 1 - i] *= (float)Math.Pow(i / (double)f, 2);
        return r;
    }

    // Trims the silent tail, then fades both ends so a one-shot starts and stops at zero.
    public static float[] FinishOneShot(float[] s)
    {
        // Silence is judged against the clip's own peak, at 0.4 % of it, so the trim works alike
        // on quiet and loud clips. Max throws on an empty one.
        double peak = s.Max(v => Math.Abs((double)v));
        int end = s.Length;
        while (end > 1 && Math.Abs(s[end - 1]) < peak * 0.004) end--;
        // Leaves up to 10 ms after the last audible sample.
        var r = s[..Math.Min(s.Length, end + Dsp.N(0.01))];
        // Each fade takes at most a quarter of the clip, so the two cannot meet: 2000 samples get
        // a fade-out of 500, not the usual 3528.
        int fadeIn = Math.Min(r.Length / 4, Dsp.N(0.0015));
        int fadeOut = Math.Min(r.Length / 4, Dsp.N(0.08));
        for (int i = 0; i < fadeIn; i++) r[i] *= (float)(i / (double)fadeIn);
        for (int i = 0; i < fadeOut; i++) r[r.Length - 1 - i] *= (float)(i / (double)fadeOut);
        // The ends are set outright because a clip of under four samples has fades of length zero.
        r[0] = 0;
        r[^1] = 0;
        return r;
    }
}

static class Loops
{
    // A loop is periodic by construction; rotating it to a quiet upward zero crossing
    // makes both file ends sit at zero with the same slope.
    public static float[] StartAtQuietZeroCrossing(float[] s, double searchSeconds)
    {
        // If no crossing turns up, best stays 0 and the loop is returned unrotated.
        int n = s.Length, best = 0;
        double bestScore = double.MaxValue;
        int win = 256;
        // With the default search the product overflows to infinity and Min picks half the clip,
        // so the whole loop is searched; 0.01 s looks 441 samples to either side of the start.
        int reach = (int)Math.Min(n / 2, searchSeconds * Dsp.Rate);
        for (int k0 = -reach; k0 < reach; k0++)
        {
            int i = ((k0 % n) + n) % n;
            float a = s[(i - 1 + n) % n], b = s[i];
            // Only crossings from below zero count, the sample at i being the first at or above
            // it.
            if (!(a < 0 && b >= 0)) continue;
            double energy = 0;
            // Sums every eighth sample within 256 on either side, about 6 ms each way, wrapping at
            // the ends: a measure of how loud the surroundings are.
            for (int k = -win; k < win; k += 8) energy += Math.Abs(s[((i + k) % n + n) % n]);
            // The weight favours a first sample close to zero: one at 0.01 costs 10 points,
            // against a sum over 64 samples.
            double score = energy + 1000 * Math.Abs(b);
            if (score < bestScore) { bestScore = score; best = i; }
        }
        var r = new float[n];
        // Only the starting point moves; length and content stay the same, so the loop's rhythm is
        // unharmed.
        for (int i = 0; i < n; i++) r[i] = s[(best + i) % n];
        return r;
    }

    // Median sample-to-sample step: the seam's jump should be no larger than this.
    public static double TypicalStep(float[] s)
    {
        // Needs at least two samples. For 0, 0.1, 0.3, 0.2 the steps sort to 0.1, 0.1, 0.2 and the
        // middle one is 0.1; a few large jumps hardly move it, as they would an average.
        var steps = new double[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        return steps[steps.Length / 2];
    }
}

static class Jingles
{
    // A quick rising bell figure laid under the voice lines.
    public static float[] Rising(int[] notes)
    {
        // Notes start 0.09 s apart and ring for 0.7 s. Three of them get 1.12 s, and the last ends
        // at 0.88 s, so no bell is cut.
        var r = new float[Dsp.N(0.25 + notes.Length * 0.09 + 0.6)];
        for (int i = 0; i < notes.Length; i++)
            Dsp.Mix(r, Osc.Bell(Dsp.Midi(notes[i]), 0.7, 0.18, 0.5), Dsp.N(i * 0.09));
        return r;
    }
}

/// <summary>
/// Each method returns raw samples: gains matter only relative to each other, since the catalogue
/// trims or rotates the clip and sets its loudness. Effects that make their own Random repeat
/// exactly, while those handed one depend on the order of their draws. Mix here is the sound of a
/// mixer; adding buffers is Dsp.Mix.
/// </summary>
static class Clips
{
    public static float[] Fix()
    {
        // Short and round at the front so it stays pleasant when it restarts rapidly.
        var s = Dsp.Add(
            Osc.Partial(Dsp.Midi(88), 0.15, 0.004, 0.035, 0.8),
            Osc.Partial(Dsp.Midi(95), 0.15, 0.006, 0.03, 0.5),
            Osc.Partial(Dsp.Midi(88) * 2.76, 0.15, 0.003, 0.015, 0.15));
        // Closes the last 30 ms to zero, so the partials, still faintly ringing when their arrays
        // end, stop without a click.
        return Env.Apply(s, t => t > 0.12 ? Math.Max(0, 1 - (t - 0.12) / 0.03) : 1);
    }

    public static float[] Click()
    {
        var body = Osc.Partial(1800, 0.07, 0.001, 0.012, 0.9, glideTo: 1400);
        var tick = Env.Apply(Biquad.Run(Osc.Noise(new Random(5), Dsp.N(0.07)), "bp", 3500, 2.5), t => Math.Exp(-t / 0.004));
        return Dsp.Add(body, Dsp.Scale(tick, 0.6), Osc.Partial(700, 0.07, 0.001, 0.01, 0.35));
    }

    public static float[] Pop()
    {
        // A bubble's resonance rises as it collapses.
        var pop = Osc.Partial(320, 0.1, 0.001, 0.025, 1.0, glideTo: 1500);
        var snap = Env.Apply(Biquad.Run(Osc.Noise(new Random(6), Dsp.N(0.1)), "bp", 2200, 1.5), t => Math.Exp(-t / 0.003));
        return Dsp.Add(pop, Dsp.Scale(snap, 0.5));
    }

    public static float[] Choose()
    {
        // A colour picked: a soft harp-like pluck rising a fifth.
        var r = new float[Dsp.N(0.5)];
        Dsp.Mix(r, Osc.Bell(Dsp.Midi(84), 0.3, 0.08, 0.7), 0);
        Dsp.Mix(r, Osc.Bell(Dsp.Midi(91), 0.4, 0.12, 0.8), Dsp.N(0.06));
        return Reverb.Room(r, 0.15, 0.5, 0.4, 0.2);
    }

    public static float[] Stamp()
    {
        // A sticker pressed on: a soft thump with a springy rise.
        var thump = Osc.Partial(220, 0.16, 0.002, 0.05, 0.9, glideTo: 440);
        var tick = Env.Apply(Biquad.Run(Osc.Noise(new Random(7), Dsp.N(0.16)), "bp", 1800, 1.2), t => Math.Exp(-t / 0.006));
        return Dsp.Add(thump, Dsp.Scale(tick, 0.4), Osc.Partial(Dsp.Midi(91), 0.16, 0.01, 0.06, 0.3));
    }

    public static float[] Plug()
    {
        // Two prongs sliding home: a low plastic knock and a bright click, then a little "on" ding.
        var r = new float[Dsp.N(0.45)];
        Dsp.Mix(r, Osc.Partial(210, 0.12, 0.001, 0.03, 0.9, glideTo: 140), 0);
        Dsp.Mix(r, Click(), Dsp.N(0.02), 0.8);
        Dsp.Mix(r, Osc.Bell(Dsp.Midi(86), 0.3, 0.1, 0.35), Dsp.N(0.09));
        return r;
    }

    public static float[] Mix(Random rng)
    {
        // The mixer whirring for two and a half seconds: a buzzing motor that spins up and down, with a wet swish.
        double len = 2.5;
        int n = Dsp.N(len);
        var r = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Dsp.Rate;
            // Rises over the first 0.35 s and falls over the last 0.4 s. It drives pitch and
            // loudness together, so the motor climbs from 70 to 160 Hz as it gets louder.
            double speed = Math.Min(1, t / 0.35) * Math.Min(1, (len - t) / 0.4);
            phase += 2 * Math.PI * (70 + 90 * speed) / Dsp.Rate;
            r[i] = (float)(speed * (Math.Sin(phase) * 0.5 + Math.Sin(2 * phase) * 0.25 + Math.Sin(3 * phase) * 0.12));
        }
        var swish = Biquad.Sweep(Osc.Noise(rng, n), "bp", t => 700 + 400 * Math.Sin(2 * Math.PI * 3 * t), 1.5);
        // Follows the motor's ramp, so the swish starts and stops with it.
        var s = Env.Apply(swish, t => 0.35 * Math.Min(1, t / 0.35) * Math.Min(1, (len - t) / 0.4));
        return Biquad.Run(Dsp.Add(r, s), "lp", 3000);
    }

    public static float[] Plop()
    {
        // Something soft dropping into a bowl of cream: a falling "bloop" and a small splash.
        var r = new float[Dsp.N(0.3)];
        Dsp.Mix(r, Osc.Partial(600, 0.18, 0.002, 0.04, 1.0, glideTo: 180), 0);
        Dsp.Mix(r, Env.Apply(Biquad.Run(Osc.Noise(new Random(7), Dsp.N(0.2)), "bp", 1800, 1.2), t => Math.Exp(-t / 0.03)), Dsp.N(0.03), 0.35);
        return r;
    }

    public static float[] Crunch(Random rng)
    {
        // A bite of cookie: a handful of dry crackles in quick succession over a short chomp.
        var r = new float[Dsp.N(0.4)];
        Dsp.Mix(r, Osc.Partial(160, 0.1, 0.002, 0.03, 0.7, glideTo: 110), 0);
        for (int i = 0; i < 9; i++)
        {
            var crack = Env.Apply(Biquad.Run(Osc.Noise(rng, Dsp.N(0.06)), "bp", 2500 + rng.NextDouble() * 2500, 1.8), t => Math.Exp(-t / 0.008));
            // Jitter of up to 15 ms is less than the 30 ms spacing, so the crackles stay in order
            // while sounding uneven. Their level falls from 0.9 to 0.34.
            Dsp.Mix(r, crack, Dsp.N(0.01 + i * 0.03 + rng.NextDouble() * 0.015), 0.9 - i * 0.07);
        }
        return r;
    }

    public static float[] Coin()
    {
        var r = new float[Dsp.N(0.6)];
        Dsp.Mix(r, Osc.Bell(Dsp.Midi(83), 0.12, 0.06, 0.8), 0);
        Dsp.Mix(r, Osc.Bell(Dsp.Midi(88), 0.5, 0.16, 1.0), Dsp.N(0.075));
        return Reverb.Room(r, 0.18, 0.5, 0.4, 0.2);
    }

    public static float[] Whoosh(Random rng)
    {
        double len = 0.55;
        var n = Osc.Noise(rng, Dsp.N(len));
        // The band climbs from 400 Hz to 3000 Hz a little past the middle and is back near 1200 Hz
        // at the end, as of something passing by.
        var swept = Biquad.Sweep(n, "bp", t => 400 + 2600 * Math.Sin(Math.PI * Math.Min(1, t / len) * 0.9), 1.2);
        var lp = Biquad.Run(swept, "lp", 5000);
        return Env.Apply(lp, t => Math.Pow(Math.Sin(Math.PI * Math.Min(1, t / len)), 1.6));
    }

    public static float[] Shimmer()
    {
        // A glittering run up a major scale, each note a small bell, in a bright room.
        int[] notes = [84, 88, 91, 96, 100, 103];
        var r = new float[Dsp.N(1.1)];
        for (int i = 0; i < notes.Length; i++)
            Dsp.Mix(r, Osc.Bell(Dsp.Midi(notes[i]), 0.45, 0.12, 0.55 - i * 0.05), Dsp.N(i * 0.055));
        return Reverb.Room(r, 0.3, 0.7, 0.3, 0.5);
    }

    public static float[] Swish(Random rng)
    {
        // The panel's page turn: a short airy sweep, quicker and higher than the whoosh.
        double len = 0.28;
        var n = Osc.Noise(rng, Dsp.N(len));
        var swept = Biquad.Sweep(n, "bp", t => 1200 + 4200 * Math.Min(1, t / len), 1.6);
        return Env.Apply(swept, t => Math.Pow(Math.Sin(Math.PI * Math.Min(1, t / len)), 1.2));
    }

    public static float[] Paint()
    {
        // A soft wet blob: a low bubble that bends down, with a little splash of noise.
        var blob = Osc.Partial(520, 0.22, 0.003, 0.06, 1.0, glideTo: 240);
        var splash = Env.Apply(Biquad.Run(Osc.Noise(new Random(7), Dsp.N(0.22)), "bp", 1400, 1.2), t => Math.Exp(-t / 0.02));
        return Dsp.Add(blob, Dsp.Scale(splash, 0.35), Osc.Partial(1040, 0.22, 0.003, 0.04, 0.25, glideTo: 480));
    }

    public static float[] Burst(Random rng)
    {
        var r = new float[Dsp.N(1.0)];
        Dsp.Mix(r, Pop(), 0, 0.9);
        Dsp.Mix(r, Osc.Partial(180, 0.15, 0.001, 0.03, 0.6, glideTo: 90), 0);
        int[] sparkle = { 84, 88, 91, 96, 93, 100 };
        for (int i = 0; i < sparkle.Length; i++)
            Dsp.Mix(r, Osc.Bell(Dsp.Midi(sparkle[i]), 0.45, 0.09, 0.35), Dsp.N(0.04 + i * 0.045 + rng.NextDouble() * 0.015));
        return Reverb.Room(r, 0.3, 0.7, 0.3, 0.5);
    }

    public static float[] Success()
    {
        // G C E G ... C: a little fanfare, bright bells doubled by a soft brassy saw.
        var r = new float[Dsp.N(1.9)];
        (int note, double at, double len)[] tune = { (67, 0, 0.14), (72, 0.14, 0.14), (76, 0.28, 0.14), (79, 0.42, 0.2), (76, 0.64, 0.12), (79, 0.76, 0.2), (84, 0.98, 0.7) };
        foreach (var (note, at, len) in tune)
        {
            // Each bell is given half a second beyond its note to ring; what would pass the
            // buffer's 1.9 s is dropped by Mix.
            Dsp.Mix(r, Osc.Bell(Dsp.Midi(note), len + 0.5, len * 0.9 + 0.1, 0.6), Dsp.N(at));
            Dsp.Mix(r, Brass(Dsp.Midi(note), len), Dsp.N(at), 0.25);
        }
        // A C major chord enters with the final high C, at 0.98 s, to close the tune.
        foreach (var note in new[] { 60, 64, 67 })
            Dsp.Mix(r, Brass(Dsp.Midi(note), 0.7), Dsp.N(0.98), 0.16);
        int[] sparkle = { 96, 100, 103, 108 };
        for (int i = 0; i < sparkle.Length; i++)
            Dsp.Mix(r, Osc.Bell(Dsp.Midi(sparkle[i]), 0.4, 0.08, 0.18), Dsp.N(1.0 + i * 0.06));
        // The room makes the clip 2.6 s long; it is brought back to 1.9 s with a fade, so the
        // echoes do not stop dead.
        return Shape.CutWithFade(Reverb.Room(r, 0.3, 0.75, 0.35, 0.7), 1.9, 0.4);
    }

    static float[] Brass(double freq, double len)
    {
        // The release takes 0.12 s, so it is over before the extra 0.15 s runs out.
        int n = Dsp.N(len + 0.15);
        var saw = Osc.Saw(t => freq * (1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t)), n);
        // The cutoff starts at six times the note and sinks towards twice it: the bright front and
        // mellow body of a brass note, alike at each pitch.
        var f = Biquad.Sweep(saw, "lp", t => freq * (2 + 4 * Math.Exp(-t / 0.08)), 0.9);
        return Env.Apply(f, t => Env.Adsr(t, 0.02, 0.08, 0.7, len, 0.12));
    }

    public static float[] Shutter(Random rng)
    {
        // A toy camera: the shutter's two quick clacks, a little spring between them, and a bright ping of flash.
        var r = new float[Dsp.N(0.6)];
        foreach (var (at, f, gain) in new[] { (0.0, 2600.0, 1.0), (0.075, 1900.0, 0.8) })
        {
            var clack = Env.Apply(Biquad.Run(Osc.Noise(rng, Dsp.N(0.06)), "bp", f, 1.8), t => Math.Exp(-t / 0.007));
            Dsp.Mix(r, clack, Dsp.N(at), gain);
            Dsp.Mix(r, Osc.Partial(f / 3, 0.05, 0.001, 0.01, 0.5), Dsp.N(at));
        }
        Dsp.Mix(r, Osc.Partial(420, 0.08, 0.002, 0.03, 0.3, glideTo: 900), Dsp.N(0.02));
        Dsp.Mix(r, Osc.Bell(Dsp.Midi(100), 0.4, 0.12, 0.25), Dsp.N(0.1));
        return Reverb.Room(r, 0.12, 0.4, 0.4, 0.15);
    }

    public static float[] NotSaved()
    {
        // "Uh-oh": two soft falling notes, gentle rather than alarming.
        var r = new float[Dsp.N(0.9)];
        Dsp.Mix(r, Osc.Bell(Dsp.Midi(76), 0.35, 0.16, 0.7), 0);
        Dsp.Mix(r, Osc.Partial(Dsp.Midi(76), 0.25, 0.02, 0.12, 0.3), 0);
        Dsp.Mix(r, Osc.Bell(Dsp.Midi(71), 0.5, 0.24, 0.7), Dsp.N(0.2));
        Dsp.Mix(r, Osc.Partial(Dsp.Midi(71), 0.4, 0.02, 0.2, 0.3, glideTo: Dsp.Midi(69)), Dsp.N(0.2));
        return Reverb.Room(r, 0.2, 0.5, 0.4, 0.3);
    }

    public static float[] Cheer(Random rng)
    {
        double len = 1.9;
        var r = new float[Dsp.N(len + 0.2)];
        // Children's "yaaay" and "woo": glottal saws through vowel formants, gliding up.
        for (int v = 0; v < 12; v++)
        {
            double start = rng.NextDouble() * 0.35;
            double dur = 0.7 + rng.NextDouble() * 0.9;
            double f0 = 330 + rng.NextDouble() * 220;
            double vib = 5 + rng.NextDouble() * 2;
            bool woo = rng.NextDouble() < 0.35;
            // The pitch rises quickly by a quarter and sags by 3.2 % over the last two fifths: a
            // voice at 400 Hz nears 500 and ends around 487, apart from its vibrato.
            var voice = Osc.Saw(t => f0 * (1 + 0.25 * (1 - Math.Exp(-t / 0.12)) - 0.08 * Math.Max(0, t - dur * 0.6) / dur) * (1 + 0.02 * Math.Sin(2 * Math.PI * vib * t)), Dsp.N(dur));
            var vowel = woo ? Formants(voice, t => (350 + 200 * Math.Min(1, t / 0.3), 800 + 300 * Math.Min(1, t / 0.3), 2600))
                            : Formants(voice, t => (750 - 350 * Math.Min(1, t / dur), 1700 + 800 * Math.Min(1, t / dur), 3000));
            // Changes vowel in place, so the return value is not needed. The release starts 0.25 s
            // before the end and lasts as long, so each voice closes to zero.
            Env.Apply(vowel, t => Env.Adsr(t, 0.06, 0.2, 0.75, dur - 0.25, 0.25));
            Dsp.Mix(r, vowel, Dsp.N(start), 0.35 + rng.NextDouble() * 0.3);
        }
        // Claps from several pairs of hands at slightly different tempos.
        for (int c = 0; c < 6; c++)
        {
            double period = 0.2 + rng.NextDouble() * 0.08;
            // Each gap varies by up to a tenth of that clapper's period, so the six drift apart.
            // The last clap starts over 0.1 s before len and, at 0.08 s, ends by then.
            for (double t = 0.15 + rng.NextDouble() * 0.2; t < len - 0.1; t += period * (0.9 + rng.NextDouble() * 0.2))
                Dsp.Mix(r, Clap(rng), Dsp.N(t), 0.3 + 0.25 * rng.NextDouble());
        }
        // Voices and claps fade together to nothing at 1.9 s, before the room is added, so its
        // echoes ring on after them.
        Env.Apply(r, t => t > len - 0.6 ? Math.Max(0, (len - t) / 0.6) : 1);
        return Shape.CutWithFade(Reverb.Room(r, 0.25, 0.8, 0.35, 0.35), 2.2, 0.2);
    }

    /// <summary>
    /// The noise is fully open for 4 ms, down to 0.3 for 4 ms and open again for 4 ms, then decays;
    /// those gaps make it sound like hands, not a click.
    /// </summary>
    static float[] Clap(Random rng)
    {
        var n = Osc.Noise(rng, Dsp.N(0.08));
        var bp = Biquad.Run(n, "bp", 1100 + rng.NextDouble() * 600, 1.2);
        // A hand clap is a few fast reflections, then a short decay.
        return Env.Apply(bp, t => t < 0.012 ? (Math.Sin(t / 0.004 * Math.PI) > 0 ? 1 : 0.3) : Math.Exp(-(t - 0.012) / 0.012));
    }

    static float[] Formants(float[] source, Func<double, (double f1, double f2, double f3)> at)
    {
        // These starting frequencies never shape a sample: the loop sets all three filters at i =
        // 0. Only the q values last.
        var b1 = new Biquad("bp", 700, 6); var b2 = new Biquad("bp", 1200, 8); var b3 = new Biquad("bp", 2600, 10);
        var r = new float[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            // The vowel is updated every 32 samples, under a millisecond apart, which is fine
            // enough for a slow glide.
            if ((i & 31) == 0)
            {
                var (f1, f2, f3) = at(i / (double)Dsp.Rate);
                b1.Set(f1); b2.Set(f2); b3.Set(f3);
            }
            r[i] = (float)(b1.Tick(source[i]) + 0.6 * b2.Tick(source[i]) + 0.25 * b3.Tick(source[i]));
        }
        return r;
    }

    public static float[] WorkFoam(Random rng)
    {
        // The band moves through two whole cycles and the loudness through three in these 1.5 s,
        // so both return to where they began at the seam. Change the length and the 1.5 inside the
        // sweep must change with it.
        int n = Dsp.N(1.5);
        var loop = new float[n];
        // Soft wet squish: low noise breathing in three waves across the loop.
        var squish = Dsp.Circular(Osc.Noise(rng, n), x => Biquad.Sweep(x, "bp", t => 500 + 250 * Math.Sin(2 * Math.PI * 2 * t / 1.5), 1.5));
        for (int i = 0; i < n; i++)
            loop[i] = (float)(squish[i] * 0.35 * (0.55 + 0.45 * Math.Sin(2 * Math.PI * 3 * i / n)));
        // Bubbles: tiny rising blips scattered around the loop, wrapping at the end.
        for (int b = 0; b < 34; b++)
        {
            double f = 500 + rng.NextDouble() * 1300;
            var blip = Osc.Partial(f, 0.06, 0.002, 0.012 + rng.NextDouble() * 0.01, 0.3 + rng.NextDouble() * 0.4, glideTo: f * 1.8);
            // A bubble may start anywhere, even at the last sample; its remainder lands at the
            // loop's start.
            Dsp.MixWrapped(loop, blip, rng.Next(n));
        }
        // With no tail the room returns just the two copies, and the one kept already holds the
        // echoes from the loop's end.
        return Dsp.Circular(loop, x => Reverb.Room(x, 0.2, 0.5, 0.4, 0.0));
    }

    public static float[] WorkSpray(Random rng)
    {
        int n = Dsp.N(1.5);
        var hiss = Dsp.Circular(Osc.Noise(rng, n), x => Biquad.Run(Biquad.Run(Biquad.Run(x, "hp", 2500), "lp", 9000), "lp", 11000));
        // A gentle pulsing, as from a pump bottle held down.
        for (int i = 0; i < n; i++)
            hiss[i] = (float)(hiss[i] * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 2 * i / n)));
        return hiss;
    }

    public static float[] WorkBuzz()
    {
        int n = Dsp.N(1.2);
        // A small facial brush: a soft motor hum that wobbles twice across the loop, so it never drones.
        var hum = Osc.Saw(t => 118 * (1 + 0.02 * Math.Sin(2 * Math.PI * 2 * t / 1.2)), n);
        var soft = Dsp.Circular(hum, x => Biquad.Run(Biquad.Run(x, "lp", 900), "hp", 90));
        // Six even pulses over the loop, each moving the level between 0.3 and 0.5.
        for (int i = 0; i < n; i++) soft[i] = (float)(soft[i] * 0.5 * (0.8 + 0.2 * Math.Sin(2 * Math.PI * 6 * i / n)));
        return soft;
    }

    public static float[] WorkScrub(Random rng)
    {
        int n = Dsp.N(1.2);
        // A wet sponge: three squelchy strokes, noise through a band that rises and falls with each stroke.
        var stroke = (Func<double, double>)(t => 0.5 - 0.5 * Math.Cos(2 * Math.PI * 3 * t / 1.2));
        // The stroke is 0 at its start, 1 after 0.2 s and 0 again at 0.4 s, taking the band from
        // 600 to 1500 Hz and back. Circular runs it over 2.4 s, and the remainder brings the
        // second copy back to the same times.
        var wet = Dsp.Circular(Osc.Noise(rng, n), x => Biquad.Sweep(x, "bp", t => 600 + 900 * stroke(t % 1.2), 2.0));
        var r = new float[n];
        // The same stroke sets the loudness, never below a quarter, so the sponge swells as its
        // band rises.
        for (int i = 0; i < n; i++) r[i] = (float)(wet[i] * (0.25 + 0.75 * stroke(i / (double)Dsp.Rate)));
        for (int b = 0; b < 18; b++)
        {
            double f = 700 + rng.NextDouble() * 900;
            Dsp.MixWrapped(r, Osc.Partial(f, 0.05, 0.002, 0.01, 0.25, glideTo: f * 1.6), rng.Next(n));
        }
        return r;
    }

    public static float[] Zap(Random rng)
    {
        // A germ goes: a bright falling "bwip", a puff of air and two tiny sparkles after it.
        var bwip = Osc.Partial(1800, 0.22, 0.002, 0.07, 1.0, glideTo: 420);
        var puff = Env.Apply(Biquad.Run(Osc.Noise(rng, Dsp.N(0.2)), "bp", 3000, 1.0), t => Math.Exp(-t / 0.03));
        // As long as the bwip, 0.22 s. The second sparkle, which starts at 0.12 s and lasts as
        // long again, is therefore cut 0.02 s early.
        var r = Dsp.Add(bwip, Dsp.Scale(puff, 0.35));
        Dsp.Mix(r, Osc.Partial(2637, 0.12, 0.001, 0.04, 0.3), Dsp.N(0.07));
        Dsp.Mix(r, Osc.Partial(3136, 0.12, 0.001, 0.04, 0.25), Dsp.N(0.12));
        return r;
    }

    public static float[] WorkRub(Random rng)
    {
        int n = Dsp.N(1.6);
        // Four strokes of a soft pad across skin: low, creamy noise with a moving band.
        var brown = new float[n];
        double acc = 0;
        // A leaky running sum: keeping 98.5 % of the previous value favours low, soft noise, and
        // the leak stops it from wandering off.
        foreach (var (v, i) in Osc.Noise(rng, n).Select((v, i) => (v, i))) { acc = acc * 0.985 + v * 0.1; brown[i] = (float)acc; }
        var stroke = (Func<double, double>)(t => 0.5 - 0.5 * Math.Cos(2 * Math.PI * 4 * t / 1.6));
        var band = Dsp.Circular(brown, x => Biquad.Sweep(x, "bp", t => 350 + 500 * stroke(t % 1.6), 1.1));
        var body = Dsp.Circular(brown, x => Biquad.Run(x, "lp", 500));
        var r = new float[n];
        for (int i = 0; i < n; i++)
        {
            double s = stroke(i / (double)Dsp.Rate);
            // The moving band carries the stroke and the steady low part gives it body; the level
            // never drops below 0.3, so the rub does not stop between strokes.
            r[i] = (float)((band[i] * 1.2 + body[i] * 0.5) * (0.3 + 0.7 * s));
        }
        return r;
    }
}

static class Music
{
    /// <summary>
    /// One beat is 0.6 s, and all musical times below are multiples of it.
    /// </summary>
    const double Bpm = 100;
    static double Beat => 60.0 / Bpm;

    public static float[] SalonLoop(Random rng)
    {
        // Twelve bars in C major: C Am F G | C Am F G | F G Am G, back to C.
        int bars = 12;
        // 48 beats, or 28.8 s. Everything is added with MixWrapped, so notes that ring past the
        // last bar sound over the first.
        int n = Dsp.N(bars * 4 * Beat);
        var mix = new float[n];
        int[][] chords = { new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 } };
        // One index into chords per bar, so it must have at least as many entries as there are
        // bars.
        int[] progression = { 0, 1, 2, 3, 0, 1, 2, 3, 2, 3, 1, 3 };

        for (int bar = 0; bar < bars; bar++)
        {
            var chord = chords[progression[bar]];
            double t0 = bar * 4 * Beat;
            // Soft pad holding the chord.
            foreach (var note in chord)
                Dsp.MixWrapped(mix, Pad(Dsp.Midi(note), 4 * Beat), Dsp.N(t0), 0.07);
            // Gentle arpeggio on the off-beats, an octave up.
            int[] pattern = { 0, 1, 2, 1, 0, 1, 2, 1 };
            for (int e = 0; e < 8; e++)
                if (e % 2 == 1)
                    Dsp.MixWrapped(mix, Osc.Pluck(Dsp.Midi(chord[pattern[e]] + 12), 0.5, 0.12, 1), Dsp.N(t0 + e * Beat / 2), 0.1);
            // Bass: root on 1, fifth on 3.
            int root = chord[0] - 24 + (chord[0] < 57 ? 12 : 0);
            // The root drops two octaves, or one for chords that begin below 57: C, A, F and G
            // become 36, 33, 41 and 43, which keeps the bass line in one narrow range.
            Dsp.MixWrapped(mix, Bass(Dsp.Midi(root), 2 * Beat), Dsp.N(t0), 0.32);
            Dsp.MixWrapped(mix, Bass(Dsp.Midi(root + 7), 2 * Beat), Dsp.N(t0 + 2 * Beat), 0.26);
            // Soft percussion: kick on 1 and 3, snap on 2 and 4, shaker on eighths.
            for (int beat = 0; beat < 4; beat++)
            {
                double tb = t0 + beat * Beat;
                // beat counts from 0, so the even ones are beats 1 and 3. Snap and Shaker draw
                // from the shared generator, so adding or moving a hit changes the noise of those
                // after it.
                if (beat % 2 == 0) Dsp.MixWrapped(mix, Kick(), Dsp.N(tb), 0.34);
                else Dsp.MixWrapped(mix, Snap(rng), Dsp.N(tb), 0.12);
                Dsp.MixWrapped(mix, Shaker(rng), Dsp.N(tb), 0.035);
                // Halfway through the beat and louder than the one on it, which gives the light
                // swing of the shaker.
                Dsp.MixWrapped(mix, Shaker(rng), Dsp.N(tb + Beat / 2), 0.06);
            }
        }

        // Melody: (midi note, beats); 0 is a rest.
        (int note, double beats)[] tune =
        {
            (76,1),(79,1),(81,.5),(79,.5),(76,1),
            (72,1),(76,1),(74,1),(72,1),
            (69,1),(72,1),(77,1),(76,.5),(74,.5),
            (74,1.5),(71,.5),(67,2),
            (76,1),(79,1),(84,1),(83,.5),(81,.5),
            (81,1),(76,1),(72,1.5),(76,.5),
            (77,1),(81,1),(79,.5),(77,.5),(76,1),
            (74,2),(0,1),(67,.5),(71,.5),
            (72,1),(77,1),(81,1),(79,.5),(77,.5),
            (79,1),(74,1),(71,1),(74,1),
            (72,1),(76,1),(81,1.5),(79,.5),
            (77,.5),(76,.5),(74,1),(71,1),(0,1),
        };
        // Counted in beats, not seconds, so the tune does not depend on the tempo; a rest only
        // moves it on.
        double pos = 0;
        foreach (var (note, beats) in tune)
        {
            if (note > 0)
                Dsp.MixWrapped(mix, Lead(Dsp.Midi(note), beats * Beat), Dsp.N(pos * Beat), 0.3);
            pos += beats;
        }
        // The tune must fill the twelve bars exactly, 48 beats. A note added or mistyped would
        // shift the rest against the chords, so the run stops here.
        if (Math.Abs(pos - bars * 4) > 1e-9) throw new InvalidOperationException($"melody is {pos} beats, expected {bars * 4}");

        return Dsp.Circular(mix, x => Reverb.Room(x, 0.22, 0.8, 0.4, 0.0));
    }

    static float[] Lead(double freq, double len)
    {
        // Bell-like attack over a soft triangle that sustains the note.
        int n = Dsp.N(len + 0.6);
        // The release begins at nine tenths of the note, so repeated notes are heard apart; the
        // 0.6 s added to the buffer leaves room for it and for the bell.
        var tri = Env.Apply(Biquad.Run(Osc.Triangle(freq, n), "lp", 3000), t => Env.Adsr(t, 0.015, 0.15, 0.45, len * 0.9, 0.25));
        var bell = Osc.Pluck(freq, len + 0.6, 0.35, 0.8);
        return Dsp.Add(Dsp.Scale(tri, 0.5), bell);
    }

    static float[] Pad(double freq, double len)
    {
        int n = Dsp.N(len + 0.5);
        // Two saws 0.3 % above and below the note drift against each other; at middle C that is a
        // slow beat of about 1.6 a second, which keeps the held chord alive.
        var a = Osc.Saw(t => freq * 1.003, n);
        var b = Osc.Saw(t => freq * 0.997, n);
        var lp = Biquad.Run(Dsp.Add(a, b), "lp", 900);
        // The release starts 0.1 s before the bar ends and runs 0.4 s into the next, where the new
        // chord is still fading in, so the chords overlap.
        return Env.Apply(lp, t => Env.Adsr(t, 0.3, 0.5, 0.8, len - 0.1, 0.5));
    }

    static float[] Bass(double freq, double len)
    {
        int n = Dsp.N(len + 0.2);
        var s = Dsp.Add(Osc.Partial(freq, len + 0.2, 0.008, 0.6, 1.0), Osc.Partial(freq * 2, len + 0.2, 0.005, 0.15, 0.25));
        // Holds its own decay for the length of the note, then closes to zero over the 0.2 s added
        // to the buffer.
        return Env.Apply(s, t => t > len ? Math.Max(0, 1 - (t - len) / 0.2) : 1);
    }

    static float[] Kick() => Osc.Partial(110, 0.25, 0.002, 0.09, 1.0, glideTo: 45);

    static float[] Snap(Random rng)
    {
        // Fresh noise at each call, so no two hits are quite alike.
        var n = Biquad.Run(Osc.Noise(rng, Dsp.N(0.12)), "bp", 2000, 0.9);
        return Env.Apply(n, t => Env.AttackDecay(t, 0.001, 0.03));
    }

    static float[] Shaker(Random rng)
    {
        var n = Biquad.Run(Osc.Noise(rng, Dsp.N(0.08)), "hp", 6000);
        return Env.Apply(n, t => Env.AttackDecay(t, 0.006, 0.018));
    }
}

/// <summary>
/// Write and Read handle only what the generator uses: one channel of 16-bit samples. Write always
/// makes the same 44-byte header, while Read walks the chunks, as other programs may put extra ones
/// before the data.
/// </summary>
static class Wav
{
    public static void Write(string path, float[] samples, int rate)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * 2;
        // BinaryWriter writes numbers little-endian, as WAV wants them. The size leaves out the
        // first 8 bytes: 44 of header less 8 is 36, plus the samples.
        w.Write(Encoding.ASCII.GetBytes("RIFF")); w.Write(36 + bytes); w.Write(Encoding.ASCII.GetBytes("WAVE"));
        // A format block of 16 bytes: 1 for plain PCM, then 1 channel.
        w.Write(Encoding.ASCII.GetBytes("fmt ")); w.Write(16); w.Write((short)1); w.Write((short)1);
        // Bytes per second, bytes per sample frame and bits per sample; all three follow from
        // 16-bit mono and must change together.
        w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data")); w.Write(bytes);
        // Clamped first, since a value beyond full scale would not fit 16 bits. 1 becomes 32767
        // and -1 becomes -32767.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767));
    }

    // Reads 16-bit mono PCM, the only form this generator asks sox for.
    public static float[] Read(string path)
    {
        var b = File.ReadAllBytes(path);
        // Skips the RIFF tag, the size and the WAVE tag, without checking them, to the first
        // chunk.
        int p = 12;
        while (p + 8 <= b.Length)
        {
            var id = Encoding.ASCII.GetString(b, p, 4);
            int len = BitConverter.ToInt32(b, p + 4);
            if (id == "data")
            {
                // A header may claim more data than the file holds; only the bytes really there
                // are read.
                len = Math.Min(len, b.Length - p - 8);
                var r = new float[len / 2];
                // Divided by 32768, so the lowest value, -32768, is exactly -1. A full-scale 1
                // that Write stored comes back as 0.99997.
                for (int i = 0; i < r.Length; i++) r[i] = BitConverter.ToInt16(b, p + 8 + i * 2) / 32768f;
                return r;
            }
            // Chunks are padded to an even length: one of 5 bytes takes 8 + 5 + 1 = 14.
            p += 8 + len + (len & 1);
        }
        throw new InvalidDataException($"{path}: no data chunk");
    }
}
