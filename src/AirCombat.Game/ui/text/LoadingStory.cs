namespace AirCombat.Game.UI.Text;

/// <summary>
/// The two story lines of the loading screen, in the system's language (Korean, Japanese,
/// otherwise English) and the font to draw them with. Read before any save exists.
/// </summary>
public sealed class LoadingStory
{
    public const string Section = "Root/story";

    private LoadingStory(string line1, string line2, string font)
    {
        this.line1 = line1;
        this.line2 = line2;
        this.font = font;
    }

    public string line1 { get; }

    public string line2 { get; }

    public string font { get; }

    public static LoadingStory Read(string? systemLanguage, Func<string, string?> loadText, Action<string> log)
    {
        var type = LanguageAssets.FirstLanguage(systemLanguage);
        var path = LanguageAssets.AssetPath(type) ?? LanguageAssets.English;
        var texts = LanguageLoader.Load(path, loadText, log);
        // A fallback to English keeps the font of the language asked for: it has the Latin letters too.
        return new LoadingStory(texts.Get(Section, "coment1"), texts.Get(Section, "coment2"), LanguageAssets.Font(type));
    }
}
