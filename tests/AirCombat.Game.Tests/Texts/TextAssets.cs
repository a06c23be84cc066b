/*
 * Gives the text tests one way to reach the shipped language files and fonts and to build a world
 * around them. Table parses a language file and Entries flattens it for checks on each text.
 * Missing compares a text with the coverage of a font, which Font loads once and keeps in a shared
 * dictionary. NewWorld reads the shipped assets unless a test passes its own directory, which is
 * how damaged files are tried out.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Text;
using AirCombat.Raylib.Text;

namespace AirCombat.Game.Tests.Texts;

/// <summary>The shipped language files and fonts, as the tests find them beside the build.</summary>
internal static class TextAssets
{
    /// <summary>
    /// Initialized once and used by both the language and the font paths, so they refer to the same
    /// asset directory.
    /// </summary>
    public static readonly string Root = AssetStore.DefaultRoot();

    public static readonly LanguageCtrl.LanType[] Languages =
    {
        LanguageCtrl.LanType.ENGLISH, LanguageCtrl.LanType.KOREA, LanguageCtrl.LanType.JAPAN, LanguageCtrl.LanType.VIETNAM,
    };

    /// <summary>
    /// LanguageAssets.AssetPath can return null; the callers here pass known languages, so the
    /// result is taken as present.
    /// </summary>
    public static string AssetPathOf(LanguageCtrl.LanType type) => LanguageAssets.AssetPath(type)!;

    public static string FileOf(LanguageCtrl.LanType type) => Path.Combine(Root, AssetPathOf(type) + ".xml");

    public static LanguageTable Table(LanguageCtrl.LanType type)
    {
        var table = LanguageTable.TryParse(File.ReadAllText(FileOf(type)), out var error);
        // Fails the test with the path and the parser's reason, which a later null reference would
        // not show.
        Assert.True(table != null, $"{FileOf(type)}: {error}");
        return table!;
    }

    /// <summary>Every (section, key, text) of a file.</summary>
    public static IEnumerable<(string section, string key, string text)> Entries(LanguageTable table)
    {
        // Runs lazily as the caller enumerates, reading each text by a key that the table has just
        // listed.
        foreach (var section in table.SectionPaths)
        {
            foreach (var key in table.KeysOf(section))
                yield return (section, key, table.Find(section, key)!);
        }
    }

    /// <summary>A shipped font file: the characters it draws and its table tags, read by the window's own reader.</summary>
    public sealed class FontFile(HashSet<int> coverage, HashSet<string> tables)
    {
        public IReadOnlySet<string> Tables => tables;

        public bool Has(int codePoint) => coverage.Contains(codePoint);
    }

    /// <summary>
    /// Shared by all tests in the process. xUnit may run test classes in parallel, hence the lock
    /// around each use.
    /// </summary>
    private static readonly Dictionary<string, FontFile> Fonts = new();

    public static FontFile Font(string fontName)
    {
        lock (Fonts)
        {
            if (!Fonts.TryGetValue(fontName, out var font))
            {
                // An unknown font name stops the test here with a clear message, before a file
                // path is built from it.
                Assert.True(GameFonts.Files.TryGetValue(fontName, out var file), $"no file for font '{fontName}'");
                var bytes = File.ReadAllBytes(Path.Combine(Root, file!));
                Fonts[fontName] = font = new FontFile(TrueTypeCmap.ReadCoverage(bytes), TrueTypeCmap.ReadTableTags(bytes));
            }
            return font;
        }
    }

    /// <summary>The characters of <paramref name="text"/> that <paramref name="fontName"/> cannot draw.</summary>
    public static string Missing(string text, string fontName)
    {
        var font = Font(fontName);
        var missing = new System.Text.StringBuilder();
        // Steps by two over a surrogate pair, so a character outside the basic plane is tested
        // once as a whole. A lone surrogate makes ConvertToUtf32 throw.
        for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            int cp = char.ConvertToUtf32(text, i);
            // Adds each lacking character once, in order of first appearance: for "ABA" in a font
            // with neither letter the result is "AB". An empty result means the font can draw the
            // text.
            if (!font.Has(cp) && missing.ToString().IndexOf(char.ConvertFromUtf32(cp), StringComparison.Ordinal) < 0)
                missing.Append(char.ConvertFromUtf32(cp));
        }
        return missing.ToString();
    }

    /// <summary>A headless world that reads assets from <paramref name="assetDirectory"/> (the shipped ones by default).</summary>
    public static World NewWorld(string? assetDirectory = null, string systemLanguage = "en", bool strictLinks = true) => new(new WorldOptions
    {
        seed = 1,
        assetDirectory = assetDirectory ?? Root,
        dataDirectory = Path.Combine(Path.GetTempPath(), "aircombat-texts-" + Guid.NewGuid().ToString("N")),
        systemLanguage = systemLanguage,
        throwOnError = true,
        strictLinks = strictLinks,
    });
}
