using System.Numerics;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Where a picture trimmed of its transparent edges sits in the whole picture, as fractions of the whole (origin
/// top left). Only the trimmed rectangle is drawn, at its offset, so empty canvas costs no fill.
/// </summary>
public readonly record struct TrimFrame(float Left, float Top, float Width, float Height)
{
    public static TrimFrame Whole => new(0f, 0f, 1f, 1f);

    public static TrimFrame Of(int left, int top, int width, int height, int wholeWidth, int wholeHeight) =>
        new((float)left / wholeWidth, (float)top / wholeHeight, (float)width / wholeWidth, (float)height / wholeHeight);

    /// <summary>
    /// The trimmed rectangle of the whole picture drawn <paramref name="size"/> across, turned about
    /// <paramref name="pivot"/> (from the whole's top-left corner, in the same units) and mirrored as asked: its
    /// size, and the pivot measured from its own top-left corner.
    /// </summary>
    public (Vector2 Size, Vector2 Origin) Place(Vector2 size, Vector2 pivot, bool flipX = false, bool flipY = false)
    {
        var left = flipX ? 1f - Left - Width : Left;
        var top = flipY ? 1f - Top - Height : Top;
        return (new Vector2(Width * size.X, Height * size.Y), pivot - new Vector2(left * size.X, top * size.Y));
    }

    /// <summary>
    /// The part of the span <paramref name="from"/>..<paramref name="to"/> of the whole (fractions, across or down)
    /// that the trimmed rectangle holds, and where that part lies in the trimmed rectangle (0..1); null when none.
    /// </summary>
    public static (float From, float To, float InFrom, float InTo)? Clip(float from, float to, float trimStart, float trimSize)
    {
        var a = MathF.Max(from, trimStart);
        var b = MathF.Min(to, trimStart + trimSize);
        if (b <= a) return null;
        return (a, b, (a - trimStart) / trimSize, (b - trimStart) / trimSize);
    }
}
