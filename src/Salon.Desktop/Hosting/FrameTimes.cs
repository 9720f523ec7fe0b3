using System.Diagnostics;
using System.Globalization;

namespace Salon.Desktop.Hosting;

/// <summary>
/// For the window benchmark (bench/window-figures.sh): with SALON_FRAME_TIMES set to a file, one line for the
/// window opening and one per displayed frame, with seconds since the process started, the frame's length, what
/// it allocated, the scene, the window size, the atlas textures, the managed heap and the atlas's pixels, and where
/// the frame's time went (<see cref="FrameSections"/>).
/// </summary>
public sealed class FrameTimes : IDisposable
{
    public const string EnvironmentVariable = "SALON_FRAME_TIMES";

    private readonly TextWriter _out;
    private readonly Stopwatch _sinceStart;
    private readonly double _startOffset;
    private double _last;
    private long _allocated;

    /// <summary>Where this frame's time goes; the window's loop and its drawing mark the sections.</summary>
    public FrameSections Sections { get; } = new();

    private FrameTimes(TextWriter output)
    {
        _out = output;
        _sinceStart = Stopwatch.StartNew();
        _startOffset = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        _last = Now;
        _allocated = GC.GetTotalAllocatedBytes();
    }

    public static FrameTimes? FromEnvironment() =>
        Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } file
            ? new FrameTimes(new StreamWriter(file, append: false))
            : null;

    private double Now => _startOffset + _sinceStart.Elapsed.TotalSeconds;

    /// <summary>"window T": the window is shown; the first frame counts from here.</summary>
    public void WindowOpen()
    {
        _last = Now;
        _allocated = GC.GetTotalAllocatedBytes();
        _out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window {_last:0.0000}"));
        Sections.TakeLine();  // what the hidden window's warm-up took is not the first frame's
        Sections.Restart();
    }

    /// <summary>
    /// "frame T MS MB SCENE WxH TEXTURES HEAP ATLAS SECTIONS...": a frame has been shown (HEAP: the managed heap in MB;
    /// ATLAS: the atlas textures' pixels in MB; SECTIONS: <see cref="FrameSections.TakeLine"/>).
    /// </summary>
    public void Frame(int? scene, int width, int height, int textures, long textureBytes = 0)
    {
        var now = Now;
        var allocated = GC.GetTotalAllocatedBytes();
        _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame {now:0.0000} {(now - _last) * 1000:0.00} {(allocated - _allocated) / 1048576.0:0.00} {scene ?? -1} {width}x{height} {textures} {GC.GetTotalMemory(false) / 1048576.0:0} {textureBytes / 1048576.0:0.0} {Sections.TakeLine()}"));
        _last = now;
        _allocated = allocated;
    }

    public void Dispose() => _out.Dispose();
}
