namespace AirCombat.Game.UI.Text;

/// <summary>
/// Turns a language file into texts. A missing or broken file falls back to English with a log
/// line; if English is unusable too, every text shows its key.
/// </summary>
public static class LanguageLoader
{
    /// <param name="assetPath">Logical path of the file, e.g. "Local/Lang_Kor".</param>
    /// <param name="source">The file's text as loaded, or null when it could not be loaded.</param>
    /// <param name="loadText">Loads another file by logical path (for the English fallback).</param>
    /// <param name="log">Receives one line per problem.</param>
    /// <param name="missing">Told of each key the file lacks (caller, message); see <see cref="LanguageText"/>.</param>
    public static LanguageText Open(string assetPath, string? source, Func<string, string?> loadText, Action<string> log, Action<string, string>? missing = null)
    {
        var table = Parse(source, out var error);
        if (table != null)
            return new LanguageText(table, assetPath, log, missing);

        if (assetPath != LanguageAssets.English)
        {
            log($"[Language] {assetPath} {error}; falling back to English");
            table = Parse(loadText(LanguageAssets.English), out error);
            if (table != null)
                return new LanguageText(table, LanguageAssets.English, log, missing);
        }
        log($"[Language] {LanguageAssets.English} {error}; texts will show their keys");
        return new LanguageText(LanguageTable.Empty, assetPath, log);
    }

    /// <summary>Loads and opens a file by its logical path.</summary>
    public static LanguageText Load(string assetPath, Func<string, string?> loadText, Action<string> log) =>
        Open(assetPath, loadText(assetPath), loadText, log);

    private static LanguageTable? Parse(string? source, out string error)
    {
        if (source == null)
        {
            error = "is missing or cannot be read";
            return null;
        }
        var table = LanguageTable.TryParse(source, out var why);
        error = "cannot be used: " + why;
        return table;
    }
}
