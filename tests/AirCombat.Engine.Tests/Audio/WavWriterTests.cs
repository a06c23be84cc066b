/*
 * Checks the bytes WavWriter produces by writing to a memory stream and reading header fields and
 * samples back at their fixed offsets. The header takes 44 bytes and each mono sample two,
 * little-endian, so sample i starts at byte 44 + 2 * i.
 */
using System.Buffers.Binary;
using System.Text;
using AirCombat.Engine.Audio;

namespace AirCombat.Engine.Tests.Audio;

public class WavWriterTests
{
    [Fact]
    public void Writes_a_16_bit_mono_pcm_file_with_clamped_samples()
    {
        using var stream = new MemoryStream();
        WavWriter.Write(stream, [0f, 0.5f, -1f, 2f, float.NaN], 22050);
        var bytes = stream.ToArray();

        Assert.Equal(44 + 10, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the first eight bytes, its tag and the size field itself: 54 -
        // 8 = 46.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));     // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));     // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 22050 samples of two bytes.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));

        // Samples are scaled by 32767, so 0.5 gives 16383.5 and rounds to 16384, and -1 gives
        // -32767, not -32768. The 2 is clamped to full scale and NaN is written as 0.
        short[] expected = [0, 16384, -32767, 32767, 0];
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)));
    }

    [Fact]
    public void Long_recordings_are_written_whole()
    {
        var samples = new float[10_001];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (i % 200 - 100) / 100f;
        using var stream = new MemoryStream();
        WavWriter.Write(stream, samples);
        var bytes = stream.ToArray();
        Assert.Equal(44 + 2 * samples.Length, bytes.Length);
        // The last index, 10000, is a multiple of 200, so the final sample is -1. Reading it from
        // the end shows that the tail was not cut off.
        Assert.Equal((short)MathF.Round(samples[^1] * short.MaxValue), BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(bytes.Length - 2)));
    }
}
