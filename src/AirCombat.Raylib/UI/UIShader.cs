using System.Numerics;
using AirCombat.Raylib.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AirCombat.Raylib.UI;

/// <summary>
/// The UI's shader (see <see cref="UIShaderSource"/>) and its palette of outline colours. A
/// colour joins the palette the first time a text asks for it; a full palette is flushed and
/// started again, so what was queued keeps its colours.
/// </summary>
public sealed class UIShader : IDisposable
{
    private readonly Vector4[] _palette = new Vector4[UIShaderSource.PaletteSize];
    private readonly Dictionary<uint, int> _places = new();
    private Shader _shader;
    private int _paletteLoc = -1;
    private bool _loaded;

    public bool Loaded => _loaded;

    /// <summary>Loads the shader; false when the driver refuses it (texts then show their raw atlas, blurred).</summary>
    public bool Load(Action<string>? log)
    {
        _shader = LoadShaderFromMemory(UIShaderSource.Vertex, UIShaderSource.Fragment);
        _paletteLoc = GetShaderLocation(_shader, "outlineColors[0]");
        if (_paletteLoc < 0)
            _paletteLoc = GetShaderLocation(_shader, "outlineColors");
        int spreadLoc = GetShaderLocation(_shader, "spread");
        _loaded = _shader.Id != Rlgl.GetShaderIdDefault() && _paletteLoc >= 0 && spreadLoc >= 0;
        if (!_loaded)
        {
            log?.Invoke("[UI] the UI shader did not compile: texts show blurred, without their outlines");
            return false;
        }
        SetShaderValue(_shader, spreadLoc, GlyphAtlas.Spread, ShaderUniformDataType.Float);
        return true;
    }

    public void Begin()
    {
        if (_loaded)
            BeginShaderMode(_shader);
    }

    public void End()
    {
        if (_loaded)
            EndShaderMode();
    }

    /// <summary>The palette place of an outline colour (its alpha as the text's style gives it, before fading).</summary>
    public int PlaceOf(Color c)
    {
        uint key = (uint)c.R << 24 | (uint)c.G << 16 | (uint)c.B << 8 | c.A;
        if (_places.TryGetValue(key, out int place))
            return place;
        if (_places.Count == _palette.Length)
        {
            Rlgl.DrawRenderBatchActive();
            _places.Clear();
        }
        place = _places.Count;
        _places[key] = place;
        _palette[place] = new Vector4(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
        if (_loaded)
            SetShaderValueV(_shader, _paletteLoc, _palette, ShaderUniformDataType.Vec4, _places.Count);
        return place;
    }

    public void Dispose()
    {
        if (_loaded)
            UnloadShader(_shader);
        _loaded = false;
    }
}
