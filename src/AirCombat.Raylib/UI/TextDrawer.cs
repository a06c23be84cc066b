using System.Numerics;
using AirCombat.Engine.UI;
using AirCombat.Raylib.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AirCombat.Raylib.UI;

/// <summary>
/// Draws UI texts: a font per character (the widget's font, else the first fallback that has
/// the character), alignment, best fit, wrapping and an outline. Reuses its buffers.
/// </summary>
public sealed unsafe class TextDrawer
{
    private const int Missing = '?';

    // Eight directions make an outline round enough at 1-2 px.
    private static readonly Vector2[] OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private readonly FontLibrary _fonts;
    private readonly TextLayout _layout = new();
    private FontFace[] _glyphFaces = new FontFace[64];
    private int[] _glyphIndex = new int[64];

    public TextDrawer(FontLibrary fonts) => _fonts = fonts;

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

    /// <summary>Draws a text in a window rectangle; <paramref name="pixelsPerUnit"/> turns canvas units into pixels.</summary>
    public void Draw(UIText text, ScreenRect r, float pixelsPerUnit, Color color, Color outline, bool snap)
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

        if (text.outline > 0f && outline.A > 0)
        {
            // A thin dark rim reads on any background; thicker ones smear small glyphs.
            float o = System.Math.Clamp(text.outline * pixelsPerUnit, 1f, 2f);
            for (int d = 0; d < OutlineDirections.Length; d++)
                DrawLines(r, top, size, spacing, h, OutlineDirections[d] * o, outline, snap);
        }
        DrawLines(r, top, size, spacing, h, Vector2.Zero, color, snap);
    }

    private void DrawLines(ScreenRect r, float top, float size, float spacing, int h, Vector2 offset, Color color, bool snap)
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
            x += offset.X;
            float y = top + li * size * spacing + offset.Y;
            for (int k = line.start; k < line.end; k++)
            {
                int cp = codepoints[k];
                if (cp != ' ' && cp != '\n' && _glyphIndex[k] >= 0)
                {
                    DrawGlyph(_glyphFaces[k], _glyphIndex[k], x, y, size, color, snap);
                    if (stats != null && offset == Vector2.Zero)
                        stats.glyphs++;
                    else if (stats != null)
                        stats.outlineGlyphs++;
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
            _layout.Add(cp, index >= 0 ? Advance(face.Font, index) : 0.3f);
        }
    }

    private void EnsureCapacity(int n)
    {
        if (n <= _glyphFaces.Length)
            return;
        Array.Resize(ref _glyphFaces, _glyphFaces.Length * 2);
        Array.Resize(ref _glyphIndex, _glyphIndex.Length * 2);
    }

    // A glyph's advance as a fraction of the font size.
    private static float Advance(Font font, int index)
    {
        var g = font.Glyphs[index];
        float adv = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[index].Width + g.OffsetX;
        return adv / font.BaseSize;
    }

    private static void DrawGlyph(FontFace face, int index, float x, float y, float size, Color color, bool snap)
    {
        var font = face.Font;
        var g = font.Glyphs[index];
        var rec = font.Recs[index];
        float k = size / font.BaseSize;
        float pad = font.GlyphPadding;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
        float dx = x + (g.OffsetX - pad) * k;
        float dy = y + (g.OffsetY - pad) * k;
        if (snap)
        {
            // Whole pixels keep unrotated text sharp.
            dx = MathF.Round(dx);
            dy = MathF.Round(dy);
        }
        DrawTexturePro(font.Texture, src, new Rectangle(dx, dy, src.Width * k, src.Height * k), Vector2.Zero, 0f, color);
    }

    // 0 upper, 1 middle, 2 lower.
    private static int Vertical(TextAnchor a) => (int)a / 3;

    // 0 left, 1 centre, 2 right.
    private static int Horizontal(TextAnchor a) => (int)a % 3;
}
