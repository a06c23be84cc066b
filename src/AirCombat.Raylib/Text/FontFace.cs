using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AirCombat.Raylib.Text;

/// <summary>
/// One font with its glyph atlas (coverage and distance field, see <see cref="GlyphAtlas"/>). The
/// atlas holds a growing set of characters: it starts with the Latin ones and is rebuilt (between
/// frames, never while drawing) when a text asks for a character the file has but the atlas
/// lacks; glyphs rasterised once are kept, so a rebuild only rasterises the new ones.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    /// <summary>Pixel size the atlas is rasterised at; texts scale it down with mipmapped filtering.</summary>
    public const int AtlasSize = 64;

    private readonly byte[]? _file;
    private readonly HashSet<int> _coverage;
    private readonly HashSet<int> _wanted = new();
    private readonly Dictionary<int, GlyphImage> _images = new();
    private GlyphAtlas? _atlas;
    private Texture2D _texture;
    private bool _dirty;
    private bool _seeded;

    private FontFace(string name, byte[]? file, HashSet<int> coverage)
    {
        Name = name;
        _file = file;
        _coverage = coverage;
    }

    public string Name { get; }

    /// <summary>The atlas's glyphs and their places; null until the first build.</summary>
    public GlyphAtlas? Atlas => _atlas;

    public Texture2D Texture => _texture;

    /// <summary>Glyphs in the atlas now.</summary>
    public int GlyphCount => _atlas?.Glyphs.Length ?? 0;

    /// <summary>Atlas rebuilds so far (the first build counts).</summary>
    public int Builds { get; private set; }

    public bool NeedsBuild => _dirty;

    /// <summary>A face read from a font file's bytes; null when the file has no readable character map.</summary>
    public static FontFace? FromFile(string name, byte[] file)
    {
        var coverage = TrueTypeCmap.ReadCoverage(file);
        if (coverage.Count == 0)
            return null;
        return new FontFace(name, file, coverage);
    }

    /// <summary>Raylib's built-in font, the last resort when no font file exists; needs the window.</summary>
    public static FontFace BuiltIn()
    {
        var font = GetFontDefault();
        var coverage = new HashSet<int>();
        for (int i = 0; i < font.GlyphCount; i++)
            coverage.Add(font.Glyphs[i].Value);
        var face = new FontFace("raylib", null, coverage);
        var images = new List<GlyphImage>(font.GlyphCount);
        foreach (var b in GlyphRaster.FromBuiltIn(font))
            images.Add(GlyphImage.From(b));
        face.Upload(GlyphAtlas.Build(font.BaseSize, images));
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

    /// <summary>The glyph's index in <see cref="Atlas"/>, when the atlas has it.</summary>
    public bool TryGetGlyph(int codepoint, out int index)
    {
        if (_atlas != null)
            return _atlas.TryGetGlyph(codepoint, out index);
        index = -1;
        return false;
    }

    /// <summary>Rasterises the characters new since the last build and uploads the atlas; call outside drawing.</summary>
    public void Build()
    {
        if (!_dirty || _file == null)
            return;
        _dirty = false;
        var atlas = BuildAtlas();
        if (atlas.Glyphs.Length > 0)
            Upload(atlas);
    }

    /// <summary>The atlas of every wanted character, without the window (rasterising is done on the CPU).</summary>
    public GlyphAtlas BuildAtlas()
    {
        var fresh = new List<int>();
        foreach (int c in _wanted)
        {
            if (!_images.ContainsKey(c))
                fresh.Add(c);
        }
        if (fresh.Count > 0 && _file != null)
        {
            var bitmaps = GlyphRaster.FromFile(_file, AtlasSize, fresh.ToArray());
            var made = new GlyphImage[bitmaps.Length];
            Parallel.For(0, bitmaps.Length, i => made[i] = GlyphImage.From(bitmaps[i]));
            foreach (var image in made)
                _images[image.Bitmap.codepoint] = image;
        }
        var codepoints = new int[_images.Count];
        _images.Keys.CopyTo(codepoints, 0);
        Array.Sort(codepoints);
        var images = new GlyphImage[codepoints.Length];
        for (int i = 0; i < codepoints.Length; i++)
            images[i] = _images[codepoints[i]];
        return GlyphAtlas.Build(AtlasSize, images);
    }

    public void Dispose()
    {
        if (_texture.Id != 0)
            UnloadTexture(_texture);
        _texture = default;
        _atlas = null;
    }

    private void Upload(GlyphAtlas atlas)
    {
        Texture2D texture;
        fixed (byte* p = atlas.Pixels)
        {
            var image = new Image { Data = p, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = LoadTextureFromImage(image);
        }
        if (texture.Id == 0)
            return;
        // Mipmaps keep small text smooth when the big atlas is scaled down; the outline shader
        // reads the glyphs through the texture's repeat, so the wrap stays at repeat.
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Repeat);
        if (_texture.Id != 0)
            UnloadTexture(_texture);
        _texture = texture;
        atlas.DropPixels();
        _atlas = atlas;
        Builds++;
    }
}
