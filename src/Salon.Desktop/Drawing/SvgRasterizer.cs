using SkiaSharp;
using Svg.Skia;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Turns SVG and PNG art into RGBA pixels at a scale (1 = one pixel per art pixel). SVG is read through
/// <see cref="SvgSandbox"/>, so it draws nothing from the network or from other files.
/// </summary>
public static class SvgRasterizer
{
    /// <summary>The picture at <paramref name="scale"/>, at least one pixel each way; throws when the file cannot be read.</summary>
    public static RgbaPicture Rasterize(string file, float artWidth, float artHeight, float scale) =>
        Rasterize(file, artWidth, artHeight, scale, trim: false);

    /// <summary>
    /// The picture at <paramref name="scale"/> trimmed of its clear edges as <see cref="RgbaPicture.Trimmed"/>
    /// does, cut out of the drawing surface itself: only the visible rectangle is read back, so a canvas that is
    /// mostly clear costs the game's heap only what shows.
    /// </summary>
    public static RgbaPicture RasterizeTrimmed(string file, float artWidth, float artHeight, float scale) =>
        Rasterize(file, artWidth, artHeight, scale, trim: true);

    private static unsafe RgbaPicture Rasterize(string file, float artWidth, float artHeight, float scale, bool trim)
    {
        var width = Math.Max(1, (int)MathF.Round(artWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(artHeight * scale));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidDataException($"no surface of {width}x{height}");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        if (file.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)) DrawSvg(canvas, file, width, height);
        else DrawBitmap(canvas, file, width, height);
        canvas.Flush();

        var box = (Left: 0, Top: 0, Width: width, Height: height);
        if (trim)
        {
            using var drawn = surface.PeekPixels() ?? throw new InvalidDataException("pixels could not be read back");
            var visible = RgbaPicture.VisibleBounds(new ReadOnlySpan<byte>((void*)drawn.GetPixels(), drawn.RowBytes * height), width,
                height, drawn.RowBytes);
            if (visible is not { } found) return RgbaPicture.Clear(width, height);
            box = found;
        }
        var pixels = new byte[box.Width * box.Height * 4];
        var straight = new SKImageInfo(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = pixels)
            if (!surface.ReadPixels(straight, (IntPtr)p, box.Width * 4, box.Left, box.Top)) throw new InvalidDataException("pixels could not be read back");
        var frame = box.Width == width && box.Height == height ? TrimFrame.Whole : TrimFrame.Of(box.Left, box.Top, box.Width, box.Height, width, height);
        return new RgbaPicture(box.Width, box.Height, pixels) { Frame = frame };
    }

    private static void DrawSvg(SKCanvas canvas, string file, int width, int height)
    {
        using var svg = new SKSvg();
        using var contents = SvgSandbox.Open(file, out _);
        var picture = svg.Load(contents) ?? throw new InvalidDataException("not a readable SVG");
        var box = picture.CullRect;
        if (box.Width <= 0 || box.Height <= 0) throw new InvalidDataException("SVG has no size");
        canvas.Scale(width / box.Width, height / box.Height);
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPicture(picture);
    }

    private static void DrawBitmap(SKCanvas canvas, string file, int width, int height)
    {
        using var bitmap = SKBitmap.Decode(file) ?? throw new InvalidDataException("not a readable PNG");
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKCubicResampler.Mitchell));
    }
}
