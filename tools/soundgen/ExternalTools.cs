using System.Diagnostics;

namespace Salon.SoundGen;

/// <summary>
/// The programs the generator needs: espeak-ng and sox for the voices, oggenc for the music. Without one of them
/// the generator writes nothing (a voice made without them, or music as WAV beside the OGG, would silently change
/// the game's sounds).
/// </summary>
sealed class ExternalTools
{
    public static readonly string[] Needed = ["espeak-ng", "sox", "oggenc"];

    /// <summary>Debian's packages that bring them.</summary>
    public const string Install = "apt-get install espeak-ng sox vorbis-tools";

    private readonly string _scratch;

    /// <param name="scratch">A folder of the generator's own for the voices' intermediate files.</param>
    public ExternalTools(string scratch) => _scratch = scratch;

    /// <summary>The needed programs that are not on the PATH.</summary>
    public static List<string> Missing() => Needed.Where(t => !Exists(t)).ToList();

    public float[] Speak(string text, string[] extraEffects)
    {
        var raw = Path.Combine(_scratch, "voice_raw.wav");
        var done = Path.Combine(_scratch, "voice.wav");
        Run("espeak-ng", "-v", "en-us+anika", "-p", "80", "-s", "145", "-g", "2", "-w", raw, text);
        Run("sox", ["-D", raw, "-r", "44100", "-b", "16", "-c", "1", done, .. extraEffects,
            "pitch", "250", "highpass", "150", "lowpass", "9000", "equalizer", "3000", "1q", "3",
            "reverb", "18", "40", "60", "norm", "-3"]);
        var s = Wav.Read(done);
        File.Delete(raw);
        File.Delete(done);
        return s;
    }

    public void EncodeOgg(float[] samples, string ogg)
    {
        var wav = Path.Combine(_scratch, "music.wav");
        Wav.Write(wav, samples, Dsp.Rate);
        Run("oggenc", "-Q", "-q", "3", "-s", "1", "-o", ogg, wav);
        File.Delete(wav);
    }

    private static bool Exists(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));

    private static void Run(string tool, params string[] arguments)
    {
        var psi = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in arguments) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.StandardOutput.ReadToEnd();
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{tool} failed: {err}");
    }
}
