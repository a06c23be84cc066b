namespace AirCombat.Game.Scene.Ground;

/// <summary>A rectangle of ground (x0, z0) to (x1, z1).</summary>
public readonly record struct Plot(float x0, float z0, float x1, float z1)
{
    public float width => x1 - x0;

    public float depth => z1 - z0;

    public float cx => (x0 + x1) * 0.5f;

    public float cz => (z0 + z1) * 0.5f;

    public Plot Inset(float m) => new(x0 + m, z0 + m, x1 - m, z1 - m);
}

/// <summary>One split of a <paramref name="region"/> along the line x = <paramref name="at"/> (or z = at when not <paramref name="atX"/>).</summary>
public readonly record struct PlotCut(Plot region, bool atX, float at);

/// <summary>Cuts the tile into a patchwork of rectangular fields by repeated splits.</summary>
public static class FieldPartition
{
    /// <summary>The fields; <paramref name="cuts"/>, when given, receives every split, older ones first.</summary>
    public static List<Plot> Split(Random rnd, Plot whole, float minSide, float maxSide, List<PlotCut>? cuts = null)
    {
        var result = new List<Plot>();
        Cut(rnd, whole, minSide, maxSide, result, cuts);
        return result;
    }

    private static void Cut(Random rnd, Plot p, float minSide, float maxSide, List<Plot> result, List<PlotCut>? cuts)
    {
        bool canX = p.width >= 2f * minSide;
        bool canZ = p.depth >= 2f * minSide;
        bool small = p.width <= maxSide && p.depth <= maxSide;
        if ((!canX && !canZ) || (small && rnd.NextDouble() < 0.45))
        {
            result.Add(p);
            return;
        }
        bool alongX = canX && (!canZ || p.width > p.depth * (0.8 + 0.4 * rnd.NextDouble()));
        float t = 0.32f + 0.36f * (float)rnd.NextDouble();
        if (alongX)
        {
            float x = System.Math.Clamp(p.x0 + p.width * t, p.x0 + minSide, p.x1 - minSide);
            cuts?.Add(new PlotCut(p, true, x));
            Cut(rnd, p with { x1 = x }, minSide, maxSide, result, cuts);
            Cut(rnd, p with { x0 = x }, minSide, maxSide, result, cuts);
        }
        else
        {
            float z = System.Math.Clamp(p.z0 + p.depth * t, p.z0 + minSide, p.z1 - minSide);
            cuts?.Add(new PlotCut(p, false, z));
            Cut(rnd, p with { z1 = z }, minSide, maxSide, result, cuts);
            Cut(rnd, p with { z0 = z }, minSide, maxSide, result, cuts);
        }
    }
}
