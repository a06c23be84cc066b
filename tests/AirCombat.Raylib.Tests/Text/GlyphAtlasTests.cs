/*
 * Checks the two halves of outlined text: DistanceField turns glyph coverage into bytes that tell
 * how far each pixel is from the edge, and FontFace.BuildAtlas packs the glyphs, each with that
 * field around it, into one picture. The disc test compares the field with exact geometry; the
 * others read the atlas of a real font pixel by pixel. Characters must be requested before
 * BuildAtlas is called to be sure of a place.
 */
using AirCombat.Raylib.Text;

namespace AirCombat.Raylib.Tests.Text;

/// <summary>The outlined glyph atlas: its distance field and its packing. Rasterises the shipped fonts; opens no window.</summary>
public class GlyphAtlasTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    [Fact]
    public void TheFieldOfADiscIsItsDistanceToTheRim()
    {
        // A disc of radius 9.3 with anti-aliased coverage (16 x 16 samples a pixel).
        const int size = 24;
        // The centre is off the pixel grid and the radius is not whole, so the rim crosses pixels
        // at many different fractions.
        const float cx = 11.6f, cy = 12.2f, radius = 9.3f;
        var coverage = new byte[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < 16; sy++)
                {
                    for (int sx = 0; sx < 16; sx++)
                    {
                        float px = x + (sx + 0.5f) / 16f, py = y + (sy + 0.5f) / 16f;
                        if ((px - cx) * (px - cx) + (py - cy) * (py - cy) <= radius * radius)
                            hits++;
                    }
                }
                // All 256 samples hit gives 255, and half of them, 128, gives 127.
                coverage[y * size + x] = (byte)(hits * 255 / 256);
            }
        }
        const int pad = GlyphAtlas.Pad;
        // The field is larger than the coverage by pad on each side, leaving room for distances
        // outside the shape.
        int w = size + 2 * pad;
        var field = new byte[w * w];
        DistanceField.Encode(coverage, size, size, pad, GlyphAtlas.Spread, field);

        float worst = 0f;
        for (int y = 0; y < w; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Field pixel (pad, pad) is coverage pixel (0, 0); the half moves to the pixel's
                // centre, where the distance is measured.
                float px = x - pad + 0.5f, py = y - pad + 0.5f;
                // Positive inside the disc, zero on the rim and negative outside, the same sign
                // that Decode returns.
                float truth = radius - MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy));
                float got = DistanceField.Decode(field[y * w + x], GlyphAtlas.Spread);
                // Past the spread the field saturates.
                worst = MathF.Max(worst, MathF.Abs(got - System.Math.Clamp(truth, -GlyphAtlas.Spread, GlyphAtlas.Spread)));
            }
        }
        Assert.True(worst < 0.25f, $"the field is off by up to {worst:F2} px");
    }

    [Fact]
    public void EveryGlyphCarriesItsOutlineInsideItsOwnBox()
    {
        var face = FontFace.FromFile("Eng", File.ReadAllBytes(Path.Combine(Fonts, "Roboto-Bold.ttf")))!;
        foreach (var c in "AgW@%0123456789ếỹ!.,")
            face.Request(c);
        var atlas = face.BuildAtlas();
        // About twenty characters were requested, so the rest come from a set that BuildAtlas
        // includes by itself.
        Assert.True(atlas.Glyphs.Length > 200, $"only {atlas.Glyphs.Length} glyphs");
        // One flag per atlas pixel: a pixel claimed by a second glyph means two boxes overlap.
        var taken = new bool[atlas.Width * atlas.Height];
        foreach (var g in atlas.Glyphs)
        {
            // A free pixel is kept on each side of the box, so no glyph touches the atlas border.
            Assert.True(g.x >= 1 && g.y >= 1 && g.x + g.width < atlas.Width && g.y + g.height < atlas.Height, $"U+{g.codepoint:X4} leaves the atlas");
            int ink = 0, rim = 0;
            for (int y = g.y; y < g.y + g.height; y++)
            {
                for (int x = g.x; x < g.x + g.width; x++)
                {
                    Assert.False(taken[y * atlas.Width + x], $"U+{g.codepoint:X4} overlaps another glyph at ({x},{y})");
                    taken[y * atlas.Width + x] = true;
                    // Each atlas pixel is two bytes, coverage first and distance field second.
                    byte coverage = atlas.Pixels[(y * atlas.Width + x) * 2];
                    byte field = atlas.Pixels[(y * atlas.Width + x) * 2 + 1];
                    bool border = x == g.x || y == g.y || x == g.x + g.width - 1 || y == g.y + g.height - 1;
                    // The box's edge is past the field's reach, so no outline is cut off by it.
                    if (border)
                        Assert.Equal(0, field);
                    if (coverage >= 192)
                    {
                        ink++;
                        // 128 is the glyph's edge in the field: higher is inside, lower is
                        // outside, and 0 is beyond its reach.
                        Assert.True(field > 128, $"U+{g.codepoint:X4}: ink at ({x},{y}) reads outside");
                    }
                    else if (coverage == 0 && field is > 0 and < 128)
                    {
                        // No ink here, yet within reach of the edge: these are the pixels an
                        // outline is drawn from.
                        rim++;
                    }
                }
            }
            // Glyphs without ink, such as a space, have nothing to outline and are passed over.
            if (ink > 0)
                Assert.True(rim > ink / 4, $"U+{g.codepoint:X4} has {ink} ink pixels but only {rim} around them");
        }
    }

    [Fact]
    public void ARebuildKeepsWhatWasThereAndAddsTheNewCharacter()
    {
        var face = FontFace.FromFile("Kor", File.ReadAllBytes(Path.Combine(Fonts, "NotoSansCJKkr-Bold.ttf")))!;
        face.Request('A');
        var first = face.BuildAtlas();
        Assert.False(first.TryGetGlyph('한', out _));
        face.Request('한');
        var second = face.BuildAtlas();
        Assert.True(second.TryGetGlyph('한', out int han));
        Assert.True(second.TryGetGlyph('A', out int a));
        // Exactly one more glyph: nothing from the first atlas was lost or stored twice.
        Assert.Equal(first.Glyphs.Length + 1, second.Glyphs.Length);
        Assert.True(second.Glyphs[han].width > second.Glyphs[a].width / 2);
    }
}
