using System.Text.RegularExpressions;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Text;

namespace AirCombat.Game.Tests.Texts;

/// <summary>
/// Walks the text widgets and lists those whose words are not texts of the current language's
/// file: the whole in-flight display and the floating labels, shown or not (they are filled
/// before they show), and whatever shows elsewhere. Numbers and signs are free; words joined with
/// numbers must each be part of some text of the file.
/// </summary>
internal static partial class LabelWalk
{
    // Names and signs, not words: the logo and its line, each language's own name, close, pause, times.
    private static readonly HashSet<string> Names = new(StringComparer.Ordinal)
    {
        "AIR COMBAT", "ACE OF THE ENDLESS SKY", "English", "한국어", "日本語", "Tiếng Việt", "X", "II", "x",
    };

    [GeneratedRegex(@"[0-9]+")]
    private static partial Regex Digits();

    public static List<string> Strays(TestGame game)
    {
        var lang = game.Get<LanguageInput>().currLanType;
        var table = TextAssets.Table(lang);
        var values = new List<string>();
        foreach (var section in table.SectionPaths)
        {
            foreach (var key in table.KeysOf(section))
                values.Add(table.Find(section, key)!);
        }
        var strays = new List<string>();
        foreach (var root in game.world.RootObjects)
            Walk(root.transform, root.name, values, strays, whole: false);
        return strays;
    }

    private static void Walk(Transform t, string path, List<string> values, List<string> strays, bool whole)
    {
        whole |= t.name is "Canvas_Main" or "ObjectPoolManager";
        if (!whole && !t.gameObject.activeSelf)
            return;
        if (t.gameObject.GetComponent<UIText>() is { } text)
        {
            if (!FromFile(text.text.Trim(), values))
                strays.Add($"{path} = \"{text.text}\"");
            // Hangul and kana drawn with the Latin face would show as boxes.
            else if (text.text.Any(c => c >= 0x1100) && text.font is GameFonts.Eng or GameFonts.EngTitle)
                strays.Add($"{path} = \"{text.text}\" in the Latin font");
        }
        for (int i = 0; i < t.childCount; i++)
            Walk(t.GetChild(i), path + "/" + t.GetChild(i).name, values, strays, whole);
    }

    private static bool FromFile(string text, List<string> values)
    {
        if (!text.Any(char.IsLetter) || Names.Contains(text) || values.Contains(text))
            return true;
        foreach (var piece in Digits().Split(text))
        {
            var p = piece.Trim();
            if (p.Any(char.IsLetter) && !Names.Contains(p) && !values.Any(v => v.Contains(p, StringComparison.Ordinal)))
                return false;
        }
        return true;
    }
}
