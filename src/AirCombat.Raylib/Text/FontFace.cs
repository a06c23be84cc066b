using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AirCombat.Raylib.Text;

/// <summary>
/// One font with its glyph atlas. The atlas holds a growing set of characters: it starts with
/// the Latin ones and is rebuilt (between frames, never while drawing) when a text asks for a
/// character the file has but the atlas lacks.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    /// <summary>Pixel size the atlas is rasterised at; texts scale it down with mipmapped filtering.</summary>
    public const int AtlasSize = 64;

    private readonly byte[]? _file;
    private readonly string _fileType;
    private readonly HashSet<int> _coverage;
    private readonly HashSet<int> _wanted = new();
    private readonly Dictionary<int, int> _glyphIndex = new();
    private Font _font;
    private bool _loaded;
    private bool _ownsFont;
    private bool _dirty;
    private bool _seeded;

    private FontFace(string name, byte[]? file, string fileType, HashSet<int> coverage)
    {
        Name = name;
        _file = file;
        _fileType = fileType;
        _coverage = coverage;
    }

    public string Name { get; }

    public Font Font => _font;

    /// <summary>Glyphs in the atlas now.</summary>
    public int GlyphCount => _glyphIndex.Count;

    /// <summary>Atlas rebuilds so far (the first build counts).</summary>
    public int Builds { get; private set; }

    public bool NeedsBuild => _dirty;

    /// <summary>A face read from a font file's bytes; null when the file has no readable character map.</summary>
    public static FontFace? FromFile(string name, byte[] file, string extension)
    {
        var coverage = TrueTypeCmap.ReadCoverage(file);
        if (coverage.Count == 0)
            return null;
        return new FontFace(name, file, extension.ToLowerInvariant(), coverage);
    }

    /// <summary>Raylib's built-in font, the last resort when no font file exists.</summary>
    public static FontFace BuiltIn()
    {
        var font = GetFontDefault();
        var coverage = new HashSet<int>();
        for (int i = 0; i < font.GlyphCount; i++)
            coverage.Add(font.Glyphs[i].Value);
        var face = new FontFace("raylib", null, "", coverage) { _font = font, _loaded = true };
        face.IndexGlyphs();
        return face;
    }

    /// <summary>Whether the font file has this character at all.</summary>
    public bool Covers(int codepoint) => _coverage.Contains(codepoint);

    /// <summary>
    /// Asks for a character; it joins the atlas at the next <see cref="Build"/>. The first request
    /// brings the Latin starting set along, so a face nobody draws with never builds an atlas.
    /// </summary>
    public void Request(int codepoint)
    {
        if (_file == null || !_coverage.Contains(codepoint))
            return;
        if (!_seeded)
        {
            _seeded = true;
            foreach (int c in CodepointSets.Starting())
            {
                if (_coverage.Contains(c))
                    _wanted.Add(c);
            }
            _dirty = true;
        }
        if (_wanted.Add(codepoint))
            _dirty = true;
    }

    /// <summary>The glyph's index in <see cref="Font"/>, when the atlas has it.</summary>
    public bool TryGetGlyph(int codepoint, out int index) => _glyphIndex.TryGetValue(codepoint, out index);

    /// <summary>Rasterises the atlas with every wanted character; call outside drawing.</summary>
    public void Build()
    {
        if (!_dirty || _file == null)
            return;
        _dirty = false;
        var codepoints = new int[_wanted.Count];
        _wanted.CopyTo(codepoints);
        Array.Sort(codepoints);
        var font = LoadFontFromMemory(_fileType, _file, AtlasSize, codepoints, codepoints.Length);
        if (font.GlyphCount <= 0 || font.Texture.Id == 0)
        {
            UnloadFont(font);
            return;
        }
        // Mipmaps keep small text smooth when the big atlas is scaled down.
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        if (_loaded && _ownsFont)
            UnloadFont(_font);
        _font = font;
        _loaded = true;
        _ownsFont = true;
        Builds++;
        IndexGlyphs();
    }

    public void Dispose()
    {
        if (_loaded && _ownsFont)
            UnloadFont(_font);
        _loaded = false;
        _ownsFont = false;
        _glyphIndex.Clear();
    }

    private void IndexGlyphs()
    {
        _glyphIndex.Clear();
        for (int i = 0; i < _font.GlyphCount; i++)
            _glyphIndex[_font.Glyphs[i].Value] = i;
    }
}
