using System.Buffers.Binary;

namespace Salon.Engine.Assets;

/// <summary>Sound lengths in seconds, read from file headers without decoding the samples.</summary>
public static class SoundHeaders
{
    public static float WavLength(string file) => WavFile.Read(file).Length;

    /// <summary>The last page's granule position over the sample rate of the Vorbis identification header.</summary>
    public static float OggLength(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length < 28 || !bytes.AsSpan(0, 4).SequenceEqual("OggS"u8)) throw new InvalidDataException("not an Ogg file");
        // First page: 27-byte header, segment table, then the identification packet "\x01vorbis".
        var segments = bytes[26];
        var packet = 27 + segments;
        if (bytes.Length < packet + 16 || bytes[packet] != 1 || !bytes.AsSpan(packet + 1, 6).SequenceEqual("vorbis"u8))
            throw new InvalidDataException("not an Ogg Vorbis file");
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(packet + 12, 4));
        if (rate == 0) throw new InvalidDataException("sample rate 0");
        for (var i = bytes.Length - 27; i >= 0; i--)
        {
            if (bytes[i] != (byte)'O' || !bytes.AsSpan(i, 4).SequenceEqual("OggS"u8)) continue;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(i + 6, 8));
            if (granule >= 0) return (float)((double)granule / rate);
        }
        throw new InvalidDataException("no Ogg page with a position");
    }
}
