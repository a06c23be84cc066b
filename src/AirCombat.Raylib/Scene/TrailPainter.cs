using System.Numerics;
using AirCombat.Engine.Rendering;
using Raylib_cs;
using EngineColor = AirCombat.Engine.Rendering.Color;

namespace AirCombat.Raylib.Scene;

/// <summary>
/// Contrails as ribbons facing the camera through their recent points, narrowing from the
/// start width to the end width and fading from the start colour to the end colour with age.
/// </summary>
public sealed class TrailPainter
{
    private Vector3[] _points = new Vector3[80];
    private float[] _ages = new float[80];
    private Vector3[] _sides = new Vector3[80];

    /// <summary>Draws every trail seen by a camera; inside BeginMode3D.</summary>
    public void Paint(List<TrailRenderer> trails, Camera camera, RenderSettings settings)
    {
        if (trails.Count == 0)
            return;
        var camPos = camera.transform.position;
        int mask = camera.cullingMask;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        for (int i = 0; i < trails.Count; i++)
        {
            var tr = trails[i];
            if ((mask & (1 << (tr.gameObject.layer & 31))) != 0)
                PaintTrail(tr, camPos, settings);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void PaintTrail(TrailRenderer tr, Vector3 camPos, RenderSettings settings)
    {
        int n = Gather(tr);
        if (n < 2)
            return;
        float life = MathF.Max(1e-4f, tr.time);
        var side = Vector3.UnitY;
        for (int i = 0; i < n; i++)
        {
            // The run through each point from its neighbours keeps the joints closed.
            var run = _points[System.Math.Max(0, i - 1)] - _points[System.Math.Min(n - 1, i + 1)];
            side = Side(run, _points[i] - camPos, side);
            _sides[i] = side;
        }
        for (int i = 0; i + 1 < n; i++)
        {
            var a = _points[i];
            var b = _points[i + 1];
            float ta = _ages[i] / life, tb = _ages[i + 1] / life;
            float wa = Lerp(tr.startWidth, tr.endWidth, ta) * 0.5f;
            float wb = Lerp(tr.startWidth, tr.endWidth, tb) * 0.5f;
            var ca = Shade(EngineColor.Lerp(tr.startColor, tr.endColor, ta), settings, camPos, a);
            var cb = Shade(EngineColor.Lerp(tr.startColor, tr.endColor, tb), settings, camPos, b);
            if (ca.A == 0 && cb.A == 0)
                continue;
            Vertex(a + _sides[i] * wa, ca);
            Vertex(a - _sides[i] * wa, ca);
            Vertex(b - _sides[i + 1] * wb, cb);
            Vertex(b + _sides[i + 1] * wb, cb);
        }
    }

    // The trail's points, newest first, led by the object itself so the ribbon reaches it.
    private int Gather(TrailRenderer tr)
    {
        int count = tr.pointCount;
        if (_points.Length < count + 1)
        {
            _points = new Vector3[count + 16];
            _ages = new float[count + 16];
            _sides = new Vector3[count + 16];
        }
        int n = 0;
        var head = tr.transform.position;
        if (tr.emitting && (count == 0 || Vector3.DistanceSquared(head, tr.GetPoint(0).position) > 1e-6f))
        {
            _points[n] = head;
            _ages[n++] = 0f;
        }
        for (int i = 0; i < count; i++)
        {
            var (p, age) = tr.GetPoint(i);
            _points[n] = p;
            _ages[n++] = age;
        }
        return n;
    }

    // Across the ribbon: perpendicular to its run and to the line of sight.
    private static Vector3 Side(Vector3 run, Vector3 sight, Vector3 fallback)
    {
        var side = Vector3.Cross(run, sight);
        float len = side.Length();
        return len < 1e-6f ? fallback : side / len;
    }

    private static Raylib_cs.Color Shade(EngineColor c, RenderSettings s, Vector3 camPos, Vector3 p)
    {
        float fog = FogFade.Amount(s, camPos, p);
        return ColorConvert.ToRaylib(EngineColor.Lerp(c, s.fogColor with { a = c.a }, fog) with { a = c.a * (1f - fog * 0.5f) });
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * System.Math.Clamp(t, 0f, 1f);

    private static void Vertex(Vector3 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex3f(p.X, p.Y, -p.Z);
    }
}
