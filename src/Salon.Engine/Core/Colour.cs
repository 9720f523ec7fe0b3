/*
 * An immutable RGBA value, equal when all four channels are equal; nothing here clamps a channel
 * to 0..1.
 */
namespace Salon.Engine.Core;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1f, 1f, 1f, 1f);
    public static readonly Colour Black = new(0f, 0f, 0f, 1f);
    public static readonly Colour Clear = new(0f, 0f, 0f, 0f);

    public Colour WithAlpha(float a) => this with { A = a };

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParseHex(string text, out Colour colour)
    {
        // A false return leaves every channel at 0, which equals Clear.
        colour = default;
        var s = text.Trim();
        if (s.StartsWith('#')) s = s[1..];
        if (s.Length is not (6 or 8)) return false;
        if (!uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v)) return false;
        // Appends opaque alpha so both lengths unpack with the same shifts: "ff8000" becomes
        // 0xFF8000FF, giving 1, 0.502, 0, 1.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        colour = new Colour(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Blends alpha like the other channels; t is not clamped, so 1.5 overshoots b.
    /// </summary>
    public static Colour Lerp(Colour a, Colour b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
