using System.Numerics;

namespace AirCombat.Raylib.UI;

/// <summary>
/// The visible part of a radially filled image as a fan around its centre, in unit
/// coordinates of the rectangle (0,0 bottom-left, 1,1 top-right). Origin 0 starts at the top,
/// then right, bottom, left; the sweep runs clockwise or counter-clockwise.
/// </summary>
public static class RadialFill
{
    /// <summary>Most points a fan needs: the centre, the start, four corners and the end.</summary>
    public const int MaxPoints = 7;

    private static readonly float[] CornerAngles = { 45f, 135f, 225f, 315f };

    /// <summary>Writes the centre then the rim points in sweep order; returns how many (0 when nothing shows).</summary>
    public static int Fan(float fill, int origin, bool clockwise, Span<Vector2> points)
    {
        if (!(fill > 0f))
            return 0;
        fill = MathF.Min(fill, 1f);
        float start = (origin & 3) switch
        {
            0 => 90f,
            1 => 0f,
            2 => 270f,
            _ => 180f,
        };
        float sweep = fill * 360f;
        float dir = clockwise ? -1f : 1f;
        int n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = Rim(start);

        // Corners the sweep passes, nearest first.
        Span<float> along = stackalloc float[4];
        int corners = 0;
        for (int i = 0; i < 4; i++)
        {
            float d = Wrap((CornerAngles[i] - start) * dir);
            if (d > 1e-4f && d < sweep - 1e-4f)
                along[corners++] = d;
        }
        along[..corners].Sort();
        for (int i = 0; i < corners; i++)
            points[n++] = Rim(start + dir * along[i]);
        points[n++] = Rim(start + dir * sweep);
        return n;
    }

    // The point of the unit square's rim in a direction from its centre (degrees, counter-clockwise from +x).
    private static Vector2 Rim(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        float c = MathF.Cos(a);
        float s = MathF.Sin(a);
        float t = 0.5f / MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(0.5f + c * t, 0.5f + s * t);
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
