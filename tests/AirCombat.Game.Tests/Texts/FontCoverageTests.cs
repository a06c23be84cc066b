/*
 * Checks that the shipped fonts can draw the shipped texts, and that the font files stay small and
 * of the expected kind. The theories run once per language and compare the characters of its texts
 * with the character map of the fonts that draw them. The facts then cover the fallback chain, the
 * files themselves and the map reader. The other tests rest on that reader: if it reported every
 * character as present, they would pass without proving anything.
 */
using AirCombat.Game.UI.Text;
using static AirCombat.Game.UI.LanguageCtrl;

namespace AirCombat.Game.Tests.Texts;

public class FontCoverageTests
{
    public static TheoryData<LanType> AllLanguages => new(TextAssets.Languages);

    // The title prompt is the one text drawn in another font than its language's.
    private static string FontFor(LanType type, string section, string key) =>
        section == "Root/mainTitle" && key == "touch" && type != LanType.JAPAN ? GameFonts.Eng : LanguageAssets.Font(type);

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void EveryCharacterOfALanguageFileIsInTheFontThatDrawsIt(LanType type)
    {
        var missing = new List<string>();
        foreach (var (section, key, text) in TextAssets.Entries(TextAssets.Table(type)))
        {
            // Both the plain font and its title variant must hold the text.
            foreach (var font in new[] { FontFor(type, section, key), GameFonts.TitleOf(FontFor(type, section, key)) })
            {
                var lacks = TextAssets.Missing(text, font);
                if (lacks.Length > 0)
                    missing.Add($"{section}@{key} in {font}: {lacks}");
            }
        }
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void LanguageNamesAndHudSymbolsDrawInEachLanguagesFont(LanType type)
    {
        Assert.Equal("", TextAssets.Missing(LanguageAssets.NativeName(type), LanguageAssets.Font(type)));
        // The multiplication sign is not an ASCII character, so a font cut down to basic Latin
        // would fail here.
        Assert.Equal("", TextAssets.Missing("0123456789 +-/:%×().,!?\"'", LanguageAssets.Font(type)));
    }

    [Fact]
    public void TheFallbackChainCoversEveryShippedText()
    {
        // Log-book entries keep the language they were written in, so any text may meet any font.
        var all = string.Concat(TextAssets.Languages.SelectMany(t => TextAssets.Entries(TextAssets.Table(t)).Select(e => e.text)))
            + "모든 테스크 완수";
        // One fallback font holding the character is enough; no single font has to cover
        // everything.
        var uncovered = all.Distinct().Where(c => !GameFonts.Fallbacks.Any(f => TextAssets.Font(f).Has(c))).ToArray();
        Assert.Empty(uncovered);
    }

    [Fact]
    public void FontsAreSmallTrueTypeOutlineFilesWithTheirLicences()
    {
        long total = 0;
        foreach (var (name, file) in GameFonts.Files)
        {
            var path = Path.Combine(TextAssets.Root, file);
            var font = TextAssets.Font(name);
            Assert.Contains("glyf", font.Tables);
            // Font table tags are four characters long, hence the trailing space. This table would
            // mean PostScript outlines instead of TrueType ones.
            Assert.DoesNotContain("CFF ", font.Tables);
            total += new FileInfo(path).Length;
        }
        // Whole CJK fonts are tens of megabytes; the shipped subsets must stay subsets.
        Assert.InRange(total, 1, 3L * 1024 * 1024);
        Assert.Contains("Apache License", File.ReadAllText(Path.Combine(TextAssets.Root, "Fonts/LICENSE-Roboto.txt")), StringComparison.Ordinal);
        Assert.Contains("SIL OPEN FONT LICENSE", File.ReadAllText(Path.Combine(TextAssets.Root, "Fonts/LICENSE-NotoSansCJK.txt")), StringComparison.Ordinal);
    }

    [Fact]
    public void TheCmapReaderSeesWhatAFontLacks()
    {
        // Guards the reader itself: a Latin font has no Hangul, a CJK font has kana and Hangul.
        Assert.True(TextAssets.Font(GameFonts.Eng).Has('A'));
        Assert.False(TextAssets.Font(GameFonts.Eng).Has('한'));
        Assert.True(TextAssets.Font(GameFonts.Jap).Has('タ'));
        Assert.True(TextAssets.Font(GameFonts.Kor).Has('한'));
        // Vietnamese text is drawn with the Korean font, so that font needs Vietnamese letters
        // too.
        Assert.True(TextAssets.Font(GameFonts.Kor).Has('ự'));
    }
}
