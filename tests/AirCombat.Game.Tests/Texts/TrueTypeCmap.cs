/*
 * Reads a font file and collects the code points that map to a real glyph. Read walks the table
 * directory to find 'cmap', then passes each Unicode subtable to ReadFormat4 or ReadFormat12,
 * which add to one shared set. Glyph 0 is the font's "missing" glyph, so characters mapped to it
 * are left out. Offsets are absolute positions in the file's bytes, and numbers are big-endian.
 */
using System.Buffers.Binary;
using System.Text;

namespace AirCombat.Game.Tests.Texts;

/// <summary>
/// Just enough of a TrueType reader to answer "does this font have a glyph for this character":
/// the table directory and the Unicode subtables (formats 4 and 12) of 'cmap'.
/// </summary>
internal sealed class TrueTypeCmap
{
    private readonly HashSet<int> _codePoints;

    private TrueTypeCmap(HashSet<int> codePoints, HashSet<string> tables)
    {
        _codePoints = codePoints;
        Tables = tables;
    }

    public IReadOnlySet<string> Tables { get; }

    public bool Has(int codePoint) => _codePoints.Contains(codePoint);

    /// <summary>
    /// Throws InvalidDataException for a file with another signature, such as a font collection,
    /// and for a font without a 'cmap' table.
    /// </summary>
    public static TrueTypeCmap Read(string path)
    {
        var data = File.ReadAllBytes(path);
        uint version = U32(data, 0);
        if (version != 0x00010000 && version != 0x4F54544F) // 1.0 or 'OTTO'
            throw new InvalidDataException($"{path} is not a single TrueType/OpenType font (version 0x{version:X8})");
        int numTables = U16(data, 4);
        var tables = new HashSet<string>();
        int cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            // The directory starts after a 12-byte header and has 16-byte records: tag, checksum,
            // offset, length. Record 1 is at byte 28, and its table offset at 28 + 8 = 36.
            int rec = 12 + i * 16;
            var tag = Encoding.ASCII.GetString(data, rec, 4);
            tables.Add(tag);
            if (tag == "cmap")
                cmap = (int)U32(data, rec + 8);
        }
        if (cmap < 0)
            throw new InvalidDataException($"{path} has no cmap table");

        var codePoints = new HashSet<int>();
        int subtables = U16(data, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            // Subtable records follow the 4-byte 'cmap' header and take 8 bytes each: platform,
            // encoding, then an offset.
            int rec = cmap + 4 + i * 8;
            int platform = U16(data, rec), encoding = U16(data, rec + 2);
            // Platform 0 is Unicode; on platform 3, encoding 1 is the basic plane and 10 the full
            // range. Other encodings number characters differently and would add wrong code
            // points.
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode)
                continue;
            // The stored offset counts from the start of 'cmap', not from the start of the file.
            int sub = cmap + (int)U32(data, rec + 4);
            // Subtables in other formats are passed over. Several readable ones add up, since they
            // fill the same set.
            switch (U16(data, sub))
            {
                case 4:
                    ReadFormat4(data, sub, codePoints);
                    break;
                case 12:
                    ReadFormat12(data, sub, codePoints);
                    break;
            }
        }
        return new TrueTypeCmap(codePoints, tables);
    }

    private static void ReadFormat4(byte[] d, int sub, HashSet<int> into)
    {
        // The file stores twice the segment count.
        int segCount = U16(d, sub + 6) / 2;
        // Four parallel arrays of 16-bit values, with 2 padding bytes after the first. For 3
        // segments they begin at sub + 14, 22, 28 and 34.
        int ends = sub + 14, starts = ends + segCount * 2 + 2, deltas = starts + segCount * 2, ranges = deltas + segCount * 2;
        for (int s = 0; s < segCount; s++)
        {
            int end = U16(d, ends + s * 2), start = U16(d, starts + s * 2);
            int delta = (short)U16(d, deltas + s * 2), rangeOffset = U16(d, ranges + s * 2);
            // 0xFFFF marks the closing segment and is not a character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Without a range offset the glyph is the code plus delta, modulo 65536: code 65
                // with delta -29 gives glyph 36.
                if (rangeOffset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts in bytes from its own position in the array. For s =
                    // 1, offset 4 and the third character of the segment, that is ranges + 2 + 4 +
                    // 4.
                    int at = ranges + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = U16(d, at);
                    // Delta must not be added to 0, or a missing glyph would look like a real one.
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    into.Add(c);
            }
        }
    }

    private static void ReadFormat12(byte[] d, int sub, HashSet<int> into)
    {
        // The group count is at byte 12 and the 12-byte groups start at byte 16. Each maps a run
        // of codes to consecutive glyphs, so code and glyph rise together.
        uint groups = U32(d, sub + 12);
        for (uint g = 0; g < groups; g++)
        {
            int rec = sub + 16 + (int)g * 12;
            uint start = U32(d, rec), end = U32(d, rec + 4), glyph = U32(d, rec + 8);
            for (uint c = start; c <= end; c++, glyph++)
            {
                if (glyph != 0)
                    into.Add((int)c);
            }
        }
    }

    /// <summary>
    /// AsSpan throws when the position lies outside the data, so a truncated font fails instead of
    /// giving false values.
    /// </summary>
    private static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at, 2));

    private static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at, 4));
}
