/*
 * Tests LanguageInput, which turns a loaded language table into string fields and on-screen
 * widgets, along with the story text of the loading screen. Reflection finds its string and UIText
 * fields, so a newly added one is checked without editing the tests. The usual path is NewWorld,
 * MakeInput, LoadSource, then LanguageSetting; after that, GarageMessage, RandomBoxMessage and
 * ContinueSet rewrite single widgets from the current key or flag. Expected texts come from the
 * shipped files through TextAssets.
 */
using System.Reflection;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Text;
using static AirCombat.Game.UI.LanguageCtrl;

namespace AirCombat.Game.Tests.Texts;

public class LanguageInputTests
{
    // Public string fields of LanguageInput that are settings, not texts.
    private static readonly HashSet<string> NotTexts = new()
    {
        nameof(LanguageInput.langSource), nameof(LanguageInput.langPath), nameof(LanguageInput.engFont),
        nameof(LanguageInput.korFont), nameof(LanguageInput.japFont), nameof(LanguageInput.setFont),
        nameof(LanguageInput.setTitleFont), nameof(LanguageInput.garMessage), nameof(LanguageInput.rndBoxMessage),
    };

    public static TheoryData<LanType> AllLanguages => new(TextAssets.Languages);

    /// <summary>
    /// A public string field counts as a text unless NotTexts names it. A new setting of type
    /// string must be added there, or it will be checked as if it were a translation.
    /// </summary>
    internal static IEnumerable<FieldInfo> TextFields => typeof(LanguageInput)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(string) && !NotTexts.Contains(f.Name));

    internal static IEnumerable<FieldInfo> WidgetFields => typeof(LanguageInput)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(UIText));

    /// <summary>A LanguageInput with a text widget in every slot.</summary>
    internal static LanguageInput MakeInput()
    {
        var input = new GameObject("Language").AddComponent<LanguageInput>();
        // Each widget's object is named after its field. Without widgets in the slots, the tests
        // could not see what LanguageSetting writes to them.
        foreach (var f in WidgetFields)
            f.SetValue(input, new GameObject(f.Name).AddComponent<UIText>());
        return input;
    }

    private static UIText Widget(LanguageInput input, string name) => (UIText)typeof(LanguageInput).GetField(name)!.GetValue(input)!;

    /// <summary>
    /// Covers a text from file to screen: the key must exist in the language, the result must not
    /// be blank, and the font in use must have a glyph for each character.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void EveryTextTheGameReadsIsInEachLanguageAndDrawsInItsFont(LanType type)
    {
        var world = TextAssets.NewWorld();
        var input = MakeInput();
        input.LoadSource(type);
        input.LanguageSetting();
        // The messages switched by key, each variant once.
        foreach (var key in new[] { "messDaily", "messChall", "messBossPlane" })
        {
            input.garMessage = key;
            input.GarageMessage();
        }
        input.rndBoxMessage = "gemLack";
        input.RandomBoxMessage();
        input.ContinueSet(true);
        // Vietnamese maps to "en" because the loading story has no Vietnamese version and shows
        // English for it.
        var story = LoadingStory.Read(type switch { LanType.KOREA => "ko", LanType.JAPAN => "ja", _ => "en" }, world.Assets.LoadText, world.Log);

        // A missing key or a fallback writes a "[Language]" line, so having none means each lookup
        // succeeded in the requested file.
        Assert.DoesNotContain(world.LogLines, l => l.StartsWith("[Language]", StringComparison.Ordinal));
        var problems = new List<string>();
        foreach (var f in TextFields)
        {
            var text = (string)f.GetValue(input)!;
            if (text.Trim().Length == 0)
                problems.Add(f.Name + " is empty");
            else if (TextAssets.Missing(text, input.setFont) is { Length: > 0 } lacks)
                problems.Add($"{f.Name} needs {lacks} in {input.setFont}");
        }
        // Widgets are checked against their own font and not setFont, since some differ: the touch
        // prompt keeps the English face in Korean and Vietnamese.
        foreach (var f in WidgetFields)
        {
            var w = (UIText)f.GetValue(input)!;
            if (w.text.Length == 0)
                problems.Add(f.Name + " was not written");
            else if (TextAssets.Missing(w.text, w.font) is { Length: > 0 } lacks)
                problems.Add($"{f.Name} needs {lacks} in {w.font}");
        }
        Assert.Empty(problems);
        // A failed lookup returns the key itself, so a line equal to its key would mean the story
        // text was not found.
        Assert.NotEqual("coment1", story.line1);
        Assert.NotEqual("coment2", story.line2);
    }

    /// <summary>
    /// Columns are the language, its body font and the font of the touch prompt. Vietnamese shares
    /// the "Kor" face with Korean.
    /// </summary>
    [Theory]
    [InlineData(LanType.ENGLISH, "Eng", "Eng")]
    [InlineData(LanType.KOREA, "Kor", "Eng")]
    [InlineData(LanType.JAPAN, "Jap", "Jap")]
    [InlineData(LanType.VIETNAM, "Kor", "Eng")]
    public void EachLanguageHasItsFontAndTheTitlePromptKeepsTheEnglishOneButInJapanese(LanType type, string font, string touchFont)
    {
        TextAssets.NewWorld();
        var input = MakeInput();
        // Must be set before LanguageSetting, which gives a widget already in a title face the
        // title version of the new font. In Korean this one ends as TitleOf("Kor") while ordinary
        // widgets get "Kor".
        input.texDailyTitle!.font = GameFonts.EngTitle; // laid out as a title
        input.LoadSource(type);
        input.LanguageSetting();

        Assert.Equal(font, input.setFont);
        Assert.Equal(GameFonts.TitleOf(font), input.setTitleFont);
        Assert.Equal(touchFont, input.texTouch!.font);
        Assert.Equal(GameFonts.TitleOf(font), input.texDailyTitle.font);
        // These two follow rules of their own and are asserted above; the remaining widgets must
        // all have the body font.
        var body = WidgetFields.Where(f => f.Name is not (nameof(LanguageInput.texTouch) or nameof(LanguageInput.texDailyTitle)));
        Assert.All(body, f => Assert.Equal(font, ((UIText)f.GetValue(input)!).font));
    }

    [Fact]
    public void SwitchedMessagesFollowTheirKeysEachTime()
    {
        TextAssets.NewWorld();
        var input = MakeInput();
        input.LoadSource(LanType.ENGLISH);
        input.LanguageSetting();
        var english = TextAssets.Table(LanType.ENGLISH);

        // Before any key is changed, LanguageSetting shows the defaults: "messDaily", "coinLack"
        // and the "yesAD" wording.
        Assert.Equal(english.Find("Root/garage", "messDaily"), input.texGarMessage!.text);
        Assert.Equal(english.Find("Root/randomBox", "coinLack"), input.texLack!.text);
        Assert.Equal(english.Find("Root/gameOver", "yesAD"), input.texYes!.text);

        input.garMessage = "messBossPlane";
        input.GarageMessage();
        input.rndBoxMessage = "gemLack";
        input.RandomBoxMessage();
        input.ContinueSet(true);
        Assert.Equal(english.Find("Root/garage", "messBossPlane"), input.texGarMessage.text);
        Assert.Equal(english.Find("Root/randomBox", "gemLack"), input.texLack.text);
        Assert.Equal(english.Find("Root/gameOver", "yesNoAd"), input.texYes.text);

        // Going back to false proves that the label follows the flag each time and is not fixed by
        // the first change.
        input.ContinueSet(false);
        Assert.Equal(english.Find("Root/gameOver", "yesAD"), input.texYes.text);
    }

    /// <summary>
    /// The lookups by number must agree with the named fields. Tasks run from 0 to 29, so 30 is out
    /// of range and gives an empty string instead of an exception, as does a page line that does
    /// not exist.
    /// </summary>
    [Fact]
    public void IndexedTextsMatchTheirNamedFields()
    {
        TextAssets.NewWorld();
        var input = MakeInput();
        input.LoadSource(LanType.KOREA);
        input.LanguageSetting();

        Assert.Equal(input.task0, input.TaskText(0));
        Assert.Equal(input.task29, input.TaskText(29));
        Assert.Equal("", input.TaskText(30));
        Assert.Equal(input.tutoP3L2, input.PageLine(3, 2));
        Assert.Equal(input.guide5L2, input.GuideLine(5, 2));
        Assert.Equal("", input.PageLine(5, 1));
    }

    /// <summary>
    /// A value outside the enum, such as one from a damaged setting, makes LoadSource return false
    /// and log the number. The Korean table stays in place, so the following LanguageSetting still
    /// fills Korean texts.
    /// </summary>
    [Fact]
    public void AnUnknownLanguageValueKeepsTheFileAlreadyLoaded()
    {
        var world = TextAssets.NewWorld();
        var input = MakeInput();
        input.LoadSource(LanType.KOREA);

        Assert.False(input.LoadSource((LanType)7));
        input.LanguageSetting();

        Assert.Equal(LanguageAssets.Korean, input.langPath);
        Assert.Equal(TextAssets.Table(LanType.KOREA).Find("Root/popup", "rankUp"), input.popRankUp);
        Assert.Contains(world.LogLines, l => l.Contains("unknown language 7", StringComparison.Ordinal));
    }

    /// <summary>
    /// The code comes from the platform: "ko-KR" shows that a region suffix is accepted, while "de"
    /// and "vi" have no story of their own and get the English text and font.
    /// </summary>
    [Theory]
    [InlineData("de", LanType.ENGLISH, "Eng")]
    [InlineData("vi", LanType.ENGLISH, "Eng")]
    [InlineData("ko-KR", LanType.KOREA, "Kor")]
    [InlineData("ja", LanType.JAPAN, "Jap")]
    public void TheLoadingStoryFollowsTheSystemLanguage(string system, LanType expected, string font)
    {
        var world = TextAssets.NewWorld(systemLanguage: system);
        var story = LoadingStory.Read(world.Platform.SystemLanguage, world.Assets.LoadText, world.Log);

        var table = TextAssets.Table(expected);
        Assert.Equal(table.Find("Root/story", "coment1"), story.line1);
        Assert.Equal(table.Find("Root/story", "coment2"), story.line2);
        Assert.Equal(font, story.font);
    }
}
