using System.Xml;

namespace AirCombat.Game.UI.Text;

/// <summary>
/// One parsed language file: a root "Root" with one element per screen, the texts as its
/// attributes. Sections are addressed by path ("Root/garage"); only the first element of a name
/// counts, as a path selection would find it.
/// </summary>
public sealed class LanguageTable
{
    private readonly Dictionary<string, Dictionary<string, string>> _sections;

    private LanguageTable(Dictionary<string, Dictionary<string, string>> sections) => _sections = sections;

    /// <summary>A table with no texts: every lookup misses.</summary>
    public static LanguageTable Empty { get; } = new(new Dictionary<string, Dictionary<string, string>>());

    /// <summary>Section paths in file order, e.g. "Root/mainTitle".</summary>
    public IEnumerable<string> SectionPaths => _sections.Keys;

    /// <summary>The keys of one section, or none when the section is absent.</summary>
    public IEnumerable<string> KeysOf(string sectionPath) =>
        _sections.TryGetValue(sectionPath, out var s) ? s.Keys : Enumerable.Empty<string>();

    /// <summary>The text of <paramref name="key"/> in <paramref name="sectionPath"/>, or null.</summary>
    public string? Find(string sectionPath, string key) =>
        _sections.TryGetValue(sectionPath, out var s) && s.TryGetValue(key, out var v) ? v : null;

    /// <summary>Parses a language file; null with a reason when the text is not one.</summary>
    public static LanguageTable? TryParse(string? xml, out string error)
    {
        if (string.IsNullOrWhiteSpace(xml))
        {
            error = "the file is empty";
            return null;
        }
        var doc = new XmlDocument { XmlResolver = null };
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            doc.Load(reader);
        }
        catch (XmlException e)
        {
            error = $"not valid XML ({e.Message})";
            return null;
        }
        var root = doc.DocumentElement;
        if (root == null || root.Name != "Root")
        {
            error = $"the root element is <{root?.Name}>, not <Root>";
            return null;
        }
        var sections = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (XmlNode node in root.ChildNodes)
        {
            if (node is not XmlElement element)
                continue;
            var path = "Root/" + element.Name;
            if (sections.ContainsKey(path))
                continue;
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (XmlAttribute a in element.Attributes)
                texts[a.Name] = a.Value;
            sections[path] = texts;
        }
        error = "";
        return new LanguageTable(sections);
    }
}
