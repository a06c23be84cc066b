using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AirCombat.Raylib.Scene;

/// <summary>
/// Draws the 3D view: every live camera that draws 3D, by rising depth, clears to the sky (if
/// it should) and draws the meshes of its layers lit by the scene's light, then trails and particles.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly ParticlePainter _particles = new();
    private readonly TrailPainter _trails = new();
    private readonly SkyPainter _sky = new();
    private readonly List<Camera> _order = new();
    private readonly MeshCache _meshes = new();
    private LitShader? _shader;
    private MeshDrawer? _drawer;

    public int UploadedMeshes => _meshes.Count;

    public RenderStats? stats { get; set; }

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
                _sky.Paint(cam, settings, width, height);
            var (near, far) = CameraMapper.ClipPlanes(cam);
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetClipPlanes(near, far);
            BeginMode3D(CameraMapper.ToRaylib(cam));
            DrawMeshes(render.meshes, cam, lighting);
            _trails.Paint(render.trails, cam, settings);
            _particles.Paint(render.particles, cam, settings);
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

    private void DrawMeshes(List<MeshRenderer> meshes, Camera cam, in SceneLighting lighting)
    {
        if (_drawer == null || meshes.Count == 0)
            return;
        int mask = cam.cullingMask;
        _drawer.Begin(lighting, cam.transform.position);
        // Solid meshes first, so fading ones (wrecks, ghosts) blend over what stands behind them.
        for (int pass = 0; pass < 2; pass++)
        {
            bool fading = pass == 1;
            for (int i = 0; i < meshes.Count; i++)
            {
                var r = meshes[i];
                if ((r.tint.a < 0.999f) != fading || r.tint.a <= 0.002f)
                    continue;
                if ((mask & (1 << (r.gameObject.layer & 31))) != 0 && InView(cam, r))
                    _drawer.Draw(r);
            }
        }
        _drawer.End();
        if (stats != null)
        {
            stats.meshes += _drawer.drawCalls;
            stats.triangles += _drawer.triangles;
        }
    }

    // Meshes wholly outside the view are not sent to the GPU (most ground tiles around the player).
    private static bool InView(Camera cam, MeshRenderer r)
    {
        var mesh = r.mesh;
        if (mesh == null)
            return false;
        var t = r.transform;
        var s = t.lossyScale;
        float scale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        var center = t.TransformPoint((mesh.BoundsMin + mesh.BoundsMax) * 0.5f);
        float radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * scale;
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
