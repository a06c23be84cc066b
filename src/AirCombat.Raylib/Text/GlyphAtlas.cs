namespace AirCombat.Raylib.Text;

/// <summary>
/// A font's glyphs packed into one two-channel picture: the first channel is each glyph's
/// coverage, the second its signed distance field, which reaches <see cref="Spread"/> pixels past
/// the edge. One quad per glyph then draws the fill and its outline together. Built in memory;
/// the window uploads <see cref="Pixels"/> as a grey-and-alpha texture.
/// </summary>
public sealed class GlyphAtlas
{
    /// <summary>Pixels of distance on each side of an edge the field holds: the widest outline at the smallest size.</summary>
    public const float Spread = 10f;

    /// <summary>Room round each glyph: the field's reach and one pixel more, so filtering never meets a neighbour.</summary>
    public const int Pad = 11;

    private const int Gap = 1;

    private readonly Dictionary<int, int> _index;

    private GlyphAtlas(int baseSize, int width, int height, byte[] pixels, AtlasGlyph[] glyphs, Dictionary<int, int> index)
    {
        BaseSize = baseSize;
        Width = width;
        Height = height;
        Pixels = pixels;
        Glyphs = glyphs;
        _index = index;
    }

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int BaseSize { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Two bytes a pixel, row by row: coverage, then distance (128 on the edge).</summary>
    public byte[] Pixels { get; private set; }

    public AtlasGlyph[] Glyphs { get; }

    public bool TryGetGlyph(int codepoint, out int index) => _index.TryGetValue(codepoint, out index);

    /// <summary>Packs the glyphs in rows, tallest first, into a picture about as tall as it is wide.</summary>
    public static GlyphAtlas Build(int baseSize, IReadOnlyList<GlyphImage> images)
    {
        var order = new int[images.Count];
        long area = 0;
        int widest = 0;
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
            area += (long)(images[i].PaddedWidth + Gap) * (images[i].PaddedHeight + Gap);
            widest = System.Math.Max(widest, images[i].PaddedWidth + 2 * Gap);
        }
        Array.Sort(order, (a, b) => images[b].PaddedHeight != images[a].PaddedHeight ? images[b].PaddedHeight.CompareTo(images[a].PaddedHeight) : a.CompareTo(b));
        // A little over the square root of the area, in steps of 64: rows waste some room.
        int width = System.Math.Max(widest, (int)MathF.Ceiling(MathF.Sqrt(area * 1.1f) / 64f) * 64);

        // Rows first, then the height they took (the window's mipmaps need no power of two).
        var places = new (int x, int y)[images.Count];
        int x = Gap, y = Gap, rowHeight = 0;
        foreach (int i in order)
        {
            int w = images[i].PaddedWidth, h = images[i].PaddedHeight;
            if (x + w + Gap > width)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            places[i] = (x, y);
            x += w + Gap;
            rowHeight = System.Math.Max(rowHeight, h);
        }
        int height = (y + rowHeight + Gap + 3) / 4 * 4;

        var pixels = new byte[width * height * 2];
        var glyphs = new AtlasGlyph[images.Count];
        var index = new Dictionary<int, int>(images.Count);
        for (int i = 0; i < images.Count; i++)
        {
            var image = images[i];
            var b = image.Bitmap;
            int w = image.PaddedWidth, h = image.PaddedHeight;
            var (px, py) = places[i];
            for (int row = 0; row < h; row++)
            {
                int to = ((py + row) * width + px) * 2;
                int gy = row - Pad;
                for (int col = 0; col < w; col++, to += 2)
                {
                    int gx = col - Pad;
                    bool inBitmap = gx >= 0 && gy >= 0 && gx < b.width && gy < b.height;
                    pixels[to] = inBitmap ? b.coverage[gy * b.width + gx] : (byte)0;
                    pixels[to + 1] = image.Field[row * w + col];
                }
            }
            glyphs[i] = new AtlasGlyph(b.codepoint, px, py, w, h, b.offsetX - Pad, b.offsetY - Pad, b.advance);
            index.TryAdd(b.codepoint, i);
        }
        return new GlyphAtlas(baseSize, width, height, pixels, glyphs, index);
    }

    /// <summary>Lets the picture go once the window holds it as a texture.</summary>
    public void DropPixels() => Pixels = Array.Empty<byte>();
}

/// <summary>A glyph's place in the atlas (padding included) and its offsets and advance in pixels of the base size.</summary>
public readonly record struct AtlasGlyph(int codepoint, int x, int y, int width, int height, int offsetX, int offsetY, float advance);
