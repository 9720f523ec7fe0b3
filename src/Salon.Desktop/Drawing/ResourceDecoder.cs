using Raylib_cs;
using Salon.Engine.Assets;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Reads sprites and sounds for the scene check the way the window does: SVG through the sandbox and the
/// rasteriser, PNG through the picture decoder, WAV as its header check accepts it and OGG through the sound
/// library's decoders, all without a window or a sound device.
/// </summary>
public sealed class ResourceDecoder : IResourceDecoder
{
    /// <summary>Art is drawn this small for the check: every element is read and drawn, few pixels are made.</summary>
    private const float CheckScale = 0.125f;

    public ResourceDecoder() => Raylib.SetTraceLogLevel(TraceLogLevel.None);

    public string? Problem(string file)
    {
        try
        {
            return Path.GetExtension(file).ToLowerInvariant() switch
            {
                ".svg" => Picture(file, ImageHeaders.SvgSize(file)),
                ".png" => Picture(file, ImageHeaders.PngSize(file)),
                ".wav" => Sound(".wav", WavFile.Read(file).Bytes),
                ".ogg" => Sound(".ogg", OggBytes(file)),
                _ => null,
            };
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The drawing and sound libraries throw what they like on a file they cannot read; the window counts
            // any of it as the sprite or sound missing, and so does the check.
            return e.Message;
        }
    }

    private static string? Picture(string file, System.Numerics.Vector2 size)
    {
        SvgRasterizer.Rasterize(file, size.X, size.Y, CheckScale);
        return null;
    }

    private static string? Sound(string type, byte[] bytes)
    {
        var wave = Raylib.LoadWaveFromMemory(type, bytes);
        if (!Raylib.IsWaveValid(wave)) return "the sound could not be decoded";
        Raylib.UnloadWave(wave);
        return null;
    }

    private static byte[] OggBytes(string file)
    {
        SoundHeaders.OggLength(file);
        return File.ReadAllBytes(file);
    }
}
