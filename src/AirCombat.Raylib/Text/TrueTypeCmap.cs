using System.Buffers.Binary;

namespace AirCombat.Raylib.Text;

/// <summary>
/// Reads which characters a TrueType/OpenType file has a glyph for, from its 'cmap' table
/// (formats 4 and 12), so a text can pick a font per character before any atlas is built.
/// </summary>
public static class TrueTypeCmap
{
    /// <summary>The codepoints mapped to a real glyph; empty when the file is not a font we can read.</summary>
    public static HashSet<int> ReadCoverage(ReadOnlySpan<byte> file)
    {
        var result = new HashSet<int>();
        try
        {
            Read(file, result);
        }
        catch (ArgumentOutOfRangeException)
        {
            result.Clear();
        }
        catch (IndexOutOfRangeException)
        {
            result.Clear();
        }
        return result;
    }

    /// <summary>
    /// The four-letter tags of the file's tables ("glyf" for TrueType outlines, "CFF " for the
    /// outlines the window's font loader cannot draw); empty when the file is not a font.
    /// </summary>
    public static HashSet<string> ReadTableTags(ReadOnlySpan<byte> file)
    {
        var tags = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            int n = TableCount(file);
            for (int i = 0; i < n; i++)
                tags.Add(System.Text.Encoding.ASCII.GetString(file.Slice(12 + i * 16, 4)));
        }
        catch (ArgumentOutOfRangeException)
        {
            tags.Clear();
        }
        return tags;
    }

    // Tables in the directory, or 0 when the file is not a single TrueType/OpenType font.
    private static int TableCount(ReadOnlySpan<byte> f)
    {
        if (f.Length < 12)
            return 0;
        uint version = U32(f, 0);
        // TrueType 1.0, 'true' (old Apple) and 'OTTO' (CFF outlines) all carry the same table directory.
        if (version != 0x00010000 && version != 0x74727565 && version != 0x4F54544F)
            return 0;
        return U16(f, 4);
    }

    private static void Read(ReadOnlySpan<byte> f, HashSet<int> into)
    {
        int numTables = TableCount(f);
        int cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            int rec = 12 + i * 16;
            if (U32(f, rec) == 0x636D6170) // 'cmap'
            {
                cmap = (int)U32(f, rec + 8);
                break;
            }
        }
        if (cmap < 0)
            return;
        int subtables = U16(f, cmap + 2);
        int best = -1;
        int bestRank = 0;
        for (int i = 0; i < subtables; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(f, rec);
            int encoding = U16(f, rec + 2);
            int offset = cmap + (int)U32(f, rec + 4);
            int format = U16(f, offset);
            // Full Unicode tables first, then the basic plane.
            int rank = format switch
            {
                12 when platform == 3 && encoding == 10 || platform == 0 => 3,
                4 when platform == 3 && encoding == 1 => 2,
                4 when platform == 0 => 1,
                _ => 0,
            };
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }
        if (best < 0)
            return;
        if (U16(f, best) == 12)
            ReadFormat12(f, best, into);
        else
            ReadFormat4(f, best, into);
    }

    private static void ReadFormat4(ReadOnlySpan<byte> f, int t, HashSet<int> into)
    {
        int segCount = U16(f, t + 6) / 2;
        int ends = t + 14;
        int starts = ends + segCount * 2 + 2;
        int deltas = starts + segCount * 2;
        int rangeOffsets = deltas + segCount * 2;
        for (int s = 0; s < segCount; s++)
        {
            int end = U16(f, ends + s * 2);
            int start = U16(f, starts + s * 2);
            int delta = (short)U16(f, deltas + s * 2);
            int roAt = rangeOffsets + s * 2;
            int ro = U16(f, roAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (ro == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    int at = roAt + ro + (c - start) * 2;
                    glyph = U16(f, at);
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    into.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> f, int t, HashSet<int> into)
    {
        uint groups = U32(f, t + 12);
        for (uint g = 0; g < groups; g++)
        {
            int rec = t + 16 + (int)g * 12;
            uint start = U32(f, rec);
            uint end = U32(f, rec + 4);
            uint glyph = U32(f, rec + 8);
            if (end < start || end > 0x10FFFF || end - start > 0x10000)
                continue;
            for (uint c = start; c <= end; c++)
            {
                if (glyph + (c - start) != 0)
                    into.Add((int)c);
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.Slice(at, 4));
}
