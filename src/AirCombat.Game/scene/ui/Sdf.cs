using System.Runtime.CompilerServices;
using System.Numerics;

namespace AirCombat.Game.Scene.UI;

/// <summary>Signed distances of simple 2D shapes (negative inside), for the painted icons.</summary>
internal static class Sdf
{
    public static float Circle(float x, float y, float cx, float cy, float r) =>
        MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>A box of half size (hx, hy) with corners rounded by <paramref name="round"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Box(float x, float y, float cx, float cy, float hx, float hy, float round = 0f)
    {
        float qx = MathF.Abs(x - cx) - hx + round;
        float qy = MathF.Abs(y - cy) - hy + round;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - round;
    }

    /// <summary>A capsule: the segment a-b grown by <paramref name="r"/>.</summary>
    public static float Segment(float x, float y, float ax, float ay, float bx, float by, float r)
    {
        float pax = x - ax, pay = y - ay, bax = bx - ax, bay = by - ay;
        float h = Math.Clamp((pax * bax + pay * bay) / (bax * bax + bay * bay), 0f, 1f);
        float dx = pax - bax * h, dy = pay - bay * h;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    }

    /// <summary>A closed polygon through <paramref name="p"/> (any winding).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Polygon(float x, float y, Vector2[] p)
    {
        float d = float.MaxValue;
        float s = 1f;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i, i++)
        {
            float ex = p[j].X - p[i].X, ey = p[j].Y - p[i].Y;
            float wx = x - p[i].X, wy = y - p[i].Y;
            float h = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0f, 1f);
            float bx = wx - ex * h, by = wy - ey * h;
            d = MathF.Min(d, bx * bx + by * by);
            bool c1 = y >= p[i].Y, c2 = y < p[j].Y, c3 = ex * wy > ey * wx;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>A heart centred near the origin, about <paramref name="size"/> tall.</summary>
    public static float Heart(float x, float y, float size)
    {
        // The classic heart spans y 0..1.1 and x -0.6..0.6 at scale 1; centre it.
        float k = size / 1.1f;
        float px = MathF.Abs(x) / k;
        float py = y / k + 0.52f;
        float d;
        if (py + px > 1f)
        {
            d = MathF.Sqrt((px - 0.25f) * (px - 0.25f) + (py - 0.75f) * (py - 0.75f)) - MathF.Sqrt(2f) / 4f;
        }
        else
        {
            float m = 0.5f * MathF.Max(px + py, 0f);
            float a = px * px + (py - 1f) * (py - 1f);
            float b = (px - m) * (px - m) + (py - m) * (py - m);
            d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(px - py);
        }
        return d * k;
    }

    public static float Ring(float x, float y, float cx, float cy, float r, float width) =>
        MathF.Abs(Circle(x, y, cx, cy, r)) - width * 0.5f;

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Subtract(float a, float b) => MathF.Max(a, -b);

    public static float Intersect(float a, float b) => MathF.Max(a, b);

    /// <summary>Rotates a point about the origin by <paramref name="degrees"/> (counter-clockwise).</summary>
    public static (float x, float y) Rotate(float x, float y, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return (x * c + y * s, -x * s + y * c);
    }
}
