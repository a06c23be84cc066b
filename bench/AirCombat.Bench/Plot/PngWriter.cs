/*
 * Encodes a byte array of RGB pixels as a small PNG. Save writes the signature and then the IHDR,
 * IDAT and IEND chunks in the order the format requires, each through WriteChunk, which adds the
 * length, type and checksum. The checksum table is built once, when the class is initialised, and
 * shared by all calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace AirCombat.Bench.Plot;

/// <summary>Writes an RGB picture as a PNG file: one IDAT chunk, no filtering, zlib from the runtime.</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Saves <paramref name="rgb"/> (width x height x 3 bytes, rows top down) to <paramref name="path"/>.</summary>
    public static void Save(string path, int width, int height, byte[] rgb)
    {
        ArgumentNullException.ThrowIfNull(rgb);
        // Checked before the file is created, so a wrong size does not truncate an existing
        // picture. A 2 x 2 picture needs 12 bytes.
        if (rgb.Length != width * height * 3)
            throw new ArgumentException("the pixels do not match the size", nameof(rgb));
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 2; // colour type: RGB
        // Bytes 10 to 12 stay zero, which in PNG means deflate, the standard filter method and no
        // interlacing.
        WriteChunk(file, "IHDR", header);

        using var packed = new MemoryStream();
        // The zlib stream must be closed before packed is read, or its last data and trailer would
        // be missing from the chunk.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = width * 3;
            for (int y = 0; y < height; y++)
            {
                z.WriteByte(0); // filter: none
                z.Write(rgb, y * stride, stride);
            }
        }
        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", []);
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length. Passing the first result into the
        // second call treats the two arrays as one run of bytes; the final inversion is made once,
        // at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        var c = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(c, crc);
        s.Write(c);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        for (int i = 0; i < data.Length; i++)
            crc = CrcTable[(crc ^ data[i]) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight steps, lowest bit first, one for each bit of the index. Entry 128 shifts down
            // to 1 in seven steps and then becomes 0xEDB88320 itself.
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
