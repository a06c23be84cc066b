namespace AirCombat.Raylib.Text;

/// <summary>A rasterised glyph with its distance field, padded by <see cref="GlyphAtlas.Pad"/>; made once per face and character.</summary>
public sealed class GlyphImage
{
    private GlyphImage(GlyphBitmap bitmap, byte[] field)
    {
        Bitmap = bitmap;
        Field = field;
    }

    public GlyphBitmap Bitmap { get; }

    /// <summary>(width + 2 pad) x (height + 2 pad) distance bytes, 128 on the edge.</summary>
    public byte[] Field { get; }

    public int PaddedWidth => Bitmap.width + 2 * GlyphAtlas.Pad;

    public int PaddedHeight => Bitmap.height + 2 * GlyphAtlas.Pad;

    public static GlyphImage From(GlyphBitmap bitmap)
    {
        int w = bitmap.width + 2 * GlyphAtlas.Pad, h = bitmap.height + 2 * GlyphAtlas.Pad;
        var field = new byte[w * h];
        DistanceField.Encode(bitmap.coverage, bitmap.width, bitmap.height, GlyphAtlas.Pad, GlyphAtlas.Spread, field);
        return new GlyphImage(bitmap, field);
    }
}
