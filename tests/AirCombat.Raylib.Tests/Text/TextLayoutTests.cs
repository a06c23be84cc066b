/*
 * Checks line breaking and font sizing on made-up glyph widths, so no font is loaded. Glyphs are
 * added first, then BreakLines or Fit sets the lines, and only then are Lines, Height and
 * MaxLineWidth read. Widths are in units of the font size and become pixels when multiplied by it.
 */
using AirCombat.Raylib.Text;

namespace AirCombat.Raylib.Tests.Text;

public class TextLayoutTests
{
    // Every glyph is 0.5 of the font size wide: widths in size units are half the glyph count.
    private static TextLayout Layout(string s)
    {
        var layout = new TextLayout();
        foreach (var r in s.EnumerateRunes())
            layout.Add(r.Value, 0.5f);
        return layout;
    }

    private static string[] Lines(TextLayout layout, string s)
    {
        // Line starts and ends count runes, not chars, so the text is cut up the same way. TrimEnd
        // drops spaces that a line's range may still include.
        var runes = s.EnumerateRunes().Select(r => r.ToString()).ToArray();
        return layout.Lines.ToArray().Select(l => string.Concat(runes[l.start..l.end]).TrimEnd()).ToArray();
    }

    [Theory]
    [InlineData("one two three", 3.5f, new[] { "one two", "three" })]
    [InlineData("one two three", 100f, new[] { "one two three" })]
    [InlineData("abcdefghij", 2f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("a\nb c", 100f, new[] { "a", "b c" })]
    [InlineData("日本語の文", 1f, new[] { "日本", "語の", "文" })]
    [InlineData("한국어 문장", 2f, new[] { "한국어", "문장" })]
    public void BreaksAtSpacesThenGlyphs(string text, float maxWidth, string[] expected)
    {
        // In the first row "one two" is 7 glyphs, 3.5 units, and just fits.
        var layout = Layout(text);
        layout.BreakLines(maxWidth);
        Assert.Equal(expected, Lines(layout, text));
    }

    [Fact]
    public void SpacesAtALineBreakTakeNoRoom()
    {
        var layout = Layout("ab   cd");
        layout.BreakLines(1.2f);
        Assert.Equal(2, layout.LineCount);
        Assert.Equal(1f, layout.Lines[0].width);
        // Two letters and three spaces come before "c"; the spaces count as positions but add no
        // width.
        Assert.Equal(5, layout.Lines[1].start);
        Assert.Equal(1f, layout.Lines[1].width);
    }

    [Fact]
    public void BestFitShrinksALongLineToTheWidthAndNoFurther()
    {
        var layout = Layout("0123456789"); // 5 size units wide
        Assert.Equal(40f, layout.Fit(40f, 1000f, 100f, 1f, wrap: false, bestFit: true));
        // At size 40 the line is 5 * 40 = 200 wide; halving the size brings it to 100.
        Assert.Equal(20f, layout.Fit(40f, 100f, 100f, 1f, wrap: false, bestFit: true), 3);
        Assert.Equal(40f, layout.Fit(40f, 100f, 100f, 1f, wrap: false, bestFit: false));
    }

    [Fact]
    public void BestFitWithWrapEndsInsideTheBox()
    {
        var text = "the quick brown fox jumps over the lazy dog again and again";
        var layout = Layout(text);
        float size = layout.Fit(40f, 200f, 60f, 1.1f, wrap: true, bestFit: true);
        Assert.True(size < 40f);
        Assert.True(layout.Height(size, 1.1f) <= 60.01f, $"height {layout.Height(size, 1.1f)} at size {size}");
        // The small excess allowed here and above is for float rounding.
        Assert.True(layout.MaxLineWidth * size <= 200.01f);
    }

    [Fact]
    public void HeightCountsTheLineSpacingBetweenLinesOnly()
    {
        var layout = Layout("a\nb\nc");
        // With no width limit, only the newlines break the text.
        layout.BreakLines(float.PositiveInfinity);
        Assert.Equal(10f + 2 * 10f * 1.5f, layout.Height(10f, 1.5f));
    }
}
