/*
 * Builds a WAV in memory whose size fields are far too large, passes it through WavFile.Parse and
 * lets Raylib decode the bytes that come back. Both must agree on the samples really present.
 */
using System.Buffers.Binary;
using Raylib_cs;
using Salon.Engine.Assets;

namespace Salon.Desktop.Tests;

public class WavLoadTests
{
    [Fact]
    public void The_sound_library_decodes_a_lying_wav_as_the_header_check_accepted_it()
    {
        // 8 kHz mono 16-bit, half a second of samples under a data chunk that claims 0xFFFFFF00 bytes.
        var file = new byte[44 + 8000];
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), uint.MaxValue);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        // The format chunk is 16 bytes: PCM (1), one channel, 8000 samples a second, 16000 bytes a
        // second, 2 bytes a frame, 16 bits a sample.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(22), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(24), 8000);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(28), 16000);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(32), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(34), 16);
        "data"u8.CopyTo(file.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(40), 0xFFFFFF00);

        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Parse(file).Bytes);
        try
        {
            Assert.True(Raylib.IsWaveValid(wave));
            // 8000 bytes of samples at 2 bytes each make 4000, not the count the header claims.
            Assert.Equal((4000u, 8000u, 1u), (wave.SampleCount, wave.SampleRate, wave.Channels));
        }
        finally
        {
            // Raylib holds the samples in native memory, so they are released even when an
            // assertion throws.
            Raylib.UnloadWave(wave);
        }
    }
}
