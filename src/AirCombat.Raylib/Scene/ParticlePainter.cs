/*
 * Builds one soft dot texture and draws live particles with it as camera-facing quads. Load must
 * run first with the window open, because Paint returns at once while the texture handle is empty.
 * Paint filters systems by layer and blend kind, then PaintSystem turns each particle into four
 * corners, and Vertex carries them from engine space into Raylib's mirrored z. Depth writing and
 * backface culling are off only for the length of Paint.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = AirCombat.Engine.Rendering.Color;

namespace AirCombat.Raylib.Scene;

/// <summary>
/// Particles as soft round sprites facing the camera, blended plainly (smoke) or added (fire,
/// sparks). They are depth-tested against the scene but do not hide one another.
/// </summary>
public sealed unsafe class ParticlePainter : IDisposable
{
    private const int DotSize = 64;

    private Texture2D _dot;

    /// <summary>Makes the soft dot texture; call once the window is open.</summary>
    public void Load()
    {
        var pixels = new byte[DotSize * DotSize * 4];
        for (int y = 0; y < DotSize; y++)
        {
            for (int x = 0; x < DotSize; x++)
            {
                // Texel centres map to -1..1 across the dot: x = 0 gives about -0.984 and x = 63
                // gives 0.984.
                float dx = (x + 0.5f) / DotSize * 2f - 1f;
                float dy = (y + 0.5f) / DotSize * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // Solid core, smooth rim.
                float a = System.Math.Clamp((1f - r) / 0.45f, 0f, 1f);
                // Smoothstep over the rim: alpha is full up to r = 0.55 and zero from r = 1;
                // halfway, r = 0.775 gives 0.5, stored as 127.
                a = a * a * (3f - 2f * a);
                int i = (y * DotSize + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(a * 255f);
            }
        }
        // The image only borrows the managed array, so it stays pinned during the upload and is
        // not passed to UnloadImage.
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = DotSize, Height = DotSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _dot = LoadTextureFromImage(image);
        }
        // Mipmaps come before the filter, since Raylib picks the minifying filter by the texture's
        // mip count.
        GenTextureMipmaps(ref _dot);
        SetTextureFilter(_dot, TextureFilter.Bilinear);
        SetTextureWrap(_dot, TextureWrap.Clamp);
    }

    /// <summary>Draws every live particle system seen by a camera; inside BeginMode3D.</summary>
    public void Paint(List<ParticleSystem> systems, Camera camera, RenderSettings settings)
    {
        if (_dot.Id == 0 || systems.Count == 0)
            return;
        var ct = camera.transform;
        var camPos = ct.position;
        var right = ct.right;
        var up = ct.up;
        int mask = camera.cullingMask;
        // Flushes queued geometry first, because these states take effect when a batch is drawn,
        // not when its vertices are queued.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // Plain ones first, then the glowing ones over them.
        for (int pass = 0; pass < 2; pass++)
        {
            bool additive = pass == 1;
            bool begun = false;
            for (int i = 0; i < systems.Count; i++)
            {
                var ps = systems[i];
                if (ps.additive != additive || ps.aliveCount == 0 || (mask & (1 << (ps.gameObject.layer & 31))) == 0)
                    continue;
                if (!begun)
                {
                    BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
                    begun = true;
                }
                PaintSystem(ps, camPos, right, up, settings, additive);
            }
            if (begun)
                EndBlendMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        if (_dot.Id != 0)
            UnloadTexture(_dot);
        _dot = default;
    }

    private void PaintSystem(ParticleSystem ps, Vector3 camPos, Vector3 right, Vector3 up, RenderSettings settings, bool additive)
    {
        var alive = ps.alive;
        Rlgl.SetTexture(_dot.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        for (int k = 0; k < alive.Length; k++)
        {
            ref readonly var p = ref alive[k];
            float half = ps.SizeAt(p) * p.size * 0.5f;
            if (half <= 0f)
                continue;
            var c = ps.ColorAt(p);
            float fog = FogFade.Amount(settings, camPos, p.position);
            // Added light fades out through alpha, as blending in the fog colour would brighten
            // the scene; at fog 0.25, alpha 0.8 becomes 0.6. Plain sprites shift toward the fog
            // colour and keep their alpha.
            c = additive ? c with { a = c.a * (1f - fog) } : EngineColor.Lerp(c, settings.fogColor with { a = c.a }, fog);
            if (c.a <= 0.004f)
                continue;
            float rot = p.rotation * (MathF.PI / 180f);
            float cs = MathF.Cos(rot) * half, sn = MathF.Sin(rot) * half;
            // Half-edges of the quad, turned in the camera's plane: at 90 degrees ax points along
            // up and ay along minus right.
            var ax = right * cs + up * sn;
            var ay = up * cs - right * sn;
            var col = ColorConvert.ToRaylib(c);
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            Vertex(p.position - ax + ay, 0f, 0f);
            Vertex(p.position - ax - ay, 0f, 1f);
            Vertex(p.position + ax - ay, 1f, 1f);
            Vertex(p.position + ax + ay, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 enginePoint, float u, float v)
    {
        // The texture coordinate goes first, because rlgl attaches the current one to the next
        // vertex.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(enginePoint.X, enginePoint.Y, -enginePoint.Z);
    }
}
