namespace AirCombat.Raylib.Text;

/// <summary>
/// One rasterised glyph: its coverage (0..255, <see cref="width"/> x <see cref="height"/>) and
/// where it sits, in pixels of the size it was rasterised at: offsets from the pen's position at
/// the top of the line, and the advance to the next glyph.
/// </summary>
public readonly record struct GlyphBitmap(int codepoint, int width, int height, int offsetX, int offsetY, float advance, byte[] coverage);
