/*
 * Tests houses and settlements by reading the built meshes back. Triangles are recognised by their
 * colour: roof colour for the shape of a single house, door colour for counting the buildings of a
 * tile. The last test builds the farmland sketch repeatedly to show that the seed alone decides
 * the layout when the palette stays the same.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Scene.Ground;

namespace AirCombat.Game.Tests.Ground;

public class VillageTests
{
    // Toward the sun the main scene sets (the light's direction reversed).
    private static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(0.353f, 0.788f, -0.504f));

    private static readonly Color Wall = Color.Hex("#f2ead8");
    /// <summary>
    /// Roof triangles are found by exact colour, so this must differ from Wall and from whatever
    /// colour the chimney gets.
    /// </summary>
    private static readonly Color Roof = Color.Hex("#c0523a");

    [Theory]
    [InlineData(RoofKind.Gable, 0f)]
    [InlineData(RoofKind.Gable, 90f)]
    [InlineData(RoofKind.Hip, 0f)]
    [InlineData(RoofKind.Hip, 30f)]
    public void AHouseHasAPitchedRoofThatOverhangsItsWallsAndShowsItsSlopesInTheSun(RoofKind kind, float yaw)
    {
        var b = new MeshBuilder();
        const float width = 2f, depth = 3f, wallH = 1.2f, roofH = 0.9f;
        PropKit.House(b, new Frame(Vector3.Zero, yaw), width, depth, wallH, roofH, Wall, Roof, kind, chimney: true);
        var mesh = b.Build("house");
        float lo = float.MaxValue, hi = float.MinValue, top = 0f;
        var roofMin = new Vector2(float.MaxValue);
        var roofMax = new Vector2(float.MinValue);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            if (mesh.TriangleColors[t] != Roof)
                continue;
            var n = mesh.Normals[t];
            // A face wound the other way has a downward normal; turning it up lets both windings
            // be judged by the same slope and light.
            if (n.Y < 0f)
                n = -n;
            // The upward part of a unit normal is the cosine of the pitch, so 0.5 to 0.9 means
            // slopes of about 60 down to 26 degrees. Flat and upright faces fail.
            Assert.InRange(n.Y, 0.5f, 0.9f);
            float light = Vector3.Dot(n, ToSun);
            lo = MathF.Min(lo, light);
            hi = MathF.Max(hi, light);
            for (int k = 0; k < 3; k++)
            {
                var v = mesh.Vertices[t * 3 + k];
                top = MathF.Max(top, v.Y);
                // Back into the house's own frame to measure the overhang.
                float a = yaw * MathF.PI / 180f;
                // This undoes the house's yaw: at 90 degrees a point (x, z) becomes (-z, x). The Y
                // of this vector holds the house's depth, not a height.
                var local = new Vector2(v.X * MathF.Cos(a) - v.Z * MathF.Sin(a), v.X * MathF.Sin(a) + v.Z * MathF.Cos(a));
                roofMin = Vector2.Min(roofMin, local);
                roofMax = Vector2.Max(roofMax, local);
            }
        }
        // The ridge stands at 1.2 + 0.9 = 2.1. The chimney has no part in top, because only
        // roof-coloured corners were counted.
        Assert.Equal(wallH + roofH, top, 3);
        // With a width of 2 the walls end at 1 on each side, so the eaves must reach at least
        // 1.15; for the depth of 3 the next check asks for 1.65.
        Assert.True(roofMax.X >= width * 0.5f + 0.15f && -roofMin.X >= width * 0.5f + 0.15f, $"eaves reach {roofMin.X:F2} .. {roofMax.X:F2}");
        Assert.True(roofMax.Y >= depth * 0.5f + 0.15f && -roofMin.Y >= depth * 0.5f + 0.15f, $"roof ends reach {roofMin.Y:F2} .. {roofMax.Y:F2}");
        Assert.True(hi - lo >= 0.2f, $"the sun lights the slopes from {lo:F2} to {hi:F2}");
        Assert.True(mesh.BoundsMax.Y > top, "the chimney stands over the ridge");
    }

    [Theory]
    // design, doors at least within the settlement's reach, their least share of the tile's doors,
    // how near its tower stands (0: it has none)
    [InlineData("Stage_Farmland", 16, 32f, 0.6f, 12f)]
    [InlineData("Stage_Autumn", 16, 32f, 0.6f, 12f)]
    [InlineData("Stage_Snow", 10, 22f, 0.6f, 12f)]
    [InlineData("Stage_Desert", 7, 14f, 0.6f, 40f)]
    [InlineData("Stage_Islands", 5, 16f, 0.4f, 0f)]
    public void ASettlementClustersItsHousesAndHasItsLandmark(string name, int doors, float reach, float share, float towerWithin)
    {
        var d = GroundRig.Find(name);
        Assert.Single(d.villages);
        var at = d.villages[0];
        // Every building has a door of two triangles: count them near the settlement and over the tile.
        int near = 0, total = 0;
        var v = d.props.Vertices;
        for (int t = 0; t < d.props.TriangleCount; t++)
        {
            // The door colour marks a building, so using it for other props would upset the count.
            if (d.props.TriangleColors[t] != PropKit.DoorWood)
                continue;
            var c = (v[t * 3] + v[t * 3 + 1] + v[t * 3 + 2]) / 3f;
            total++;
            if (Vector2.Distance(new Vector2(c.X, c.Z), at) < reach)
                near++;
        }
        Assert.True(near / 2 >= doors, $"{near / 2} doors within {reach} units of the settlement");
        // Both sides count triangles, so the halving is not needed here. With a share of 0.6, 20
        // doors on the tile need at least 12 near the settlement.
        Assert.True(near >= total * share, $"only {near / 2} of {total / 2} doors lie in the settlement");
        if (towerWithin <= 0f)
            return;
        bool tower = false;
        foreach (var tall in d.tallProps)
        {
            var mid = (tall.BoundsMin + tall.BoundsMax) * 0.5f;
            // A tower is a tall prop whose top reaches at least 7 and whose middle lies near the
            // settlement, measured over the ground only. One match is enough.
            tower |= tall.BoundsMax.Y >= 7f && Vector2.Distance(new Vector2(mid.X, mid.Z), at) < towerWithin;
        }
        Assert.True(tower, "a tower marks the settlement");
    }

    [Fact]
    public void TheSameSeedLaysTheSameVillage()
    {
        var palette = GroundTable.Load(new Engine.Platform.AssetStore(Engine.Platform.AssetStore.DefaultRoot())).stages[0].palette!;
        var a = FarmlandDesign.Sketch(77, palette);
        var b = FarmlandDesign.Sketch(77, palette);
        Assert.Equal(a.villages, b.villages);
        Assert.Equal(a.props.Build("a").Vertices, b.props.Build("b").Vertices);
        // Another seed must move the settlement; otherwise the equal results above could come from
        // a sketch that ignores its seed.
        Assert.NotEqual(a.villages[0], FarmlandDesign.Sketch(78, palette).villages[0]);
    }
}
