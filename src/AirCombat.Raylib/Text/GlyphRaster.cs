/*
 * Turns glyphs into GlyphBitmap records that own managed coverage arrays, one byte a pixel.
 * FromFile rasterises the asked codepoints and passes each picture through Coverage and IsBlank,
 * while FromBuiltIn reads the font's texture back and cuts out each glyph's rectangle. Raylib's
 * unmanaged buffers are copied from and then released in finally blocks, so no result points into
 * them.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AirCombat.Raylib.Text;

/// <summary>Glyph coverage bitmaps: from a font file through Raylib's TrueType rasteriser (no window needed), or from the built-in font.</summary>
public static unsafe class GlyphRaster
{
    /// <summary>One bitmap per codepoint, in the order asked; a blank glyph (a space) has no pixels.</summary>
    public static GlyphBitmap[] FromFile(byte[] file, int size, int[] codepoints)
    {
        // Raylib takes a null codepoint list as a request for its default set, and fixed gives a
        // null pointer for an empty array, so an empty request stops here.
        if (codepoints.Length == 0)
            return Array.Empty<GlyphBitmap>();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = LoadFontData(data, file.Length, size, cps, codepoints.Length, FontType.Default);
        // On failure the caller gets fewer bitmaps than it asked for, not an exception.
        if (glyphs == null)
            return Array.Empty<GlyphBitmap>();
        try
        {
            var result = new GlyphBitmap[codepoints.Length];
            for (int i = 0; i < codepoints.Length; i++)
            {
                var g = glyphs[i];
                var coverage = Coverage(g.Image);
                int w = g.Image.Width, h = g.Image.Height;
                // A blank glyph drops its pixels but keeps its offsets and advance, so a space
                // still moves the pen.
                if (IsBlank(coverage))
                {
                    coverage = Array.Empty<byte>();
                    w = h = 0;
                }
                // Without an advance, the picture's width plus its offset stands in: width 5 and
                // offset 1 give 6. It reads g.Image.Width because w may have just been set to 0.
                result[i] = new GlyphBitmap(codepoints[i], w, h, g.OffsetX, g.OffsetY, g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width + g.OffsetX, coverage);
            }
            return result;
        }
        finally
        {
            UnloadFontData(glyphs, codepoints.Length);
        }
    }

    /// <summary>The built-in font's glyphs, cut from its texture; needs the window.</summary>
    public static GlyphBitmap[] FromBuiltIn(Font font)
    {
        // Copies the texture back from the graphics card, hence the need for a window.
        var sheet = LoadImageFromTexture(font.Texture);
        var colours = LoadImageColors(sheet);
        try
        {
            var result = new GlyphBitmap[font.GlyphCount];
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var rec = font.Recs[i];
                var g = font.Glyphs[i];
                int x0 = (int)rec.X, y0 = (int)rec.Y, w = (int)rec.Width, h = (int)rec.Height;
                var coverage = new byte[w * h];
                for (int y = 0; y < h; y++)
                {
                    // The sheet is stored row by row: at width 128, a glyph at (10, 20) has its
                    // pixel (2, 1) at 21 * 128 + 12 = 2700. Alpha serves as coverage.
                    for (int x = 0; x < w; x++)
                        coverage[y * w + x] = colours[(y0 + y) * sheet.Width + x0 + x].A;
                }
                result[i] = new GlyphBitmap(g.Value, w, h, g.OffsetX, g.OffsetY, g.AdvanceX != 0 ? g.AdvanceX : w + g.OffsetX, coverage);
            }
            return result;
        }
        finally
        {
            UnloadImageColors(colours);
            UnloadImage(sheet);
        }
    }

    // Raylib hands out grey bitmaps; any other layout is read through its colours' alpha.
    private static byte[] Coverage(Image image)
    {
        int n = image.Width * image.Height;
        var coverage = new byte[n];
        // A picture without data gives all zeros, which IsBlank then treats as blank.
        if (n == 0 || image.Data == null)
            return coverage;
        if (image.Format == PixelFormat.UncompressedGrayscale)
        {
            new ReadOnlySpan<byte>(image.Data, n).CopyTo(coverage);
            return coverage;
        }
        var colours = LoadImageColors(image);
        try
        {
            for (int i = 0; i < n; i++)
                coverage[i] = colours[i].A;
        }
        finally
        {
            UnloadImageColors(colours);
        }
        return coverage;
    }

    /// <summary>
    /// An empty array counts as blank too.
    /// </summary>
    private static bool IsBlank(byte[] coverage)
    {
        for (int i = 0; i < coverage.Length; i++)
        {
            if (coverage[i] != 0)
                return false;
        }
        return true;
    }
}
