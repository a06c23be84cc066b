using System.Runtime.CompilerServices;
using System.Numerics;

namespace AirCombat.Game.Scene.UI.Art;

/// <summary>
/// A fighter seen from above, nose first: swept wings, tailplanes and a canopy, in its own
/// frame (nose at y = +1, tail at -1, span -0.82..0.82). Placed in a picture by
/// <see cref="Pose"/>, which maps pixels (y down) into that frame.
/// </summary>
internal static class JetShape
{
    public const float HalfSpan = 0.82f;

    private static readonly Vector2[] Outline = Mirror(new Vector2[]
    {
        new(0f, 1f), new(0.06f, 0.82f), new(0.10f, 0.55f), new(0.11f, 0.25f), new(0.80f, -0.22f),
        new(0.82f, -0.36f), new(0.14f, -0.30f), new(0.12f, -0.62f), new(0.42f, -0.86f), new(0.42f, -0.97f),
        new(0.10f, -0.90f), new(0.07f, -1f),
    });

    /// <summary>Distance to the aircraft's outline, in units of its half length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Body(float x, float y) => Sdf.Polygon(x, y, Outline);

    public static float Canopy(float x, float y)
    {
        float dx = x / 0.055f, dy = (y - 0.5f) / 0.17f;
        return (MathF.Sqrt(dx * dx + dy * dy) - 1f) * 0.055f;
    }

    /// <summary>Where an aircraft lies in a picture: its centre, half length in pixels and heading.</summary>
    /// <param name="heading">Degrees clockwise from straight up the picture.</param>
    public readonly record struct Pose(float cx, float cy, float size, float heading)
    {
        /// <summary>A pixel's place in the aircraft's frame.</summary>
        public (float x, float y) Local(float px, float py)
        {
            float a = heading * MathF.PI / 180f;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            float dx = px - cx, dy = cy - py;
            return ((dx * c - dy * s) / size, (dx * s + dy * c) / size);
        }

        /// <summary>The picture's point at (x, y) of the aircraft's frame.</summary>
        public Vector2 Picture(float x, float y)
        {
            float a = heading * MathF.PI / 180f;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            return new Vector2(cx + (x * c + y * s) * size, cy - (-x * s + y * c) * size);
        }

        public Box Bounds(float margin) => Box.Around(cx, cy, size * 1.05f + margin, size * 1.05f + margin);
    }

    private static Vector2[] Mirror(Vector2[] right)
    {
        var all = new List<Vector2>(right);
        for (int i = right.Length - 1; i > 0; i--)
            all.Add(new Vector2(-right[i].X, right[i].Y));
        return all.ToArray();
    }
}
