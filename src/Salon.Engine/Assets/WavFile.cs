using System.Buffers.Binary;

namespace Salon.Engine.Assets;

/// <summary>
/// A WAV file as its header check accepts it: PCM or float samples in a format a sound library plays, and no
/// more data than the file holds, in whole sample frames. <see cref="Bytes"/> is a clean copy of the file with
/// exactly that (the format chunk and the data chunk), the only thing a sound library is given: a header that
/// claims more data than there is would have it read or reserve gigabytes.
/// </summary>
public sealed class WavFile
{
    private const ushort Pcm = 1, Float = 3, Extensible = 0xFFFE;


    private WavFile(byte[] bytes, float length)
    {
        Bytes = bytes;
        Length = length;
    }

    /// <summary>A WAV file of the format and data accepted, nothing else.</summary>
    public byte[] Bytes { get; }

    /// <summary>Seconds of sound.</summary>
    public float Length { get; }

    /// <summary>The file as accepted; <see cref="InvalidDataException"/> says why it is not.</summary>
    public static WavFile Read(string file) => Parse(File.ReadAllBytes(file));

    public static WavFile Parse(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a WAV file");
        ReadOnlySpan<byte> format = default;
        var at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4));
            var body = at + 8;
            var available = (int)Math.Min(size, (uint)(file.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                if (available < 16) throw new InvalidDataException("short format chunk");
                format = file.Slice(body, available);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format.IsEmpty) throw new InvalidDataException("no format before the data");
                return Accept(format, file.Slice(body, available));
            }
            at = (int)Math.Min((long)body + size + (size & 1), file.Length);
        }
        throw new InvalidDataException("no data chunk");
    }

    private static WavFile Accept(ReadOnlySpan<byte> format, ReadOnlySpan<byte> data)
    {
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        // An extensible format names its real one in the first two bytes of its sub-format.
        if (tag == Extensible) tag = format.Length >= 26 ? BinaryPrimitives.ReadUInt16LittleEndian(format[24..]) : (ushort)0;
        if (tag is not (Pcm or Float)) throw new InvalidDataException($"sample format {tag} (not PCM or float)");
        if (channels is < 1 or > 8) throw new InvalidDataException($"{channels} channels");
        if (rate is < 1000 or > 384_000) throw new InvalidDataException($"sample rate {rate}");
        if (bits is not (8 or 16 or 24 or 32)) throw new InvalidDataException($"{bits} bits a sample");
        var frame = channels * bits / 8;
        var whole = data[..(data.Length - data.Length % frame)];
        if (whole.IsEmpty) throw new InvalidDataException("no samples");

        var bytes = new byte[12 + 8 + 16 + 8 + whole.Length];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(bytes.Length - 8));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], tag);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], rate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], rate * (uint)frame);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)frame);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], bits);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)whole.Length);
        whole.CopyTo(span[44..]);
        return new WavFile(bytes, (float)((double)whole.Length / (rate * (uint)frame)));
    }
}
