using System.Runtime.CompilerServices;

namespace AirCombat.Game.UI.Text;

/// <summary>
/// Lookups in one loaded language file. A missing text shows its key, so the screen still tells
/// what is missing, and is logged once per key.
/// </summary>
public sealed class LanguageText
{
    private readonly LanguageTable _table;
    private readonly Action<string> _log;
    private readonly Action<string, string>? _missing;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <param name="missing">Told of a key the file lacks (the caller, the message); the log otherwise.</param>
    public LanguageText(LanguageTable table, string assetPath, Action<string> log, Action<string, string>? missing = null)
    {
        _table = table;
        AssetPath = assetPath;
        _log = log;
        _missing = missing;
    }

    /// <summary>The logical path of the file the texts came from.</summary>
    public string AssetPath { get; }

    public LanguageTable Table => _table;

    /// <summary>The text, or <paramref name="key"/> itself when the file lacks it.</summary>
    public string Get(string sectionPath, string key, [CallerMemberName] string caller = "")
    {
        var text = _table.Find(sectionPath, key);
        if (text != null)
            return text;
        if (_reported.Add(sectionPath + "@" + key))
        {
            var message = $"[Language] {AssetPath}: no text \"{key}\" in <{sectionPath}>; showing the key instead";
            if (_missing != null)
                _missing(caller, message);
            else
                _log(message);
        }
        return key;
    }
}
