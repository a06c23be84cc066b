/*
 * Exercises what happens when a language file is missing, damaged or incomplete. Each test writes
 * chosen files into its own temporary asset directory, builds a world that reads from it, then has
 * LanguageInput or LoadingStory load a language. With LanguageInput the order matters: LoadSource
 * picks the table, and LanguageSetting then copies its texts into fields and widgets. Results are
 * compared with the shipped tables, and the world's "[Language]" log lines show which reason was
 * reported.
 */
using AirCombat.Game.UI;
using AirCombat.Game.UI.Text;
using static AirCombat.Game.UI.LanguageCtrl;

namespace AirCombat.Game.Tests.Texts;

public sealed class LanguageFallbackTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case its own
    /// directory and no files carry over.
    /// </summary>
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "aircombat-lang-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Put needs this subdirectory to exist, because File.WriteAllText does not create directories.
    /// </summary>
    public LanguageFallbackTests() => Directory.CreateDirectory(Path.Combine(_assets, "Local"));

    public void Dispose() => Directory.Delete(_assets, true);

    /// <summary>
    /// Null deletes the file while an empty string writes a file of zero length, which is how the
    /// "missing" and "empty" cases are told apart. File.Delete accepts a file that was not there.
    /// </summary>
    private void Put(LanType type, string? text)
    {
        var path = Path.Combine(_assets, LanguageAssets.AssetPath(type) + ".xml");
        if (text == null)
            File.Delete(path);
        else
            File.WriteAllText(path, text);
    }

    private static string Shipped(LanType type) => File.ReadAllText(TextAssets.FileOf(type));

    /// <summary>
    /// With no matching line this returns an empty string, which still splits into one element, so
    /// a count of one needs a content check beside it.
    /// </summary>
    private static string LanguageLines(Engine.Core.World world) =>
        string.Join("\n", world.LogLines.Where(l => l.StartsWith("[Language]", StringComparison.Ordinal)));

    /// <summary>
    /// Five ways for a file to be unusable, each with the reason the log must give. The last one is
    /// complete markup whose entity would expand to "boom"; it must be refused like the cut-off
    /// file, not expanded.
    /// </summary>
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("", "empty")]
    [InlineData("<Root><garage new=\"x\"", "not valid XML")]
    [InlineData("<Language><garage new=\"x\" /></Language>", "not <Root>")]
    [InlineData("<!DOCTYPE Root [<!ENTITY e \"boom\">]><Root><popup rankUp=\"&e;\" /></Root>", "not valid XML")]
    public void ABrokenOrMissingFileFallsBackToEnglishAndSaysWhy(string? korean, string reason)
    {
        Put(LanType.ENGLISH, Shipped(LanType.ENGLISH));
        Put(LanType.KOREA, korean);
        var world = TextAssets.NewWorld(_assets);
        var input = LanguageInputTests.MakeInput();

        input.LoadSource(LanType.KOREA);
        input.LanguageSetting();

        var english = TextAssets.Table(LanType.ENGLISH);
        Assert.Equal(english.Find("Root/popup", "rankUp"), input.popRankUp);
        Assert.Equal(english.Find("Root/garage", "killMk"), input.texKillMk!.text);
        // The table in use is now the English one, so later lookups go there too and not just the
        // two texts checked above.
        Assert.Equal(LanguageAssets.English, input.texts.AssetPath);
        var lines = LanguageLines(world);
        Assert.Single(lines.Split('\n'));
        Assert.Contains("Local/Lang_Kor", lines, StringComparison.Ordinal);
        Assert.Contains(reason, lines, StringComparison.Ordinal);
        Assert.Contains("English", lines, StringComparison.Ordinal);
        // The Korean face has Latin letters, so the English texts still draw.
        Assert.Equal(GameFonts.Kor, input.setFont);
    }

    /// <summary>
    /// A missing Japanese file sends the loader to English, which is cut off here. With no table
    /// left, each lookup returns its own key, so "rankUp" appears as the text.
    /// </summary>
    [Fact]
    public void WithEnglishUnusableTooEveryTextShowsItsKey()
    {
        Put(LanType.ENGLISH, "<Root");
        Put(LanType.JAPAN, null);
        var world = TextAssets.NewWorld(_assets);
        var input = LanguageInputTests.MakeInput();

        input.LoadSource(LanType.JAPAN);
        input.LanguageSetting();

        Assert.Equal("rankUp", input.popRankUp);
        Assert.Equal("touch", input.texTouch!.text);
        Assert.Contains("Local/Lang_Jap is missing", LanguageLines(world), StringComparison.Ordinal);
        Assert.Contains("Local/Lang_Eng cannot be used", LanguageLines(world), StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingKeyShowsItsNameAndIsLoggedOnce()
    {
        // Two kinds of gap: one attribute removed from a section that stays, and a whole section
        // that can no longer be found under its name.
        var korean = Shipped(LanType.KOREA)
            .Replace("rankUp=\"진급을 축하합니다!\"", "", StringComparison.Ordinal)
            .Replace("<garage", "<garageOld", StringComparison.Ordinal);
        // Replace silently does nothing when its search text is absent, so this stops the test if
        // the shipped file has changed so that neither edit applies.
        Assert.NotEqual(Shipped(LanType.KOREA), korean);
        Put(LanType.KOREA, korean);
        // As a release build plays it; a strict world stops at the first missing key instead (below).
        var world = TextAssets.NewWorld(_assets, strictLinks: false);
        var input = LanguageInputTests.MakeInput();

        input.LoadSource(LanType.KOREA);
        input.LanguageSetting();
        // Called twice so that the same missing key is asked for repeatedly, while the log below
        // must hold a single line for it.
        input.GarageMessage();
        input.GarageMessage();

        Assert.Equal("rankUp", input.popRankUp);
        Assert.Equal("killMk", input.texKillMk!.text);
        Assert.Equal("messDaily", input.texGarMessage!.text);
        // A key beside the missing one still comes from the Korean file: one gap does not switch
        // the whole language to English.
        Assert.Equal(TextAssets.Table(LanType.KOREA).Find("Root/popup", "firstLog"), input.popFirstLog);
        var lines = LanguageLines(world).Split('\n');
        Assert.Single(lines, l => l.Contains("\"rankUp\"", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("\"messDaily\"", StringComparison.Ordinal));
        Assert.All(lines, l => Assert.Contains("Local/Lang_Kor", l, StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingKeyInAStrictWorldIsAnErrorNamingTheScreenThatAskedForIt()
    {
        Put(LanType.KOREA, Shipped(LanType.KOREA).Replace("rankUp=\"진급을 축하합니다!\"", "", StringComparison.Ordinal));
        // The default for strictLinks is true, which turns the missing key into an exception.
        // LoadSource stays outside the Throws check because the file itself is readable; the error
        // comes when LanguageSetting asks for the key.
        TextAssets.NewWorld(_assets);
        var input = LanguageInputTests.MakeInput();
        input.LoadSource(LanType.KOREA);
        var e = Assert.Throws<InvalidOperationException>(input.LanguageSetting);
        Assert.Contains("LanguageInput.FillPopups", e.Message, StringComparison.Ordinal);
        Assert.Contains("\"rankUp\"", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ABrokenFileOnTheLoadingScreenStillShowsTheEnglishStory()
    {
        Put(LanType.ENGLISH, Shipped(LanType.ENGLISH));
        Put(LanType.JAPAN, "not xml at all");
        var world = TextAssets.NewWorld(_assets, "ja");

        // The loading screen reads its story without a LanguageInput, straight from a language
        // code, a text loader and a log, so its fallback needs a test of its own. The font stays
        // Japanese although the text is English.
        var story = LoadingStory.Read("ja", world.Assets.LoadText, world.Log);

        Assert.Equal(TextAssets.Table(LanType.ENGLISH).Find("Root/story", "coment1"), story.line1);
        Assert.Equal(GameFonts.Jap, story.font);
        Assert.Contains("falling back to English", LanguageLines(world), StringComparison.Ordinal);
    }
}
