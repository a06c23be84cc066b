/*
 * Checks the level layers of a tile's ground mesh, where stacked surfaces cost overdraw and badly
 * joined ones leave gaps. Flat reduces the mesh to level triangles seen from above, and each test
 * then measures those. One test sums their areas over the whole mesh, while the other takes only
 * the lowest farmland layer and checks its total area, its cover at sample points and how its
 * edges meet.
 */
using System.Numerics;
using AirCombat.Engine.Platform;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Scene.Ground;

namespace AirCombat.Game.Tests.Ground;

/// <summary>A tile's flat layers: a covered layer under another is drawn for nothing by a software renderer.</summary>
public class GroundLayerTests
{
    private const float H = WavyLine.Half;

    public static IEnumerable<object[]> Farmlands()
    {
        var table = GroundTable.Load(new AssetStore(AssetStore.DefaultRoot()));
        // Both lists are searched because farmland may appear in either; the name is the test row,
        // and GroundRig.Find turns it back into a design.
        foreach (var s in table.stages.Concat(table.challStages))
        {
            if (s.design == GroundDesign.Farmland)
                yield return new object[] { s.name };
        }
    }

    [Theory]
    [MemberData(nameof(TileDesignTests.Designs), MemberType = typeof(TileDesignTests))]
    public void FlatLayersAddUpToLittleMoreThanTheTile(string name)
    {
        double flat = 0;
        foreach (var (a, b, c) in Flat(GroundRig.Find(name).ground, float.MaxValue))
            flat += Area(a, b, c);
        // A tile is 2H on a side, so 4H² is its area. A ratio of 1 means one layer everywhere; up
        // to 1.65 allows 65% of the tile to be drawn a second time.
        Assert.InRange(flat / (4.0 * H * H), 0.99, 1.65);
    }

    [Theory]
    [MemberData(nameof(Farmlands))]
    public void TheFieldsAndHedgesCoverEachPointOnceWithNoEdgeEndingInAnother(string name)
    {
        // The extra 0.001 keeps triangles at field height despite rounding and still leaves out
        // layers laid higher.
        var plane = Flat(GroundRig.Find(name).ground, TileSketch.FieldY + 0.001f);
        double area = 0;
        foreach (var (a, b, c) in plane)
            area += Area(a, b, c);
        // A gap and an overlap of the same size would cancel in this sum, so the point samples
        // below look at each place separately.
        Assert.Equal(4.0 * H * H, area, 0.5);

        // Off any grid line the pieces could share.
        for (float x = -H + 0.37f; x < H; x += 1.9f)
        {
            for (float z = -H + 0.23f; z < H; z += 1.7f)
            {
                int n = 0;
                foreach (var (a, b, c) in plane)
                {
                    if (Inside(new Vector2(x, z), a, b, c))
                        n++;
                }
                Assert.True(n == 1, $"({x}, {z}) is covered {n} times");
            }
        }

        // A corner in the middle of another piece's edge rasterises apart from it: a crack.
        var corners = new List<Vector2>();
        foreach (var (a, b, c) in plane)
            corners.AddRange(new[] { a, b, c });
        foreach (var (a, b, c) in plane)
        {
            foreach (var p in corners)
            {
                Assert.False(OnEdge(p, a, b) || OnEdge(p, b, c) || OnEdge(p, c, a), $"{p} ends in the edge of ({a}, {b}, {c})");
            }
        }
    }

    // The ground's upward faces at or below a height, seen from above.
    private static List<(Vector2, Vector2, Vector2)> Flat(Mesh m, float maxY)
    {
        var list = new List<(Vector2, Vector2, Vector2)>();
        var v = m.Vertices;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            // Level means that the three heights agree within 1e-5; sloping triangles are dropped.
            if (v[i].Y > maxY || MathF.Abs(v[i].Y - v[i + 1].Y) > 1e-5f || MathF.Abs(v[i].Y - v[i + 2].Y) > 1e-5f)
                continue;
            list.Add((new Vector2(v[i].X, v[i].Z), new Vector2(v[i + 1].X, v[i + 1].Z), new Vector2(v[i + 2].X, v[i + 2].Z)));
        }
        return list;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static double Area(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs(Cross(a, b, c)) * 0.5;

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        // Either winding counts as inside, but a point exactly on an edge gives a zero and counts
        // as outside, which is why the samples avoid shared edges.
        return (d1 > 0 && d2 > 0 && d3 > 0) || (d1 < 0 && d2 < 0 && d3 < 0);
    }

    private static bool OnEdge(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.Length();
        // A point at either end is an ordinary shared corner, and an edge of almost no length
        // would make the division below meaningless.
        if (len < 1e-4f || Vector2.Distance(p, a) < 1e-3f || Vector2.Distance(p, b) < 1e-3f)
            return false;
        // t is how far along the edge the point projects, from 0 at a to 1 at b; the cross product
        // divided by the length is its distance from the line.
        float t = Vector2.Dot(p - a, ab) / (len * len);
        return t > 0f && t < 1f && MathF.Abs(Cross(a, b, p)) / len < 1e-3f;
    }
}
