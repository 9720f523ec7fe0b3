using System.Diagnostics;
using System.Globalization;

namespace Salon.Desktop.Hosting;

/// <summary>
/// Where one frame's time went, for the frame log: each mark closes a section that began at the mark before it, so
/// the sections of a frame add up to its length. The window's loop and its drawing mark them in the order they run;
/// a section marked twice in a frame adds up. Also the drawing thread's compiling and the collector's pauses.
/// </summary>
public sealed class FrameSections
{
    public enum Part
    {
        /// <summary>The window read, the script or the player's input applied.</summary>
        Input,

        /// <summary>The world's hooks, tweens, routines and physics, up to drawing.</summary>
        Update,

        /// <summary>The textures' frame start: finished art uploaded, art given back, memory handed back.</summary>
        Textures,

        /// <summary>Waiting for art that the frame needs and has not got.</summary>
        Art,

        /// <summary>The draw calls (masks baked, the still picture, sprites, text, the UI).</summary>
        Draw,

        /// <summary>After drawing: end-of-frame routines, removals, and the next scene built.</summary>
        After,

        /// <summary>Screenshots read and saved.</summary>
        Shots,

        /// <summary>The frame handed to the screen, and the wait for the frame rate.</summary>
        Swap,
    }

    private static readonly string[] Names = ["in", "up", "tex", "art", "draw", "after", "shot", "swap"];
    private readonly long[] _ticks = new long[Names.Length];
    private long _last = Stopwatch.GetTimestamp();
    private TimeSpan _jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
    private int _collections = GC.CollectionCount(0);
    private int _full = GC.CollectionCount(2);
    private TimeSpan _paused = GC.GetTotalPauseDuration();

    /// <summary>The time since the last mark goes to this part.</summary>
    public void Mark(Part part)
    {
        var now = Stopwatch.GetTimestamp();
        _ticks[(int)part] += now - _last;
        _last = now;
    }

    /// <summary>The frame starts here: what came before (a window waiting in the background) counts nowhere.</summary>
    public void Restart()
    {
        Array.Clear(_ticks);
        _last = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// "in=MS up=MS ... jit=MS gc=N/FULL/MS": this frame's sections, what the drawing thread compiled, and the
    /// collections (how many, how many of them full ones, and how long they paused the game), and the counts start again.
    /// </summary>
    public string TakeLine()
    {
        var line = new System.Text.StringBuilder();
        for (var i = 0; i < Names.Length; i++)
        {
            line.Append(CultureInfo.InvariantCulture, $"{Names[i]}={_ticks[i] * 1000.0 / Stopwatch.Frequency:0.0} ");
            _ticks[i] = 0;
        }
        var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        var (collections, full, paused) = (GC.CollectionCount(0), GC.CollectionCount(2), GC.GetTotalPauseDuration());
        line.Append(CultureInfo.InvariantCulture,
            $"jit={(jit - _jit).TotalMilliseconds:0.0} gc={collections - _collections}/{full - _full}/{(paused - _paused).TotalMilliseconds:0.0}");
        (_jit, _collections, _full, _paused) = (jit, collections, full, paused);
        return line.ToString();
    }
}
