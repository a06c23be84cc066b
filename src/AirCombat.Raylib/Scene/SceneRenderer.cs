using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AirCombat.Raylib.Scene;

/// <summary>
/// Draws the 3D view: every live camera that draws 3D, by rising depth. Per camera: the level
/// ground layers without blending, the see-through parts of meshes over them (the soft shadows
/// under props, which the props then stand on), the other solid meshes nearest first without
/// blending (the depth test drops hidden pixels before they are shaded), the sky where nothing
/// was drawn, then fading meshes farthest first, trails and particles.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly ParticlePainter _particles = new();
    private readonly TrailPainter _trails = new();
    private readonly SkyPainter _sky = new();
    private readonly List<Camera> _order = new();
    private readonly MeshCache _meshes = new();
    private readonly DrawList _level = new();
    private readonly DrawList _shadows = new();
    private readonly DrawList _upright = new();
    private readonly DrawList _faded = new();
    private LitShader? _shader;
    private MeshDrawer? _drawer;

    public int UploadedMeshes => _meshes.Count;

    public RenderStats? stats { get; set; }

    /// <summary>Counts each pass's fragments for the bench; set by the host.</summary>
    internal FragmentCounter? counter { get; set; }

    /// <summary>Loads the shader and particle texture; once the window is open.</summary>
    public void Load()
    {
        _shader = new LitShader();
        _drawer = new MeshDrawer(_meshes, _shader);
        _particles.Load();
    }

    /// <summary>Before drawing: uploads meshes that are new this frame.</summary>
    public void Prepare(World world)
    {
        var meshes = world.Render.meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            if (meshes[i].mesh is { } m)
                _meshes.TryGet(m, out _);
        }
    }

    public void Draw(World world)
    {
        int width = world.Screen.width;
        int height = world.Screen.height;
        var render = world.Render;
        var settings = render.settings;
        ClearBackground(ColorConvert.ToRaylib(settings.skyHorizon with { a = 1f }));
        var lighting = render.lights.Count > 0 ? SceneLighting.From(settings, render.lights[0]) : SceneLighting.Default with
        {
            ambient = settings.ambient,
            fog = settings.fog,
            fogColor = settings.fogColor,
            fogStart = settings.fogStart,
            fogEnd = settings.fogEnd,
        };
        SortCameras(render.cameras);
        for (int i = 0; i < _order.Count; i++)
        {
            var cam = _order[i];
            if (!cam.draws3D)
                continue;
            if (cam.clearToSky)
                SkyPainter.Clear(settings);
            var (near, far) = CameraMapper.ClipPlanes(cam);
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetClipPlanes(near, far);
            var view = CameraMapper.ToRaylib(cam);
            Gather(render.meshes, cam);
            BeginMode3D(view);
            DrawPass(_level, cam, lighting, Part.Solid, RenderPass.Ground);
            DrawPass(_shadows, cam, lighting, Part.Translucent, RenderPass.Shadows);
            DrawPass(_upright, cam, lighting, Part.Solid, RenderPass.Objects);
            EndMode3D();
            if (cam.clearToSky)
            {
                counter?.Section(RenderPass.Sky);
                _sky.Paint(cam, settings, width, height);
                counter?.End();
            }
            BeginMode3D(view);
            DrawPass(_faded, cam, lighting, Part.Faded, RenderPass.Fading);
            counter?.Section(RenderPass.Trails);
            _trails.Paint(render.trails, cam, settings);
            counter?.Section(RenderPass.Particles);
            _particles.Paint(render.particles, cam, settings);
            counter?.End();
            EndMode3D();
        }
    }

    public void Dispose()
    {
        _particles.Dispose();
        _meshes.Dispose();
        _shader?.Dispose();
        _shader = null;
        _drawer = null;
    }

    // Sorts what the camera sees into the passes: solids nearest first, see-through farthest first.
    private void Gather(List<MeshRenderer> meshes, Camera cam)
    {
        _level.Clear();
        _shadows.Clear();
        _upright.Clear();
        _faded.Clear();
        if (_drawer == null)
            return;
        int mask = cam.cullingMask;
        var ct = cam.transform;
        var eye = ct.position;
        var forward = ct.forward;
        for (int i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (r.tint.a <= 0.002f || (mask & (1 << (r.gameObject.layer & 31))) == 0 || !InView(cam, r, out var center, out float radius)
                || !_drawer.TryGetParts(r, out var parts))
                continue;
            if (r.tint.a < 0.999f)
            {
                _faded.Add(r, -Vector3.Distance(eye, center));
                continue;
            }
            if (parts.solid.TriangleCount > 0)
            {
                // By the far edge: a small thing on a large tile goes before the tile under it.
                (parts.level ? _level : _upright).Add(r, Vector3.Dot(center - eye, forward) + radius);
            }
            if (parts.translucent.TriangleCount > 0)
                _shadows.Add(r, -Vector3.Distance(eye, center));
        }
        _level.Sort();
        _shadows.Sort();
        _upright.Sort();
        _faded.Sort();
    }

    private enum Part
    {
        Solid,
        Translucent,
        Faded,
    }

    private void DrawPass(DrawList list, Camera cam, in SceneLighting lighting, Part part, RenderPass timedAs)
    {
        if (_drawer == null || list.Count == 0)
            return;
        counter?.Section(timedAs);
        _drawer.Begin(lighting, cam.transform.position, solid: part == Part.Solid);
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i].renderer;
            if (counter is { counting: true })
                counter.Begin(PassOf(r, part), counter.listing ? r.gameObject.name : null);
            if (part == Part.Faded)
                _drawer.DrawFaded(r);
            else
                _drawer.Draw(r, solid: part == Part.Solid, translucent: part == Part.Translucent);
        }
        counter?.End();
        _drawer.End();
        Count();
    }

    private RenderPass PassOf(MeshRenderer r, Part part) => part switch
    {
        Part.Translucent => RenderPass.Shadows,
        Part.Faded => RenderPass.Fading,
        _ => stats?.classify?.Invoke(r) ?? RenderPass.Objects,
    };

    private void Count()
    {
        if (stats == null || _drawer == null)
            return;
        stats.meshes += _drawer.drawCalls;
        stats.triangles += _drawer.triangles;
    }

    // Meshes wholly outside the view are not sent to the GPU (most ground tiles around the player).
    private static bool InView(Camera cam, MeshRenderer r, out Vector3 center, out float radius)
    {
        center = default;
        radius = 0f;
        var mesh = r.mesh;
        if (mesh == null)
            return false;
        var t = r.transform;
        var s = t.lossyScale;
        float scale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        center = t.TransformPoint((mesh.BoundsMin + mesh.BoundsMax) * 0.5f);
        radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * scale;
        return cam.SphereVisible(center, radius);
    }

    // Rising depth; equal depths keep their order (no allocation: a small insertion sort).
    private void SortCameras(List<Camera> cameras)
    {
        _order.Clear();
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int at = _order.Count;
            while (at > 0 && _order[at - 1].depth > c.depth)
                at--;
            _order.Insert(at, c);
        }
    }
}
