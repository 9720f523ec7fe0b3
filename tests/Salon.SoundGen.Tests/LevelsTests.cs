/*
 * Holds the sound files in the repository, and the Levels code that measures and scales them, to
 * one loudness per family. The first test reads the WAV files from disk and measures each again,
 * so a clip changed by hand is caught as well as one generated wrongly. The others feed Levels
 * short synthetic tones whose loudness can be worked out on paper. RepositoryRoot finds the files
 * from wherever the tests are run.
 */
namespace Salon.SoundGen.Tests;

/// <summary>Every clip at its family's loudness: a child who turns the volume up for one sound is not startled by the next.</summary>
public class LevelsTests
{
    private static readonly string Sounds = Path.Combine(RepositoryRoot(), "assets", "Resources", "sounds");

    [Fact]
    public void Every_committed_clip_is_at_its_familys_loudness_under_the_ceiling_and_in_one_file()
    {
        // Files of every format are listed here, so a name present as both WAV and OGG shows up as
        // a twin; only the WAV files are measured below.
        var files = Directory.GetFiles(Sounds);
        Assert.NotEmpty(files);
        var twins = files.GroupBy(Path.GetFileNameWithoutExtension).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(twins);
        // Gathered rather than asserted one at a time, so a single run names each clip that is
        // off.
        var off = new List<string>();
        foreach (var wav in files.Where(f => f.EndsWith(".wav", StringComparison.Ordinal)))
        {
            var name = Path.GetFileNameWithoutExtension(wav);
            var s = Wav.Read(wav);
            double loud = Levels.LoudnessDb(s), target = Levels.TargetDb(Levels.FamilyOf(name)), peak = Levels.PeakDb(s);
            // A voice, with its target of -16 dB, passes from -16.2 to -15.8 dB; the ceiling has
            // no such tolerance.
            if (Math.Abs(loud - target) > 0.2 || peak > Levels.CeilingDb) off.Add($"{name}: {loud:0.0} dB (target {target}), peak {peak:0.0} dB");
        }
        Assert.Empty(off);
    }

    [Theory]
    [InlineData("voice_cleanser", Family.Voice)]
    [InlineData("name_bella", Family.Voice)]
    [InlineData("work_foam", Family.Loop)]
    [InlineData("music_salon", Family.Music)]
    [InlineData("click", Family.Effect)]
    [InlineData("voices", Family.Effect)]  // a family is a name's first word
    public void A_clips_family_comes_from_its_name(string clip, Family family) => Assert.Equal(family, Levels.FamilyOf(clip));

    [Fact]
    public void Loudness_is_that_of_the_sounding_part_so_a_pause_or_a_tail_does_not_lower_it()
    {
        var tone = Tone(0.5, 0.25);
        // Half a second is 25 whole blocks of 20 ms, so the pause fills blocks of its own; their
        // power is zero, the gate drops them and the average stays that of the tone.
        var paused = tone.Concat(new float[Dsp.N(0.5)]).Concat(tone).ToArray();
        // A sine of amplitude a has a mean square of a²/2: 0.25 is 20·log10(0.25/√2) = -15.05 dB.
        Assert.Equal(-15.05, Levels.LoudnessDb(tone), tolerance: 0.01);
        Assert.Equal(Levels.LoudnessDb(tone), Levels.LoudnessDb(paused), tolerance: 0.01);
        // Silence has no finite level in dB; Normalise relies on this value to refuse a silent
        // clip.
        Assert.Equal(double.NegativeInfinity, Levels.LoudnessDb(new float[100]));
    }

    [Fact]
    public void Normalising_brings_a_clip_to_its_familys_target_and_refuses_one_that_would_peak_above_the_ceiling()
    {
        // About -43 dB, so it is raised by some 27 dB; its peak goes from -40 to -13 dB, well
        // under the ceiling. Normalise changes the array itself.
        var quiet = Tone(0.4, 0.01);
        Levels.Normalise("voice_test", quiet);
        Assert.Equal(Levels.TargetDb(Family.Voice), Levels.LoudnessDb(quiet), tolerance: 0.01);

        // A lone spike over a faint hum: at -16 dB of loudness the spike would pass full scale.
        var spiky = Tone(0.4, 0.001);
        // One sample of 0.9 gives its block of 882 a power of about -30.4 dB, and the hum at -63
        // dB is gated out. Reaching -16 dB takes 14.4 dB, which would put the peak near +13.5 dB.
        spiky[100] = 0.9f;
        var e = Assert.Throws<InvalidOperationException>(() => Levels.Normalise("voice_spike", spiky));
        Assert.StartsWith("voice_spike would peak at", e.Message);
        Assert.Throws<InvalidOperationException>(() => Levels.Normalise("click", new float[500]));
    }

    private static float[] Tone(double seconds, double amplitude)
    {
        var s = new float[Dsp.N(seconds)];
        for (int i = 0; i < s.Length; i++) s[i] = (float)(amplitude * Math.Sin(2 * Math.PI * 440 * i / Dsp.Rate));
        return s;
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries until a folder holds the solution; Parent is null above
        // the root, which ends the loop and leads to the exception.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Salon.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("no Salon.sln above " + AppContext.BaseDirectory);
    }
}
