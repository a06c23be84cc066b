namespace AirCombat.Raylib;

/// <summary>
/// What the window drew, summed over the frames since the start: meshes and their triangles sent
/// to the GPU (after the view test), texts and the glyph quads they took. The bench's reference
/// loop draws the same per frame.
/// </summary>
public sealed class RenderStats
{
    public long frames { get; internal set; }

    public long meshes { get; internal set; }

    public long triangles { get; internal set; }

    public long texts { get; internal set; }

    /// <summary>Glyph quads of the texts themselves.</summary>
    public long glyphs { get; internal set; }

    /// <summary>Glyph quads drawn for outlines under the texts.</summary>
    public long outlineGlyphs { get; internal set; }

    public double PerFrame(long total) => frames > 0 ? total / (double)frames : 0;
}
