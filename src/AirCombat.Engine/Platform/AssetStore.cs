namespace AirCombat.Engine.Platform;

/// <summary>
/// Read-only game assets under one root directory, found by logical path: "Local/Lang_Eng"
/// resolves to Local/Lang_Eng.xml (or .json, .txt, or the exact name).
/// </summary>
public sealed class AssetStore
{
    private static readonly string[] Extensions = { "", ".xml", ".json", ".txt" };

    public AssetStore(string rootDirectory) => RootDirectory = rootDirectory;

    public string RootDirectory { get; }

    /// <summary>Font names that UI texts carry, mapped to font files relative to the root; filled by the game.</summary>
    public Dictionary<string, string> FontFiles { get; } = new(StringComparer.Ordinal);

    /// <summary>Fonts to try, in order, for a character a text's own font lacks.</summary>
    public List<string> FontFallbacks { get; } = new();

    /// <summary>The full path of a named font's file, or null.</summary>
    public string? FontPath(string fontName)
    {
        if (!FontFiles.TryGetValue(fontName, out var rel))
            return null;
        var p = Path.Combine(RootDirectory, rel);
        return File.Exists(p) ? p : null;
    }

    /// <summary>The file behind a logical path, or null.</summary>
    public string? Resolve(string logicalPath)
    {
        if (string.IsNullOrWhiteSpace(logicalPath) || logicalPath.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(logicalPath))
            return null;
        foreach (var ext in Extensions)
        {
            var p = Path.Combine(RootDirectory, logicalPath + ext);
            if (File.Exists(p))
                return p;
        }
        return null;
    }

    public bool Exists(string logicalPath) => Resolve(logicalPath) != null;

    /// <summary>The text of an asset, or null when it is missing or cannot be read.</summary>
    public string? LoadText(string logicalPath)
    {
        var p = Resolve(logicalPath);
        if (p == null)
            return null;
        try
        {
            return File.ReadAllText(p);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The assets shipped beside the program.</summary>
    public static string DefaultRoot() => Path.Combine(AppContext.BaseDirectory, "Assets");
}
