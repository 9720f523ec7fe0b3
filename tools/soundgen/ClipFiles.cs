namespace Salon.SoundGen;

/// <summary>Writes the clips, each in its one format, and prints what was written.</summary>
static class ClipFiles
{
    public static readonly string[] Formats = ["wav", "ogg"];

    public static void Write(string folder, IReadOnlyList<Clip> clips, ExternalTools tools)
    {
        long total = 0;
        Console.WriteLine($"{"clip",-16}{"family",8}{"seconds",8}{"loud dB",9}{"peak dB",9}{"bytes",9}  seam");
        foreach (var c in clips)
        {
            var path = Path.Combine(folder, c.Name + "." + c.Format);
            if (c.Format == "ogg") tools.EncodeOgg(c.Samples, path);
            else Wav.Write(path, c.Samples, Dsp.Rate);
            // A clip is one file: the game would take a copy in another format first.
            foreach (var other in Formats.Where(f => f != c.Format)) File.Delete(Path.Combine(folder, c.Name + "." + other));

            var bytes = new FileInfo(path).Length;
            total += bytes;
            var s = c.Samples;
            var seam = c.Loop ? $"first {s[0]:+0.0000;-0.0000} last {s[^1]:+0.0000;-0.0000} jump {Math.Abs(s[0] - s[^1]):0.0000} (typical step {Loops.TypicalStep(s):0.0000})" : "";
            Console.WriteLine($"{c.Name,-16}{c.Family,8}{s.Length / (double)Dsp.Rate,8:0.000}{Levels.LoudnessDb(s),9:0.00}{Levels.PeakDb(s),9:0.00}{bytes,9}  {seam}");
        }
        Console.WriteLine($"total {total} bytes in {folder}");
    }
}
