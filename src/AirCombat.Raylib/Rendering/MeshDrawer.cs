using System.Numerics;
using AirCombat.Engine.Rendering;
using Raylib_cs;
using EngineMesh = AirCombat.Engine.Rendering.Mesh;
using RaylibApi = Raylib_cs.Raylib;

namespace AirCombat.Raylib.Rendering;

/// <summary>
/// Draws engine meshes with the lit shader inside a 3D camera block:
/// <c>BeginMode3D</c>, <see cref="Begin"/>, any number of <c>Draw</c>, <see cref="End"/>, <c>EndMode3D</c>.
/// Faces are drawn from both sides, so a winding slip never leaves a hole.
/// </summary>
public sealed class MeshDrawer
{
    private readonly MeshCache _cache;
    private readonly LitShader _shader;
    private bool _drawing;

    public MeshDrawer(MeshCache cache, LitShader shader)
    {
        _cache = cache;
        _shader = shader;
    }

    /// <summary>Meshes drawn since <see cref="Begin"/>.</summary>
    public int drawCalls { get; private set; }

    /// <summary>Triangles sent since <see cref="Begin"/>.</summary>
    public int triangles { get; private set; }

    /// <summary>Starts a batch of meshes lit by <paramref name="lighting"/>, seen from an engine-space camera position.</summary>
    public void Begin(in SceneLighting lighting, Vector3 cameraPosition)
    {
        _shader.SetScene(lighting, cameraPosition);
        Rlgl.DisableBackfaceCulling();
        drawCalls = 0;
        triangles = 0;
        _drawing = true;
    }

    public void End()
    {
        if (!_drawing)
            return;
        Rlgl.EnableBackfaceCulling();
        _drawing = false;
    }

    /// <summary>Draws a renderer at its object's world transform.</summary>
    public void Draw(MeshRenderer renderer)
    {
        if (renderer.mesh is not { } mesh)
            return;
        var t = renderer.transform;
        Draw(mesh, RaylibSpace.ModelMatrix(t.position, t.rotation, t.lossyScale), renderer.tint, renderer.greyscale, renderer.unlit, renderer.flash);
    }

    /// <summary>Draws a mesh with an engine transform and look.</summary>
    public void Draw(EngineMesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Engine.Rendering.Color tint, bool greyscale = false, bool unlit = false) =>
        Draw(mesh, RaylibSpace.ModelMatrix(position, rotation, scale), tint, greyscale, unlit, 0f);

    /// <summary>Draws a mesh with a model matrix already in Raylib's space and layout.</summary>
    public void Draw(EngineMesh mesh, Matrix4x4 raylibModel, Engine.Rendering.Color tint, bool greyscale, bool unlit, float flash = 0f)
    {
        if (!_cache.TryGet(mesh, out var uploaded))
            return;
        _shader.SetInstance(tint, greyscale, unlit, flash);
        RaylibApi.DrawMesh(uploaded, _shader.material, raylibModel);
        drawCalls++;
        triangles += mesh.TriangleCount;
    }
}
