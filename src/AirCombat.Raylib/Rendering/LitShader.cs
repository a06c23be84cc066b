using System.Numerics;
using Raylib_cs;
using EngineColor = AirCombat.Engine.Rendering.Color;
using RaylibApi = Raylib_cs.Raylib;

namespace AirCombat.Raylib.Rendering;

/// <summary>
/// The lit mesh shader and the material that carries it. Load once after the window opens,
/// dispose before it closes. Uniforms are only sent when they change.
/// </summary>
public sealed class LitShader : IDisposable
{
    private readonly int _lightDir, _lightColor, _ambient, _viewPos, _fogColor, _fogRange, _fogOn, _tint, _grey, _unlit, _flash;
    private Material _material;
    private Shader _shader;
    private Vector4 _lastTint = new(-1);
    private float _lastGrey = -1, _lastUnlit = -1, _lastFlash = -1;
    private bool _disposed;

    public LitShader()
    {
        _shader = RaylibApi.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!RaylibApi.IsShaderValid(_shader))
            throw new InvalidOperationException("the lit mesh shader did not compile; the GPU driver needs OpenGL 3.3");
        _lightDir = RaylibApi.GetShaderLocation(_shader, "lightDir");
        _lightColor = RaylibApi.GetShaderLocation(_shader, "lightColor");
        _ambient = RaylibApi.GetShaderLocation(_shader, "ambientColor");
        _viewPos = RaylibApi.GetShaderLocation(_shader, "viewPos");
        _fogColor = RaylibApi.GetShaderLocation(_shader, "fogColor");
        _fogRange = RaylibApi.GetShaderLocation(_shader, "fogRange");
        _fogOn = RaylibApi.GetShaderLocation(_shader, "fogOn");
        _tint = RaylibApi.GetShaderLocation(_shader, "tint");
        _grey = RaylibApi.GetShaderLocation(_shader, "greyAmount");
        _unlit = RaylibApi.GetShaderLocation(_shader, "unlit");
        _flash = RaylibApi.GetShaderLocation(_shader, "flash");
        _material = RaylibApi.LoadMaterialDefault();
        _material.Shader = _shader;
        SetInstance(EngineColor.white, false, false, 0f);
    }

    public Material material => _material;

    /// <summary>Sends the frame's light and fog; the camera position is in engine space.</summary>
    public void SetScene(in SceneLighting lighting, Vector3 cameraPosition)
    {
        Vec3(_lightDir, RaylibSpace.Direction(Vector3.Normalize(lighting.lightDirection)));
        Vec3(_lightColor, Rgb(lighting.lightColor));
        Vec3(_ambient, Rgb(lighting.ambient));
        Vec3(_viewPos, RaylibSpace.Point(cameraPosition));
        Vec3(_fogColor, Rgb(lighting.fogColor));
        RaylibApi.SetShaderValue(_shader, _fogRange, new Vector2(lighting.fogStart, lighting.fogEnd), ShaderUniformDataType.Vec2);
        RaylibApi.SetShaderValue(_shader, _fogOn, lighting.fog ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>Sets the per-mesh look: colour multiplier, greyscale, whether light applies, and the white flash (0..1).</summary>
    public void SetInstance(EngineColor tint, bool greyscale, bool unlit, float flash)
    {
        var t = new Vector4(tint.r, tint.g, tint.b, tint.a);
        if (t != _lastTint)
        {
            RaylibApi.SetShaderValue(_shader, _tint, t, ShaderUniformDataType.Vec4);
            _lastTint = t;
        }
        float g = greyscale ? 1f : 0f;
        if (g != _lastGrey)
        {
            RaylibApi.SetShaderValue(_shader, _grey, g, ShaderUniformDataType.Float);
            _lastGrey = g;
        }
        float u = unlit ? 1f : 0f;
        if (u != _lastUnlit)
        {
            RaylibApi.SetShaderValue(_shader, _unlit, u, ShaderUniformDataType.Float);
            _lastUnlit = u;
        }
        if (flash != _lastFlash)
        {
            RaylibApi.SetShaderValue(_shader, _flash, flash, ShaderUniformDataType.Float);
            _lastFlash = flash;
        }
    }

    public unsafe void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // The material would unload any non-default shader it holds; give it back the default
        // so the shader is unloaded exactly once, here.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        RaylibApi.UnloadMaterial(_material);
        RaylibApi.UnloadShader(_shader);
    }

    private static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);

    private void Vec3(int loc, Vector3 v) => RaylibApi.SetShaderValue(_shader, loc, v, ShaderUniformDataType.Vec3);
}
