/*
 * Checks how a character finds its font. TrueTypeCmap reads from a font file's bytes which
 * characters it covers; FontLibrary turns a name into a FontFace and, through FaceFor, passes a
 * character the face lacks on to the fallbacks. A face wants an atlas only once a character it
 * covers has been requested.
 */
using AirCombat.Raylib.Text;

namespace AirCombat.Raylib.Tests.Text;

/// <summary>Which font file draws which character; reads the game's shipped fonts, opens no window.</summary>
public class FontChoiceTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>
    /// Without a log of its own a test gets a throwaway list, so messages are dropped. Leaving out
    /// files means names can resolve only through the font folder.
    /// </summary>
    private static FontLibrary Library(IReadOnlyDictionary<string, string>? files = null, IReadOnlyList<string>? fallbacks = null, List<string>? log = null) =>
        new(Assets, files, fallbacks, (log ?? new List<string>()).Add);

    [Theory]
    [InlineData("Roboto-Bold.ttf", 'A', true)]
    [InlineData("Roboto-Bold.ttf", 'ế', true)]
    [InlineData("Roboto-Bold.ttf", '한', false)]
    [InlineData("NotoSansCJKkr-Bold.ttf", '한', true)]
    [InlineData("NotoSansCJKjp-Bold.ttf", 'ス', true)]
    public void TheCharacterMapTellsWhatAFontDraws(string file, char c, bool covered)
    {
        var coverage = TrueTypeCmap.ReadCoverage(File.ReadAllBytes(Path.Combine(Assets, "Fonts", file)));
        Assert.Equal(covered, coverage.Contains(c));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9 })]
    [InlineData(new byte[] { (byte)'P', (byte)'K', 3, 4, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void ANonFontHasNoCharacters(byte[] bytes) => Assert.Empty(TrueTypeCmap.ReadCoverage(bytes));

    [Fact]
    public void ATruncatedFontIsReadAsEmptyNotAsACrash()
    {
        // The first 400 bytes still look like the start of a real font, but whatever they point to
        // further on is gone, so the reader has to check offsets against the length.
        var bytes = File.ReadAllBytes(Path.Combine(Assets, "Fonts", "Roboto-Bold.ttf"));
        Assert.Empty(TrueTypeCmap.ReadCoverage(bytes.AsSpan(0, 400)));
    }

    [Fact]
    public void NamesResolveThroughTheTableThenTheFontFolder()
    {
        using var fonts = Library(new Dictionary<string, string> { ["Eng"] = "Fonts/Roboto-Bold.ttf" });
        // The face carries the name it was asked for, not the file's name.
        Assert.Equal("Eng", fonts.Get("Eng").Name);
        Assert.True(fonts.Get("Eng").Covers('A'));
        // Repeated lookups must share one face, since requested characters and the atlas belong to
        // it.
        Assert.Same(fonts.Get("Eng"), fonts.Get("Eng"));
        Assert.True(fonts.Get("NotoSansCJKkr-Bold").Covers('한'));
    }

    [Fact]
    public void AnUnknownNameIsDrawnWithTheFirstFontFileAndSaysSo()
    {
        var log = new List<string>();
        using var fonts = Library(log: log);
        var face = fonts.Get("NoSuchFont");
        // Of the shipped fonts named in these tests, this file name sorts first.
        Assert.Equal("NotoSansCJKjp-Bold", face.Name);
        Assert.Contains(log, l => l.Contains("NoSuchFont", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingMappedFileFallsBackAndIsLogged()
    {
        var log = new List<string>();
        using var fonts = Library(new Dictionary<string, string> { ["Eng"] = "Fonts/Gone.ttf" }, log: log);
        // A broken table entry still yields a usable face; the log is where the missing file shows
        // up.
        Assert.True(fonts.Get("Eng").Covers('A'));
        Assert.Contains(log, l => l.Contains("Gone.ttf", StringComparison.Ordinal));
    }

    [Fact]
    public void ACharacterTheFontLacksGoesToTheFirstFallbackThatHasIt()
    {
        var files = new Dictionary<string, string>
        {
            ["Eng"] = "Fonts/Roboto-Bold.ttf",
            ["Kor"] = "Fonts/NotoSansCJKkr-Bold.ttf",
            ["Jap"] = "Fonts/NotoSansCJKjp-Bold.ttf",
        };
        using var fonts = Library(files, new[] { "Kor", "Jap", "Eng" });
        var eng = fonts.Get("Eng");
        Assert.Same(eng, fonts.FaceFor(eng, 'A'));
        Assert.Same(fonts.Get("Kor"), fonts.FaceFor(eng, '한'));
        // Kor is asked before Jap, so this answer also shows that the Korean file lacks the
        // character.
        Assert.Same(fonts.Get("Jap"), fonts.FaceFor(eng, 'ス'));
        // Nobody has it: the text's own font answers (and draws its stand-in glyph).
        Assert.Same(eng, fonts.FaceFor(eng, 0x1F600));
    }

    [Fact]
    public void OnlyAFaceSomeoneDrawsWithWantsAnAtlas()
    {
        using var fonts = Library(new Dictionary<string, string> { ["Eng"] = "Fonts/Roboto-Bold.ttf", ["Kor"] = "Fonts/NotoSansCJKkr-Bold.ttf" }, new[] { "Kor" });
        var eng = fonts.Get("Eng");
        var kor = fonts.Get("Kor");
        Assert.False(eng.NeedsBuild);
        eng.Request('A');
        Assert.True(eng.NeedsBuild);
        Assert.False(kor.NeedsBuild);
        // This is 0x10041, which would turn back into 'A' if it were cut to 16 bits.
        kor.Request('A' + 0x10000); // not in the font: asks for nothing
        Assert.False(kor.NeedsBuild);
    }
}
