namespace AirCombat.Game.UI.Text;

/// <summary>
/// The fonts the game draws with, by the name a text widget carries, and the file behind each
/// name (under the asset root). The window backend loads these files; every name here has one.
/// </summary>
public static class GameFonts
{
    public const string Eng = "Eng";
    public const string Kor = "Kor";
    public const string Jap = "Jap";
    public const string EngTitle = "EngTitle";
    public const string KorTitle = "KorTitle";
    public const string JapTitle = "JapTitle";

    /// <summary>
    /// Font name to TrueType file, relative to the asset root. Every language draws in one bold
    /// weight, which reads on bright ground; a Korean or Japanese title shares its body's file.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Files = new Dictionary<string, string>
    {
        [Eng] = "Fonts/Roboto-Bold.ttf",
        [EngTitle] = "Fonts/RobotoCondensed-Bold.ttf",
        [Kor] = "Fonts/NotoSansCJKkr-Bold.ttf",
        [KorTitle] = "Fonts/NotoSansCJKkr-Bold.ttf",
        [Jap] = "Fonts/NotoSansCJKjp-Bold.ttf",
        [JapTitle] = "Fonts/NotoSansCJKjp-Bold.ttf",
    };

    /// <summary>
    /// Fonts to try, in order, for a character that the widget's own font lacks (an entry logged
    /// in another language, a name): together they cover every text the game has.
    /// </summary>
    public static readonly IReadOnlyList<string> Fallbacks = new[] { Kor, Jap, Eng };

    /// <summary>Whether <paramref name="font"/> is one of the bold title faces.</summary>
    public static bool IsTitle(string font) => font is EngTitle or KorTitle or JapTitle;

    /// <summary>The bold title face of a body font; a title face or an unknown name stays as it is.</summary>
    public static string TitleOf(string font) => font switch
    {
        Eng => EngTitle,
        Kor => KorTitle,
        Jap => JapTitle,
        _ => font,
    };
}
