using System.Numerics;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// A meandering line across a tile (a river, a road) that leaves one edge exactly where, and in
/// the direction in which, it enters the opposite edge, so copies of the tile join without a seam.
/// Along x it is z = f(x); across (along z) it is x = f(z). Units are world units, the tile
/// spans -75..75.
/// </summary>
public readonly record struct WavyLine(bool alongX, float offset, float amp1, int waves1, float phase1, float amp2 = 0f, int waves2 = 2, float phase2 = 0f)
{
    public const float Half = 75f;
    private const float Period = 150f;

    /// <summary>The line's cross coordinate at <paramref name="t"/> along it.</summary>
    public float At(float t) =>
        offset + amp1 * MathF.Sin(MathF.Tau * waves1 * t / Period + phase1) + amp2 * MathF.Sin(MathF.Tau * waves2 * t / Period + phase2);

    /// <summary>d(cross)/d(along) at <paramref name="t"/>.</summary>
    public float Slope(float t) =>
        amp1 * MathF.Tau * waves1 / Period * MathF.Cos(MathF.Tau * waves1 * t / Period + phase1)
        + amp2 * MathF.Tau * waves2 / Period * MathF.Cos(MathF.Tau * waves2 * t / Period + phase2);

    /// <summary>The point of the line at <paramref name="t"/> as (x, z).</summary>
    public Vector2 Point(float t) => alongX ? new Vector2(t, At(t)) : new Vector2(At(t), t);

    /// <summary>Unit direction of travel at <paramref name="t"/> as (x, z).</summary>
    public Vector2 Tangent(float t)
    {
        var d = alongX ? new Vector2(1f, Slope(t)) : new Vector2(Slope(t), 1f);
        return Vector2.Normalize(d);
    }

    /// <summary>Approximate distance of (x, z) from the line (good while the line bends gently).</summary>
    public float Distance(float x, float z)
    {
        float along = alongX ? x : z;
        float across = alongX ? z : x;
        float s = Slope(along);
        return MathF.Abs(across - At(along)) / MathF.Sqrt(1f + s * s);
    }

    /// <summary>The coordinate along this line where it crosses <paramref name="other"/> (which runs the other way), found by iteration.</summary>
    public float CrossingWith(WavyLine other)
    {
        // this: cross = f(t); other: t = g(cross). Solve t = g(f(t)).
        float t = 0f;
        for (int i = 0; i < 40; i++)
            t = other.At(At(t));
        return t;
    }
}
