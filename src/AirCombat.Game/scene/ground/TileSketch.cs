using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// Draws one ground tile: flat layers on the ground (fields, water, roads), stacked a little
/// apart so they never flicker, and the props that stand on it (trees, houses, rocks), each
/// kept in one mesh. Remembers the lines and spots already taken so props keep off them.
/// </summary>
public sealed class TileSketch
{
    public const float Half = WavyLine.Half;

    // Layer heights: far enough apart for the depth buffer at the play camera's distance.
    public const float BaseY = 0f;
    public const float FieldY = 0.04f;
    public const float DetailY = 0.08f;
    public const float BankY = 0.12f;
    public const float WaterY = 0.16f;
    public const float WaterDetailY = 0.2f;
    public const float VergeY = 0.24f;
    public const float RoadY = 0.28f;
    public const float TopY = 0.32f;
    public const float ShadowY = 0.36f;

    private readonly List<(WavyLine line, float keepOut)> _lines = new();
    private readonly List<(Vector2 at, float radius)> _spots = new();

    public TileSketch(int seed) => rnd = new Random(seed);

    public Random rnd { get; }

    public MeshBuilder ground { get; } = new();

    public MeshBuilder props { get; } = new();

    /// <summary>Tall props (towers, spires), each a mesh of its own so it can fade alone when it hides the aircraft.</summary>
    public List<MeshBuilder> tall { get; } = new();

    /// <summary>Places where the design put a settlement (tile coordinates), for pictures and checks.</summary>
    public List<Vector2> villages { get; } = new();

    /// <summary>A new tall prop's mesh.</summary>
    public MeshBuilder Tall()
    {
        var b = new MeshBuilder();
        tall.Add(b);
        return b;
    }

    public float Range(float a, float b) => a + (float)rnd.NextDouble() * (b - a);

    public T Pick<T>(IReadOnlyList<T> items) => items[rnd.Next(items.Count)];

    public Color Vary(Color c, float amount)
    {
        float k = 1f + Range(-amount, amount);
        return new Color(System.Math.Clamp(c.r * k, 0f, 1f), System.Math.Clamp(c.g * k, 0f, 1f), System.Math.Clamp(c.b * k, 0f, 1f), c.a);
    }

    // ---- what is taken ----

    /// <summary>Marks a line (river, road) so props keep <paramref name="keepOut"/> units from its middle.</summary>
    public void Reserve(WavyLine line, float keepOut) => _lines.Add((line, keepOut));

    /// <summary>Marks a round spot (a pond, a village square) as taken.</summary>
    public void Reserve(Vector2 at, float radius) => _spots.Add((at, radius));

    /// <summary>Whether a prop of the given radius fits at (x, z): inside the tile and off every line and spot.</summary>
    public bool IsFree(float x, float z, float radius = 0.5f)
    {
        if (MathF.Abs(x) > Half - radius || MathF.Abs(z) > Half - radius)
            return false;
        for (int i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].line.Distance(x, z) < _lines[i].keepOut + radius)
                return false;
        }
        var p = new Vector2(x, z);
        for (int i = 0; i < _spots.Count; i++)
        {
            float r = _spots[i].radius + radius;
            if (Vector2.DistanceSquared(p, _spots[i].at) < r * r)
                return false;
        }
        return true;
    }

    // ---- flat shapes ----

    public static Vector3 At(Vector2 p, float y) => new(p.X, y, p.Y);

    /// <summary>An axis-aligned rectangle on the ground.</summary>
    public void Rect(float x0, float z0, float x1, float z1, float y, Color c) =>
        ground.Quad(new Vector3(x0, y, z0), new Vector3(x0, y, z1), new Vector3(x1, y, z1), new Vector3(x1, y, z0), c);

    /// <summary>A rectangle turned by <paramref name="yaw"/> degrees about its centre.</summary>
    public void TurnedRect(Vector2 centre, float width, float length, float yawDeg, float y, Color c)
    {
        float a = yawDeg * MathF.PI / 180f;
        var f = new Vector2(MathF.Sin(a), MathF.Cos(a)) * (length * 0.5f);
        var r = new Vector2(MathF.Cos(a), -MathF.Sin(a)) * (width * 0.5f);
        ground.Quad(At(centre - f - r, y), At(centre + f - r, y), At(centre + f + r, y), At(centre - f + r, y), c);
    }

    /// <summary>A star-shaped blob around a centre (ponds, islands, patches), its rim wobbling by <paramref name="wobble"/> of the radius.</summary>
    public Vector2[] Blob(Vector2 centre, float radius, float wobble, int sides, float stretch = 1f, float yawDeg = 0f)
    {
        var pts = new Vector2[sides];
        float a0 = yawDeg * MathF.PI / 180f;
        float ph1 = Range(0f, MathF.Tau), ph2 = Range(0f, MathF.Tau);
        for (int i = 0; i < sides; i++)
        {
            float u = MathF.Tau * i / sides;
            float r = radius * (1f + wobble * (0.6f * MathF.Sin(2 * u + ph1) + 0.4f * MathF.Sin(3 * u + ph2)));
            var local = new Vector2(MathF.Cos(u) * r * stretch, MathF.Sin(u) * r);
            pts[i] = centre + new Vector2(local.X * MathF.Cos(a0) - local.Y * MathF.Sin(a0), local.X * MathF.Sin(a0) + local.Y * MathF.Cos(a0));
        }
        return pts;
    }

    /// <summary>A blob grown outward from its centre by <paramref name="grow"/> units (a beach around an island).</summary>
    public static Vector2[] Grow(Vector2[] blob, Vector2 centre, float grow)
    {
        var pts = new Vector2[blob.Length];
        for (int i = 0; i < blob.Length; i++)
        {
            var d = blob[i] - centre;
            float len = d.Length();
            pts[i] = len > 1e-4f ? centre + d * ((len + grow) / len) : blob[i];
        }
        return pts;
    }

    /// <summary>A filled polygon, fanned from <paramref name="centre"/>.</summary>
    public void Fan(Vector2 centre, ReadOnlySpan<Vector2> rim, float y, Color c)
    {
        for (int i = 0; i < rim.Length; i++)
            ground.Triangle(At(centre, y), At(rim[i], y), At(rim[(i + 1) % rim.Length], y), c);
    }

    /// <summary>A band along a wavy line from one tile edge to the other, sampled every <paramref name="step"/> units.</summary>
    public void Band(WavyLine line, float width, float y, Color c, float step = 3f, float shift = 0f)
    {
        int n = System.Math.Max(2, (int)MathF.Ceiling(2f * Half / step));
        for (int i = 0; i < n; i++)
        {
            float t0 = -Half + 2f * Half * i / n;
            float t1 = -Half + 2f * Half * (i + 1) / n;
            var (a0, b0) = Edges(line, t0, width, shift);
            var (a1, b1) = Edges(line, t1, width, shift);
            ground.Quad(At(a0, y), At(a1, y), At(b1, y), At(b0, y), c);
        }
    }

    /// <summary>A wall hanging from a line's edge (<paramref name="shift"/> units to its left) from <paramref name="yTop"/> down to <paramref name="yBottom"/>.</summary>
    public void Wall(WavyLine line, float shift, float yTop, float yBottom, Color c, float step = 3f)
    {
        int n = System.Math.Max(2, (int)MathF.Ceiling(2f * Half / step));
        for (int i = 0; i < n; i++)
        {
            float t0 = -Half + 2f * Half * i / n;
            float t1 = -Half + 2f * Half * (i + 1) / n;
            var a = Edges(line, t0, 0f, shift).left;
            var b = Edges(line, t1, 0f, shift).left;
            ground.Quad(At(a, yTop), At(b, yTop), At(b, yBottom), At(a, yBottom), c);
        }
    }

    /// <summary>
    /// Ground from a line's edge (<paramref name="shift"/> units to its left) out to the tile's
    /// edge on the side <paramref name="side"/> (+1: toward +z or +x, -1 the other way).
    /// </summary>
    public void FillBeyond(WavyLine line, float shift, int side, float y, Color c, float step = 3f)
    {
        int n = System.Math.Max(2, (int)MathF.Ceiling(2f * Half / step));
        for (int i = 0; i < n; i++)
        {
            float t0 = -Half + 2f * Half * i / n;
            float t1 = -Half + 2f * Half * (i + 1) / n;
            var a = Edges(line, t0, 0f, shift).left;
            var b = Edges(line, t1, 0f, shift).left;
            Vector2 Out(Vector2 p, float t) => line.alongX ? new Vector2(t, side * Half) : new Vector2(side * Half, t);
            ground.Quad(At(a, y), At(b, y), At(Out(b, t1), y), At(Out(a, t0), y), c);
        }
    }

    /// <summary>Short dashes along a line (road markings, ripples).</summary>
    public void Dashes(WavyLine line, float width, float dash, float gap, float y, Color c, float shift = 0f)
    {
        for (float t = -Half + gap * 0.5f; t + dash <= Half; t += dash + gap)
        {
            var (a0, b0) = Edges(line, t, width, shift);
            var (a1, b1) = Edges(line, t + dash, width, shift);
            ground.Quad(At(a0, y), At(a1, y), At(b1, y), At(b0, y), c);
        }
    }

    private static (Vector2 left, Vector2 right) Edges(WavyLine line, float t, float width, float shift)
    {
        var p = line.Point(t);
        var d = line.Tangent(t);
        var n = new Vector2(-d.Y, d.X);
        p += n * shift;
        return (p + n * (width * 0.5f), p - n * (width * 0.5f));
    }

    /// <summary>Parallel stripes over a rectangle (crop rows, furrows), along z when <paramref name="alongZ"/>.</summary>
    public void Stripes(float x0, float z0, float x1, float z1, bool alongZ, float pitch, float width, float y, Color c)
    {
        if (alongZ)
        {
            for (float x = x0 + (pitch - width) * 0.5f; x + width <= x1; x += pitch)
                Rect(x, z0, x + width, z1, y, c);
        }
        else
        {
            for (float z = z0 + (pitch - width) * 0.5f; z + width <= z1; z += pitch)
                Rect(x0, z, x1, z + width, y, c);
        }
    }
}
