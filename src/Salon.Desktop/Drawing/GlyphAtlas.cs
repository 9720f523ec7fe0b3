using Salon.Engine.Rendering;
using SkiaSharp;

namespace Salon.Desktop.Drawing;

/// <summary>
/// A stroke font rasterised into one picture: each glyph twice, once stroked with the font's pen (the letter) and once
/// with a pen wider by an outline on each side (the rim drawn behind it), both white with antialiased alpha so that
/// a tint colours them.
/// </summary>
public sealed class GlyphAtlas
{
    // Room between cells, so that the smaller mipmap levels do not bleed one glyph into the next.
    private const int Padding = 8;
    private static readonly (int W, int H)[] Sizes = [(512, 512), (1024, 512), (1024, 1024), (2048, 1024), (2048, 2048), (4096, 2048), (4096, 4096)];

    private readonly Dictionary<char, GlyphPlace> _places;

    private GlyphAtlas(RgbaPicture picture, float scale, Dictionary<char, GlyphPlace> places)
    {
        Picture = picture;
        Scale = scale;
        _places = places;
    }

    public RgbaPicture Picture { get; }

    /// <summary>Atlas pixels per font unit.</summary>
    public float Scale { get; }

    /// <summary>The same places without the pixels, once they are on the GPU: the picture is megabytes.</summary>
    public GlyphAtlas WithoutPixels() => new(new RgbaPicture(1, 1, new byte[4]), Scale, _places);

    /// <summary>The glyph's cells; null for a glyph without ink (a space).</summary>
    public GlyphPlace? Place(char c) => _places.TryGetValue(c, out var p) ? p : null;

    /// <param name="lineHeight">Pixels per line of text in the atlas.</param>
    /// <param name="outline">How far the rim reaches past the letter, in font units.</param>
    public static GlyphAtlas Rasterize(StrokeFont font, float lineHeight, float outline)
    {
        var scale = lineHeight / font.LineHeight;
        var paths = new List<(char Char, SKPath Path, int Left, int Top, int W, int H)>();
        try
        {
            var reach = font.StrokeWidth / 2f + outline;
            foreach (var glyph in font.Glyphs.OrderBy(g => g.Character))
            {
                if (glyph.Strokes.Count == 0) continue;
                // Every stroke starts with a move, so together they make one path of several contours.
                var path = SKPath.ParseSvgPathData(string.Join(' ', glyph.Strokes))
                    ?? throw new InvalidDataException($"glyph '{glyph.Character}' has strokes that are not path data");
                var b = path.TightBounds;
                var left = (int)MathF.Floor((b.Left - reach) * scale) - 1;
                var top = (int)MathF.Floor((b.Top - reach) * scale) - 1;
                var right = (int)MathF.Ceiling((b.Right + reach) * scale) + 1;
                var bottom = (int)MathF.Ceiling((b.Bottom + reach) * scale) + 1;
                paths.Add((glyph.Character, path, left, top, right - left, bottom - top));
            }

            var order = paths.OrderByDescending(p => p.H).ThenBy(p => p.Char).ToList();
            foreach (var (w, h) in Sizes)
            {
                var packer = new ShelfPacker(w, h, Padding);
                var places = new Dictionary<char, GlyphPlace>();
                var fits = true;
                foreach (var p in order)
                {
                    if (packer.Place(p.W, p.H) is not { } fill || packer.Place(p.W, p.H) is not { } rim) { fits = false; break; }
                    places[p.Char] = new GlyphPlace(fill.X, fill.Y, rim.X, rim.Y, p.W, p.H, p.Left, p.Top);
                }
                if (fits) return new GlyphAtlas(Draw(w, h, paths, places, scale, font.StrokeWidth, outline), scale, places);
            }
            throw new InvalidDataException($"the glyphs at {lineHeight} px do not fit on a texture");
        }
        finally
        {
            foreach (var p in paths) p.Path.Dispose();
        }
    }

    private static RgbaPicture Draw(int width, int height, List<(char Char, SKPath Path, int Left, int Top, int W, int H)> paths,
        Dictionary<char, GlyphPlace> places, float scale, float pen, float outline)
    {
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidDataException($"no surface of {width}x{height}");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var letter = Pen(pen);
        using var rim = Pen(pen + 2f * outline);
        foreach (var p in paths)
        {
            var place = places[p.Char];
            DrawAt(canvas, p.Path, place.FillX - p.Left, place.FillY - p.Top, scale, letter);
            DrawAt(canvas, p.Path, place.RimX - p.Left, place.RimY - p.Top, scale, rim);
        }
        canvas.Flush();

        var alpha = new byte[width * height];
        unsafe
        {
            fixed (byte* a = alpha)
                if (!surface.ReadPixels(info, (IntPtr)a, width, 0, 0)) throw new InvalidDataException("glyph pixels could not be read back");
        }
        // White everywhere, the coverage in alpha: a tint gives the colour, and mipmaps do not darken the edges.
        var rgba = new byte[width * height * 4];
        Array.Fill(rgba, (byte)255);
        for (var i = 0; i < alpha.Length; i++) rgba[i * 4 + 3] = alpha[i];
        return new RgbaPicture(width, height, rgba);
    }

    private static void DrawAt(SKCanvas canvas, SKPath path, float x, float y, float scale, SKPaint paint)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    private static SKPaint Pen(float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        Color = SKColors.White,
    };
}
