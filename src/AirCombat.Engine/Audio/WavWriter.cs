/*
 * Encodes float audio in one forward pass: the path overload opens the file and hands it to the
 * stream overload, which writes the header, then the samples in blocks. Both header sizes are
 * computed from the sample count beforehand, so the stream never has to seek.
 */
using System.Buffers.Binary;

namespace AirCombat.Engine.Audio;

/// <summary>Writes mono samples (−1..1) as a 16-bit PCM WAV file.</summary>
public static class WavWriter
{
    private const int HeaderSize = 44;

    public static void Write(string path, ReadOnlySpan<float> samples, int sampleRate = AudioClip.DefaultSampleRate)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        Write(stream, samples, sampleRate);
    }

    public static void Write(Stream stream, ReadOnlySpan<float> samples, int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        // Two bytes per sample; an overflow throws here, before anything is written.
        int dataBytes = checked(samples.Length * 2);

        Span<byte> header = stackalloc byte[HeaderSize];
        "RIFF"u8.CopyTo(header);
        // This size excludes the first 8 bytes: 100 samples give 36 + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], checked(HeaderSize - 8 + dataBytes));
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);          // PCM
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], 1);          // mono
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], 2);          // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);         // bits per sample
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        stream.Write(header);

        // The length must stay even so that two-byte samples fill it exactly and the flush test
        // below matches.
        Span<byte> chunk = stackalloc byte[4096];
        int at = 0;
        foreach (float s in samples)
        {
            // Clamp would let NaN through, so it becomes silence first.
            float c = float.IsNaN(s) ? 0f : System.Math.Clamp(s, -1f, 1f);
            // Scaling by 32767 keeps both ends within a short: -1 gives -32767.
            BinaryPrimitives.WriteInt16LittleEndian(chunk[at..], (short)MathF.Round(c * short.MaxValue));
            at += 2;
            if (at == chunk.Length)
            {
                stream.Write(chunk);
                at = 0;
            }
        }
        // Writes the partly filled last block, empty after an exact fill.
        stream.Write(chunk[..at]);
    }
}
