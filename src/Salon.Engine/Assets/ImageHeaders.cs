/*
 * Gets a picture's size from the start of its file: PngSize reads fixed byte positions, SvgSize
 * the root element's attributes, which Length and ViewBox parse. Both return sides above zero or
 * throw, and ResourceLibrary and HeaderDecoder turn those exceptions into a log line or a message.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Salon.Engine.Assets;

/// <summary>Picture sizes in art pixels, read from file headers without decoding the picture.</summary>
public static class ImageHeaders
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static Vector2 PngSize(string file)
    {
        // Signature 8 bytes, chunk length 4, chunk type 4, width 4 and height 4 make 24; a shorter
        // file makes ReadExactly throw EndOfStreamException, an IOException.
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(file))
            stream.ReadExactly(header);
        if (!header[..8].SequenceEqual(PngSignature) || !header.Slice(12, 4).SequenceEqual("IHDR"u8))
            throw new InvalidDataException("not a PNG file");
        var width = BinaryPrimitives.ReadInt32BigEndian(header.Slice(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(header.Slice(20, 4));
        if (width <= 0 || height <= 0) throw new InvalidDataException($"PNG size {width}x{height}");
        return new Vector2(width, height);
    }

    /// <summary>The root element's width and height (in px or unitless), else the view box's.</summary>
    public static Vector2 SvgSize(string file)
    {
        // Ignore skips a DOCTYPE, which the reader's default setting would reject with an
        // XmlException.
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
            throw new InvalidDataException("no <svg> element");
        var width = Length(reader.GetAttribute("width"));
        var height = Length(reader.GetAttribute("height"));
        // Only the missing side is filled: width "40px" with view box "0 0 20 10" gives 40 by 10.
        if ((width is null || height is null) && ViewBox(reader.GetAttribute("viewBox")) is { } box)
        {
            width ??= box.X;
            height ??= box.Y;
        }
        // The pattern also rejects null and NaN.
        if (width is not > 0 || height is not > 0) throw new InvalidDataException("no width and height");
        return new Vector2(width.Value, height.Value);
    }

    private static float? Length(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var t = text.Trim();
        if (t.EndsWith("px", StringComparison.Ordinal)) t = t[..^2];
        // Other units do not parse: "100%" gives null, so the view box decides.
        return float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }

    private static Vector2? ViewBox(string? text)
    {
        if (text is null) return null;
        // The order is x, y, width, height, so only the last two are parsed.
        var parts = text.Split([' ', ',', '\t', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w)) return null;
        if (!float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h)) return null;
        return new Vector2(w, h);
    }
}
