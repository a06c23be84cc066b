namespace AirCombat.Raylib.Text;

/// <summary>
/// Breaks a run of glyphs into lines and finds the size that fits a rectangle. Works at font
/// size 1 (advances are fractions of the size), so one layout serves every scale; buffers are
/// reused, so laying out a text each frame makes no garbage.
/// </summary>
public sealed class TextLayout
{
    // Best fit gives up shrinking below this share of the asked size.
    private const float MinFitShare = 0.2f;

    private int[] _codepoints = new int[64];
    private float[] _advances = new float[64];
    private TextLine[] _lines = new TextLine[8];

    public int Count { get; private set; }

    public int LineCount { get; private set; }

    public ReadOnlySpan<int> Codepoints => _codepoints.AsSpan(0, Count);

    public ReadOnlySpan<float> Advances => _advances.AsSpan(0, Count);

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, LineCount);

    /// <summary>The widest line at size 1.</summary>
    public float MaxLineWidth { get; private set; }

    public void Clear()
    {
        Count = 0;
        LineCount = 0;
        MaxLineWidth = 0;
    }

    /// <summary>Appends a glyph with its advance at font size 1; '\n' ends a line.</summary>
    public void Add(int codepoint, float advance)
    {
        if (Count == _codepoints.Length)
        {
            Array.Resize(ref _codepoints, Count * 2);
            Array.Resize(ref _advances, Count * 2);
        }
        _codepoints[Count] = codepoint;
        _advances[Count] = codepoint == '\n' ? 0f : advance;
        Count++;
    }

    /// <summary>
    /// The font size that shows the text inside width x height: <paramref name="size"/> itself,
    /// or smaller with best fit when it would spill over. Lines are broken for the size returned.
    /// </summary>
    public float Fit(float size, float width, float height, float lineSpacing, bool wrap, bool bestFit)
    {
        if (size <= 0f)
        {
            BreakLines(float.PositiveInfinity);
            return 0f;
        }
        BreakLines(wrap ? width / size : float.PositiveInfinity);
        if (!bestFit || width <= 0f || height <= 0f)
            return size;
        float fitted = size;
        if (!wrap)
        {
            float byWidth = MaxLineWidth > 0f ? width / MaxLineWidth : size;
            float byHeight = height / Height(1f, lineSpacing);
            return MathF.Max(size * MinFitShare, MathF.Min(size, MathF.Min(byWidth, byHeight)));
        }
        // Wrapped text reflows as it shrinks, so step down until it fits.
        for (int i = 0; i < 24; i++)
        {
            if (Height(fitted, lineSpacing) <= height + 0.01f && MaxLineWidth * fitted <= width + 0.01f)
                return fitted;
            float next = fitted * 0.92f;
            if (next < size * MinFitShare)
                break;
            fitted = next;
            BreakLines(width / fitted);
        }
        return fitted;
    }

    /// <summary>Height of the laid-out lines at a size: every line but the last advances by size x spacing.</summary>
    public float Height(float size, float lineSpacing) =>
        LineCount <= 0 ? 0f : size + (LineCount - 1) * size * lineSpacing;

    /// <summary>Greedy line breaking at spaces and around CJK characters, at glyphs when a word is too long.</summary>
    public void BreakLines(float maxWidth)
    {
        LineCount = 0;
        MaxLineWidth = 0;
        int lineStart = 0;
        float width = 0f;
        int breakAt = -1; // a line may end before this glyph
        int i = 0;
        while (i < Count)
        {
            int c = _codepoints[i];
            if (c == '\n')
            {
                EmitLine(lineStart, i);
                i++;
                lineStart = i;
                width = 0f;
                breakAt = -1;
                continue;
            }
            if (i > lineStart && (IsSpace(c) || IsCjk(c) || IsCjk(_codepoints[i - 1])))
                breakAt = i;
            float adv = _advances[i];
            if (!IsSpace(c) && width + adv > maxWidth && i > lineStart)
            {
                int end = breakAt > lineStart ? breakAt : i;
                EmitLine(lineStart, end);
                lineStart = SkipSpaces(end);
                width = 0f;
                for (int k = lineStart; k < i; k++)
                    width += _advances[k];
                breakAt = -1;
                if (lineStart > i)
                    i = lineStart;
                continue;
            }
            width += adv;
            i++;
        }
        EmitLine(lineStart, Count);
    }

    private int SkipSpaces(int from)
    {
        while (from < Count && IsSpace(_codepoints[from]))
            from++;
        return from;
    }

    private void EmitLine(int start, int end)
    {
        // Trailing spaces take no room.
        int visibleEnd = end;
        while (visibleEnd > start && IsSpace(_codepoints[visibleEnd - 1]))
            visibleEnd--;
        float w = 0f;
        for (int k = start; k < visibleEnd; k++)
            w += _advances[k];
        if (LineCount == _lines.Length)
            Array.Resize(ref _lines, LineCount * 2);
        _lines[LineCount++] = new TextLine(start, end, w);
        if (w > MaxLineWidth)
            MaxLineWidth = w;
    }

    private static bool IsSpace(int c) => c == ' ' || c == '\t' || c == 0x3000;

    // Chinese and Japanese are written without spaces and may break between any two characters
    // (Korean has spaces between words and breaks there).
    private static bool IsCjk(int c) =>
        c >= 0x2E80 && c <= 0x9FFF || c >= 0xF900 && c <= 0xFAFF || c >= 0xFF00 && c <= 0xFFEF;
}
