namespace AirCombat.Game.UI.Text;

/// <summary>Which file and which font each language uses, and what the system language picks.</summary>
public static class LanguageAssets
{
    public const string English = "Local/Lang_Eng";
    public const string Korean = "Local/Lang_Kor";
    public const string Japanese = "Local/Lang_Jap";
    public const string Vietnamese = "Local/Lang_Vnm";

    /// <summary>The language file of a language, or null for a value outside the four.</summary>
    public static string? AssetPath(LanguageCtrl.LanType type) => type switch
    {
        LanguageCtrl.LanType.ENGLISH => English,
        LanguageCtrl.LanType.KOREA => Korean,
        LanguageCtrl.LanType.JAPAN => Japanese,
        LanguageCtrl.LanType.VIETNAM => Vietnamese,
        _ => null,
    };

    /// <summary>The body font of a language; Vietnamese shares the Korean one, which has its letters.</summary>
    public static string Font(LanguageCtrl.LanType type) => type switch
    {
        LanguageCtrl.LanType.KOREA or LanguageCtrl.LanType.VIETNAM => GameFonts.Kor,
        LanguageCtrl.LanType.JAPAN => GameFonts.Jap,
        _ => GameFonts.Eng,
    };

    /// <summary>The bold title font that matches <see cref="Font"/>.</summary>
    public static string TitleFont(LanguageCtrl.LanType type) => GameFonts.TitleOf(Font(type));

    /// <summary>The name of a language in its own words, for its button in the language pop-up.</summary>
    public static string NativeName(LanguageCtrl.LanType type) => type switch
    {
        LanguageCtrl.LanType.KOREA => "한국어",
        LanguageCtrl.LanType.JAPAN => "日本語",
        LanguageCtrl.LanType.VIETNAM => "Tiếng Việt",
        _ => "English",
    };

    /// <summary>
    /// The language of a first start: Japanese and Korean systems get theirs, every other system
    /// (Vietnamese included) starts in English.
    /// </summary>
    public static LanguageCtrl.LanType FirstLanguage(string? systemLanguage) => Code(systemLanguage) switch
    {
        "ja" => LanguageCtrl.LanType.JAPAN,
        "ko" => LanguageCtrl.LanType.KOREA,
        _ => LanguageCtrl.LanType.ENGLISH,
    };

    /// <summary>A command-line language ("en", "ko", "ja", "vi"), or null when it names none of the four.</summary>
    public static LanguageCtrl.LanType? FromOption(string? code) => Code(code) switch
    {
        "en" => LanguageCtrl.LanType.ENGLISH,
        "ko" => LanguageCtrl.LanType.KOREA,
        "ja" => LanguageCtrl.LanType.JAPAN,
        "vi" => LanguageCtrl.LanType.VIETNAM,
        _ => null,
    };

    // "ko", "ko-KR", "KO_kr" all mean Korean.
    private static string Code(string? language) =>
        string.IsNullOrEmpty(language) || language.Length < 2 ? "" : language[..2].ToLowerInvariant();
}
