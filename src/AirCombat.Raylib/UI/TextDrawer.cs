using AirCombat.Engine.UI;
using AirCombat.Raylib.Text;
using Raylib_cs;

namespace AirCombat.Raylib.UI;

/// <summary>
/// Draws UI texts: a font per character (the widget's font, else the first fallback that has
/// the character), alignment, best fit, wrapping and an outline. A glyph is one quad, its
/// outline included (the UI shader draws it from the atlas's distance field). Reuses its buffers.
/// </summary>
public sealed class TextDrawer
{
    private const int Missing = '?';

    private readonly FontLibrary _fonts;
    private readonly UIShader _shader;
    private readonly TextLayout _layout = new();
    private FontFace[] _glyphFaces = new FontFace[64];
    private int[] _glyphIndex = new int[64];

    public TextDrawer(FontLibrary fonts, UIShader shader)
    {
        _fonts = fonts;
        _shader = shader;
    }

    public RenderStats? stats { get; set; }

    /// <summary>Asks the fonts for every character of a text, so the atlases have them before drawing.</summary>
    public void Request(UIText text)
    {
        var primary = _fonts.Get(text.font);
        foreach (var rune in text.text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp < 0x20)
                continue;
            _fonts.FaceFor(primary, cp).Request(cp);
        }
        primary.Request(Missing);
    }

    /// <summary>
    /// Draws a text in a window rectangle; <paramref name="pixelsPerUnit"/> turns canvas units into
    /// pixels. <paramref name="color"/> is the text's colour with its fade; the outline fades with it.
    /// </summary>
    public void Draw(UIText text, ScreenRect r, float pixelsPerUnit, Color color, bool snap)
    {
        if (color.A == 0 || string.IsNullOrEmpty(text.text))
            return;
        var primary = _fonts.Get(text.font);
        Shape(text.text, primary);
        float size = _layout.Fit(text.fontSize * pixelsPerUnit, r.width, r.height, text.lineSpacing, text.wrap, text.bestFit);
        if (size <= 0.5f)
            return;
        float spacing = text.lineSpacing;
        float total = _layout.Height(size, spacing);
        float top = Vertical(text.alignment) switch
        {
            0 => r.top,
            1 => r.top + (r.height - total) * 0.5f,
            _ => r.bottom - total,
        };
        int h = Horizontal(text.alignment);
        if (stats != null)
            stats.texts++;

        // The whole parts of a glyph quad's texture coordinates carry its outline (see UIShaderSource).
        float uMark = UIShaderSource.GlyphMark, vMark = 0f;
        var outline = ColorConvert.ToRaylib(text.outlineColor);
        if (text.outline > 0f && outline.A > 0 && _shader.Loaded)
        {
            // A rim of a pixel or two reads on any ground; large display texts may take a
            // little more (up to a sixteenth of their size), small ones would smear with it.
            float o = System.Math.Clamp(text.outline * pixelsPerUnit, 1f, MathF.Max(2f, size / 16f));
            uMark += MathF.Round(System.Math.Min(o, UIShaderSource.MaxWidth) * UIShaderSource.WidthSteps);
            vMark = _shader.PlaceOf(outline);
        }
        DrawLines(r, top, size, spacing, h, color, uMark, vMark, snap);
    }

    private void DrawLines(ScreenRect r, float top, float size, float spacing, int h, Color color, float uMark, float vMark, bool snap)
    {
        var lines = _layout.Lines;
        var codepoints = _layout.Codepoints;
        var advances = _layout.Advances;
        for (int li = 0; li < lines.Length; li++)
        {
            var line = lines[li];
            float width = line.width * size;
            float x = h switch
            {
                0 => r.left,
                1 => r.left + (r.width - width) * 0.5f,
                _ => r.right - width,
            };
            float y = top + li * size * spacing;
            for (int k = line.start; k < line.end; k++)
            {
                int cp = codepoints[k];
                if (cp != ' ' && cp != '\n' && _glyphIndex[k] >= 0)
                {
                    DrawGlyph(_glyphFaces[k], _glyphIndex[k], x, y, size, color, uMark, vMark, snap);
                    if (stats != null)
                        stats.glyphs++;
                }
                x += advances[k] * size;
            }
        }
    }

    // Fills the layout with the text's glyphs, each with the face that draws it.
    private void Shape(string s, FontFace primary)
    {
        _layout.Clear();
        foreach (var rune in s.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp == '\r')
                continue;
            if (cp == '\t')
                cp = ' ';
            int at = _layout.Count;
            EnsureCapacity(at + 1);
            if (cp == '\n')
            {
                _glyphFaces[at] = primary;
                _glyphIndex[at] = -1;
                _layout.Add(cp, 0f);
                continue;
            }
            var face = _fonts.FaceFor(primary, cp);
            if (!face.TryGetGlyph(cp, out int index))
            {
                face = primary;
                if (!face.TryGetGlyph(Missing, out index))
                    index = -1;
            }
            _glyphFaces[at] = face;
            _glyphIndex[at] = index;
            _layout.Add(cp, index >= 0 ? face.Atlas!.Glyphs[index].advance / face.Atlas.BaseSize : 0.3f);
        }
    }

    private void EnsureCapacity(int n)
    {
        if (n <= _glyphFaces.Length)
            return;
        Array.Resize(ref _glyphFaces, _glyphFaces.Length * 2);
        Array.Resize(ref _glyphIndex, _glyphIndex.Length * 2);
    }

    private static void DrawGlyph(FontFace face, int index, float x, float y, float size, Color color, float uMark, float vMark, bool snap)
    {
        var atlas = face.Atlas!;
        var g = atlas.Glyphs[index];
        float k = size / atlas.BaseSize;
        float dx = x + g.offsetX * k;
        float dy = y + g.offsetY * k;
        if (snap)
        {
            // Whole pixels keep unrotated text sharp.
            dx = MathF.Round(dx);
            dy = MathF.Round(dy);
        }
        float iw = 1f / atlas.Width, ih = 1f / atlas.Height;
        QuadBatch.Quad(face.Texture.Id, dx, dy, dx + g.width * k, dy + g.height * k,
            uMark + g.x * iw, vMark + g.y * ih, uMark + (g.x + g.width) * iw, vMark + (g.y + g.height) * ih, color);
    }

    // 0 upper, 1 middle, 2 lower.
    private static int Vertical(TextAnchor a) => (int)a / 3;

    // 0 left, 1 centre, 2 right.
    private static int Horizontal(TextAnchor a) => (int)a % 3;
}
