using System.Numerics;
using AirCombat.Engine.Math;
using AirCombat.Engine.Rendering;
using Raylib_cs;
using EngineColor = AirCombat.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace AirCombat.Raylib.Scene;

/// <summary>
/// Clears the view to the sky: the horizon colour along the true horizon (it follows the
/// camera's pitch and roll), blending to the top colour toward the zenith, and the fog colour
/// below. Drawn as a coarse grid of shaded quads with the colour worked out at each corner,
/// after the solid meshes and behind them (at the far end of the depth range), so only the
/// pixels nothing covers are shaded; quads wholly of the cleared colour are left out.
/// </summary>
public sealed class SkyPainter
{
    private const int Rows = 24;
    private const int Columns = 6;

    // Elevation at which the sky reaches its top colour.
    private const float ZenithBlend = 70f * MathEx.Deg2Rad;

    private readonly RlColor[] _corners = new RlColor[(Rows + 1) * (Columns + 1)];

    // Depth of the sky quads in the 2D projection (near 0, far 1): just short of the far end,
    // so they stay inside the clip volume and fail wherever a mesh was drawn.
    private const float FarZ = -0.999999f;

    /// <summary>Clears colour and depth to the colour below the horizon; before the camera's meshes.</summary>
    public static void Clear(RenderSettings settings) =>
        Raylib_cs.Raylib.ClearBackground(ColorConvert.ToRaylib(Below(settings) with { a = 1f }));

    private static EngineColor Below(RenderSettings settings) => settings.fog ? settings.fogColor : settings.skyHorizon;

    /// <summary>Paints the sky behind what was drawn since <see cref="Clear"/>; outside BeginMode3D.</summary>
    public void Paint(Camera camera, RenderSettings settings, int width, int height)
    {
        var below = Below(settings);
        var cleared = ColorConvert.ToRaylib(below with { a = 1f });
        float tanHalf = MathF.Tan(System.Math.Clamp(camera.fieldOfView, 1f, 179f) * 0.5f * MathEx.Deg2Rad);
        float aspect = height > 0 ? width / (float)height : 1f;
        var rotation = camera.transform.rotation;

        var corners = _corners;
        float highest = -MathF.PI;
        for (int r = 0; r <= Rows; r++)
        {
            for (int c = 0; c <= Columns; c++)
            {
                float elevation = ElevationAt(c / (float)Columns, r / (float)Rows, rotation, tanHalf, aspect);
                highest = MathF.Max(highest, elevation);
                corners[r * (Columns + 1) + c] = SkyAt(elevation, settings, below);
            }
        }
        // Looking down at the ground (the play camera), every corner is the cleared colour:
        // the quads would shade the whole screen for nothing.
        if (!SeesSky(highest))
            return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        for (int r = 0; r < Rows; r++)
        {
            float y0 = height * r / (float)Rows, y1 = height * (r + 1) / (float)Rows;
            for (int c = 0; c < Columns; c++)
            {
                int i = r * (Columns + 1) + c;
                RlColor a = corners[i], b = corners[i + Columns + 1], d = corners[i + Columns + 2], e = corners[i + 1];
                if (Same(a, cleared) && Same(b, cleared) && Same(d, cleared) && Same(e, cleared))
                    continue;
                float x0 = width * c / (float)Columns, x1 = width * (c + 1) / (float)Columns;
                Corner(x0, y0, a);
                Corner(x0, y1, b);
                Corner(x1, y1, d);
                Corner(x1, y0, e);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    private static bool Same(RlColor a, RlColor b) => a.R == b.R && a.G == b.G && a.B == b.B;

    /// <summary>
    /// The elevation (radians above the horizon) of the view ray through a window point given
    /// as fractions of the width and height from the top-left corner.
    /// </summary>
    public static float ElevationAt(float fx, float fy, Quaternion cameraRotation, float tanHalf, float aspect)
    {
        var local = new Vector3((fx * 2f - 1f) * tanHalf * aspect, (1f - fy * 2f) * tanHalf, 1f);
        var dir = Vector3.Normalize(Vector3.Transform(local, cameraRotation));
        return MathF.Asin(System.Math.Clamp(dir.Y, -1f, 1f));
    }

    /// <summary>Whether a view whose highest ray has this elevation shows anything but the colour below the horizon.</summary>
    public static bool SeesSky(float highestElevation) => highestElevation > -HazeDepth;

    // Below the horizon the haze fades into the colour below over this many radians.
    private const float HazeDepth = 1f / 8f;

    private static RlColor SkyAt(float elevation, RenderSettings s, EngineColor below)
    {
        if (elevation <= 0f)
            return ColorConvert.ToRaylib(EngineColor.Lerp(s.skyHorizon, below, MathF.Min(1f, -elevation / HazeDepth)) with { a = 1f });
        float t = MathF.Min(1f, elevation / ZenithBlend);
        // Quick out of the pale horizon haze, slow toward the top.
        t = 1f - (1f - t) * (1f - t);
        return ColorConvert.ToRaylib(EngineColor.Lerp(s.skyHorizon, s.skyTop, t) with { a = 1f });
    }

    private static void Corner(float x, float y, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(x, y, FarZ);
    }
}
