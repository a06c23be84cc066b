/*
 * Opens font faces on demand and picks the face that draws each character. Get resolves a name
 * once through Open, and OpenFile shares one face among the names that lead to the same file.
 * FaceFor searches a fallback list, put together the first time a primary face lacks a character.
 * Characters requested on a face wait for BuildPending, which therefore runs after the requests
 * and outside drawing. The library owns its faces and frees them in Dispose.
 */
namespace AirCombat.Raylib.Text;

/// <summary>
/// The fonts texts ask for by name. A name is found in the host's font table, then as
/// Fonts/NAME.ttf or .otf under the asset root, then the first font file there stands in, then
/// Raylib's built-in font. Characters a font lacks are drawn with the first fallback that has them.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly string[] Extensions = { ".ttf", ".otf" };

    private readonly string _assetRoot;
    private readonly IReadOnlyDictionary<string, string>? _files;
    private readonly IReadOnlyList<string>? _fallbackNames;
    private readonly Action<string> _log;
    /// <summary>
    /// Several names can lead to one face, so disposal goes through _faces instead.
    /// </summary>
    private readonly Dictionary<string, FontFace> _byName = new();
    /// <summary>
    /// Keyed by full path; only files that opened successfully are kept here.
    /// </summary>
    private readonly Dictionary<string, FontFace> _byPath = new();
    /// <summary>
    /// Holds file faces only, once each; the built-in face is kept apart in _builtIn.
    /// </summary>
    private readonly List<FontFace> _faces = new();
    private List<FontFace>? _fallbacks;
    private FontFace? _builtIn;
    private string[]? _fontDirFiles;

    public FontLibrary(string assetRoot, IReadOnlyDictionary<string, string>? files, IReadOnlyList<string>? fallbackNames, Action<string> log)
    {
        _assetRoot = assetRoot;
        _files = files;
        _fallbackNames = fallbackNames;
        _log = log;
    }

    /// <summary>Every face opened so far.</summary>
    public IReadOnlyList<FontFace> Faces => _faces;

    /// <summary>The face for a font name; the same name always gives the same face.</summary>
    public FontFace Get(string name)
    {
        if (_byName.TryGetValue(name, out var face))
            return face;
        face = Open(name);
        _byName[name] = face;
        return face;
    }

    /// <summary>The face that draws one character of a text in <paramref name="primary"/>.</summary>
    public FontFace FaceFor(FontFace primary, int codepoint)
    {
        if (primary.Covers(codepoint))
            return primary;
        var fallbacks = Fallbacks();
        for (int i = 0; i < fallbacks.Count; i++)
        {
            if (fallbacks[i].Covers(codepoint))
                return fallbacks[i];
        }
        // No fallback has it either, so the caller gets a face that does not cover the character
        // and whose Request ignores it.
        return primary;
    }

    /// <summary>Rebuilds the atlases that gained characters. Between frames only.</summary>
    public void BuildPending()
    {
        // The built-in face is not in this list and needs no build: its atlas is uploaded when it
        // is created, and its Request does nothing without file bytes.
        for (int i = 0; i < _faces.Count; i++)
        {
            if (_faces[i].NeedsBuild)
                _faces[i].Build();
        }
    }

    public void Dispose()
    {
        foreach (var f in _faces)
            f.Dispose();
        _builtIn?.Dispose();
        _faces.Clear();
        _byName.Clear();
        _byPath.Clear();
        _fallbacks = null;
        _builtIn = null;
    }

    private FontFace Open(string name)
    {
        string? path = null;
        if (_files != null && _files.TryGetValue(name, out var mapped))
        {
            path = Path.IsPathRooted(mapped) ? mapped : Path.Combine(_assetRoot, mapped);
            if (!File.Exists(path))
            {
                _log($"[Font] '{name}': file {path} is missing");
                path = null;
            }
        }
        path ??= FindInFontDir(name);
        if (path != null && OpenFile(name, path) is FontFace named)
            return named;

        var dir = FontDirFiles();
        for (int i = 0; i < dir.Length; i++)
        {
            if (OpenFile(Path.GetFileNameWithoutExtension(dir[i]), dir[i]) is FontFace first)
            {
                _log($"[Font] no font '{name}': drawing it with {Path.GetFileName(dir[i])}");
                return first;
            }
        }
        _log($"[Font] no font '{name}' and no font files under {Path.Combine(_assetRoot, "Fonts")}: using the built-in font");
        return _builtIn ??= FontFace.BuiltIn();
    }

    /// <summary>
    /// The face keeps the name it was first opened with, even when another name leads here later.
    /// Failures are not remembered, so a bad file is read and logged again on the next try.
    /// </summary>
    private FontFace? OpenFile(string name, string path)
    {
        // The full path makes different spellings meet: Fonts/a.ttf and Fonts/../Fonts/a.ttf give
        // one face.
        var full = Path.GetFullPath(path);
        if (_byPath.TryGetValue(full, out var known))
            return known;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(full);
        }
        catch (IOException e)
        {
            _log($"[Font] cannot read {full}: {e.Message}");
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            _log($"[Font] cannot read {full}: {e.Message}");
            return null;
        }
        var face = FontFace.FromFile(name, bytes);
        if (face == null)
        {
            _log($"[Font] {full} is not a font this game can read");
            return null;
        }
        _byPath[full] = face;
        _faces.Add(face);
        return face;
    }

    private string? FindInFontDir(string name)
    {
        foreach (var ext in Extensions)
        {
            var p = Path.Combine(_assetRoot, "Fonts", name + ext);
            if (File.Exists(p))
                return p;
        }
        return null;
    }

    /// <summary>
    /// The folder is listed once, so files added later go unseen; a missing folder gives an empty
    /// array.
    /// </summary>
    private string[] FontDirFiles()
    {
        if (_fontDirFiles != null)
            return _fontDirFiles;
        var dir = Path.Combine(_assetRoot, "Fonts");
        var found = new List<string>();
        if (Directory.Exists(dir))
        {
            foreach (var f in Directory.GetFiles(dir))
            {
                var ext = Path.GetExtension(f);
                if (ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase))
                    found.Add(f);
            }
        }
        found.Sort(StringComparer.Ordinal);
        return _fontDirFiles = found.ToArray();
    }

    private List<FontFace> Fallbacks()
    {
        if (_fallbacks != null)
            return _fallbacks;
        _fallbacks = new List<FontFace>();
        if (_fallbackNames is { Count: > 0 })
        {
            foreach (var n in _fallbackNames)
            {
                var f = Get(n);
                if (!_fallbacks.Contains(f))
                    _fallbacks.Add(f);
            }
        }
        else
        {
            // With no names configured, each readable font in the folder becomes a fallback, which
            // reads all those files at the first missing character.
            foreach (var p in FontDirFiles())
            {
                if (OpenFile(Path.GetFileNameWithoutExtension(p), p) is FontFace f && !_fallbacks.Contains(f))
                    _fallbacks.Add(f);
            }
        }
        return _fallbacks;
    }
}
