using System.Numerics;
using AirCombat.Engine.Rendering;
using Raylib_cs;
using EngineMesh = AirCombat.Engine.Rendering.Mesh;
using RaylibApi = Raylib_cs.Raylib;
using RaylibMesh = Raylib_cs.Mesh;

namespace AirCombat.Raylib.Rendering;

/// <summary>
/// Draws engine meshes with the lit shader inside a 3D camera block:
/// <c>BeginMode3D</c>, <see cref="Begin"/>, any number of <c>Draw</c>, <see cref="End"/>, <c>EndMode3D</c>.
/// Faces are drawn from both sides, so a winding slip never leaves a hole, except those of a
/// mesh found closed and wound outward when it was uploaded.
/// </summary>
public sealed class MeshDrawer
{
    private readonly MeshCache _cache;
    private readonly LitShader _shader;
    private bool _drawing, _blendOff;

    public MeshDrawer(MeshCache cache, LitShader shader)
    {
        _cache = cache;
        _shader = shader;
    }

    /// <summary>Meshes drawn since <see cref="Begin"/>.</summary>
    public int drawCalls { get; private set; }

    /// <summary>Triangles sent since <see cref="Begin"/>.</summary>
    public int triangles { get; private set; }

    /// <summary>
    /// Starts a batch of meshes lit by <paramref name="lighting"/>, seen from an engine-space camera
    /// position. A solid batch writes without blending: nothing of what lies behind shows through
    /// it, and a software renderer skips reading the pixel it replaces.
    /// </summary>
    public void Begin(in SceneLighting lighting, Vector3 cameraPosition, bool solid = false)
    {
        _shader.SetScene(lighting, cameraPosition);
        Rlgl.DisableBackfaceCulling();
        _blendOff = solid;
        if (solid)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        drawCalls = 0;
        triangles = 0;
        _drawing = true;
    }

    public void End()
    {
        if (!_drawing)
            return;
        Rlgl.EnableBackfaceCulling();
        if (_blendOff)
            Rlgl.EnableColorBlend();
        _blendOff = false;
        _drawing = false;
    }

    /// <summary>Draws a renderer at its object's world transform, both parts.</summary>
    public void Draw(MeshRenderer renderer) => Draw(renderer, solid: true, translucent: true);

    /// <summary>
    /// Draws a renderer faded by its tint: its solid part first into the depth buffer alone, so
    /// that only its nearest faces blend over the scene, whatever order its triangles are in.
    /// </summary>
    public void DrawFaded(MeshRenderer renderer)
    {
        if (renderer.mesh is not { } mesh || !_cache.TryGet(mesh, out var parts))
            return;
        var t = renderer.transform;
        var model = RaylibSpace.ModelMatrix(t.position, t.rotation, t.lossyScale);
        _shader.SetInstance(renderer.tint, renderer.greyscale, renderer.unlit, renderer.flash);
        if (parts.solid.TriangleCount > 0)
        {
            Rlgl.ColorMask(false, false, false, false);
            Send(parts.solid, model);
            Rlgl.ColorMask(true, true, true, true);
        }
        Send(parts.solid, model);
        Send(parts.translucent, model);
    }

    /// <summary>Draws one or both parts of a renderer's mesh at its object's world transform.</summary>
    public void Draw(MeshRenderer renderer, bool solid, bool translucent)
    {
        if (renderer.mesh is not { } mesh || !_cache.TryGet(mesh, out var parts))
            return;
        if (!(solid && parts.solid.TriangleCount > 0) && !(translucent && parts.translucent.TriangleCount > 0))
            return;
        var t = renderer.transform;
        var scale = t.lossyScale;
        var model = RaylibSpace.ModelMatrix(t.position, t.rotation, scale);
        _shader.SetInstance(renderer.tint, renderer.greyscale, renderer.unlit, renderer.flash);
        // A closed mesh hides its own far side; a mirroring scale would turn its faces inside out.
        bool cull = solid && parts.closed && scale.X * scale.Y * scale.Z > 0f;
        if (cull)
            Rlgl.EnableBackfaceCulling();
        if (solid)
            Send(parts.solid, model);
        if (cull)
            Rlgl.DisableBackfaceCulling();
        if (translucent)
            Send(parts.translucent, model);
    }

    /// <summary>A renderer's mesh on the GPU (uploading it if new); false for none or an empty one.</summary>
    public bool TryGetParts(MeshRenderer renderer, out MeshParts parts)
    {
        parts = default;
        return renderer.mesh is { } mesh && _cache.TryGet(mesh, out parts);
    }

    /// <summary>Draws a mesh with an engine transform and look.</summary>
    public void Draw(EngineMesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Engine.Rendering.Color tint, bool greyscale = false, bool unlit = false) =>
        Draw(mesh, RaylibSpace.ModelMatrix(position, rotation, scale), tint, greyscale, unlit, 0f);

    /// <summary>Draws a mesh, solid part then see-through part, with a model matrix already in Raylib's space and layout.</summary>
    public void Draw(EngineMesh mesh, Matrix4x4 raylibModel, Engine.Rendering.Color tint, bool greyscale, bool unlit, float flash = 0f)
    {
        if (!_cache.TryGet(mesh, out var parts))
            return;
        _shader.SetInstance(tint, greyscale, unlit, flash);
        Send(parts.solid, raylibModel);
        Send(parts.translucent, raylibModel);
    }

    private void Send(RaylibMesh part, Matrix4x4 model)
    {
        if (part.TriangleCount == 0)
            return;
        RaylibApi.DrawMesh(part, _shader.material, model);
        drawCalls++;
        triangles += part.TriangleCount;
    }
}
