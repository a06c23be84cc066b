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
/// below. Drawn as a coarse grid of shaded quads with the colour worked out at each corner.
/// </summary>
public sealed class SkyPainter
{
    private const int Rows = 24;
    private const int Columns = 6;

    // Elevation at which the sky reaches its top colour.
    private const float ZenithBlend = 70f * MathEx.Deg2Rad;

    private readonly RlColor[] _corners = new RlColor[(Rows + 1) * (Columns + 1)];

    public void Paint(Camera camera, RenderSettings settings, int width, int height)
    {
        var below = settings.fog ? settings.fogColor : settings.skyHorizon;
        Raylib_cs.Raylib.ClearBackground(ColorConvert.ToRaylib(below with { a = 1f }));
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

        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        for (int r = 0; r < Rows; r++)
        {
            float y0 = height * r / (float)Rows, y1 = height * (r + 1) / (float)Rows;
            for (int c = 0; c < Columns; c++)
            {
                float x0 = width * c / (float)Columns, x1 = width * (c + 1) / (float)Columns;
                int i = r * (Columns + 1) + c;
                Corner(x0, y0, corners[i]);
                Corner(x0, y1, corners[i + Columns + 1]);
                Corner(x1, y1, corners[i + Columns + 2]);
                Corner(x1, y0, corners[i + 1]);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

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
        Rlgl.Vertex2f(x, y);
    }
}
