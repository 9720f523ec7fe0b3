/*
 * Checks how a WAV reader copes with damaged or unusable files. Wav builds a file's bytes in
 * memory, with a data size, format and extra chunk chosen by the test. The tests pass them to
 * WavFile.Parse and check either the rewritten bytes and length or the exact message of the
 * InvalidDataException.
 */
using System.Buffers.Binary;
using Salon.Engine.Assets;

namespace Salon.Engine.Tests.Assets;

public class WavFileTests
{
    /// <summary>A WAV file: 16-bit samples at 8 kHz, <paramref name="channels"/> channels, a data chunk that claims <paramref name="claimed"/> bytes and holds <paramref name="held"/>.</summary>
    public static byte[] Wav(uint claimed, int held, ushort tag = 1, ushort channels = 1, ushort bits = 16, uint rate = 8000, bool junkChunk = false)
    {
        var head = new List<byte>();
        head.AddRange("RIFF"u8.ToArray());
        head.AddRange(BitConverter.GetBytes(uint.MaxValue));
        head.AddRange("WAVE"u8.ToArray());
        // An odd-sized chunk: it states 3 bytes and a pad byte follows, since RIFF chunks start at
        // even offsets. A reader that skips only 3 would miss the format chunk by one byte.
        if (junkChunk) head.AddRange([.. "LIST"u8.ToArray(), 3, 0, 0, 0, 1, 2, 3, 0]);
        var format = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(format, tag);
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(2), channels);
        BinaryPrimitives.WriteUInt32LittleEndian(format.AsSpan(4), rate);
        BinaryPrimitives.WriteUInt32LittleEndian(format.AsSpan(8), rate * channels * bits / 8u);
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(14), bits);
        head.AddRange([.. "fmt "u8.ToArray(), 16, 0, 0, 0, .. format]);
        head.AddRange("data"u8.ToArray());
        head.AddRange(BitConverter.GetBytes(claimed));
        head.AddRange(Enumerable.Range(0, held).Select(i => (byte)i));
        return head.ToArray();
    }

    [Fact]
    public void A_data_chunk_that_claims_more_than_the_file_holds_is_cut_to_what_it_holds()
    {
        // 16-bit mono at 8000 Hz is 16000 bytes a second. Of the 16001 bytes held, the last is
        // half a sample and is dropped, which leaves exactly 1 s.
        var wav = WavFile.Parse(Wav(claimed: 0xFFFFFF00, held: 16001, junkChunk: true));

        Assert.Equal(1f, wav.Length);
        // 44 is the plain header: 12 for RIFF and WAVE, 24 for the format chunk, 8 before the
        // data. The extra chunk is therefore not carried over.
        Assert.Equal(44 + 16000, wav.Bytes.Length);
        Assert.Equal(16000u, BinaryPrimitives.ReadUInt32LittleEndian(wav.Bytes.AsSpan(40)));
        Assert.Equal((uint)wav.Bytes.Length - 8, BinaryPrimitives.ReadUInt32LittleEndian(wav.Bytes.AsSpan(4)));
        Assert.Equal(Wav(16000, 16000).AsSpan(44).ToArray(), wav.Bytes.AsSpan(44).ToArray());
    }

    [Theory]
    [InlineData(2, 1, 16, 8000u, "sample format 2 (not PCM or float)")]
    [InlineData(1, 0, 16, 8000u, "0 channels")]
    [InlineData(1, 1, 12, 8000u, "12 bits a sample")]
    [InlineData(1, 1, 16, 0u, "sample rate 0")]
    public void A_format_no_sound_library_should_be_handed_is_refused(ushort tag, ushort channels, ushort bits, uint rate, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavFile.Parse(Wav(100, 100, tag, channels, bits, rate)));
        Assert.Equal(reason, e.Message);
    }

    [Fact]
    public void A_file_with_no_whole_sample_or_no_chunks_is_refused()
    {
        Assert.Equal("no samples", Assert.Throws<InvalidDataException>(() => WavFile.Parse(Wav(1, 1))).Message);
        // With no samples the file is 44 bytes; the first 40 end right after the word "data",
        // before its size.
        Assert.Equal("no data chunk", Assert.Throws<InvalidDataException>(() => WavFile.Parse(Wav(0, 0).AsSpan(0, 40))).Message);
        Assert.Equal("not a WAV file", Assert.Throws<InvalidDataException>(() => WavFile.Parse("RIFF"u8)).Message);
    }
}
