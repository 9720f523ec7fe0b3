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
    public static RgbaPicture Rasterize(string file, float artWidth, float artHeight, float scale)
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

        var pixels = new byte[width * height * 4];
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* p = pixels)
                if (!surface.ReadPixels(straight, (IntPtr)p, width * 4, 0, 0)) throw new InvalidDataException("pixels could not be read back");
        }
        return new RgbaPicture(width, height, pixels);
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
