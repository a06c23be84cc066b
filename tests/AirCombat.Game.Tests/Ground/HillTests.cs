/*
 * Checks that the height formula used to place trees on a hill agrees with the hill mesh actually
 * built. For rings of points round the centre, PropKit.HillHeight gives the foot of a tree and
 * SurfaceAt reads the mesh height at the same spot; the foot may barely float and may sink only a
 * little.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Scene.Ground;

namespace AirCombat.Game.Tests.Ground;

public class HillTests
{
    [Theory]
    [InlineData(1, 8f, 5f)]
    [InlineData(2, 11f, 6.5f)]
    [InlineData(3, 7f, 4f)]
    public void TreesSetByTheSlopesHeightStandOnTheHillNotOverIt(int seed, float radius, float height)
    {
        var b = new MeshBuilder();
        PropKit.Hill(b, Vector3.Zero, radius, height, Color.Hex("#8fc157"), new Random(seed));
        var hill = b.Build("hill");
        Assert.Equal(height, hill.BoundsMax.Y, 3);
        // Where the designs put trees on a hill: a third to a half of the way out.
        for (float d = radius * 0.3f; d <= radius * 0.55f; d += radius * 0.05f)
        {
            for (float a = 0f; a < MathF.Tau; a += 0.15f)
            {
                var at = new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d);
                // The formula knows only the distance from the centre, so a whole ring shares one
                // foot height while the mesh under it may vary with direction.
                float foot = PropKit.HillHeight(radius, height, d);
                float ground = SurfaceAt(hill, at);
                Assert.True(foot <= ground + 0.01f, $"a foot at {at} floats {foot - ground:F2} over the slope");
                Assert.True(ground - foot < 1.2f, $"a foot at {at} is buried {ground - foot:F2} deep");
            }
        }
    }

    // The top of the mesh straight over (x, z).
    private static float SurfaceAt(Mesh mesh, Vector2 p)
    {
        float top = float.MinValue;
        var v = mesh.Vertices;
        for (int i = 0; i < v.Length; i += 3)
        {
            var a = new Vector2(v[i].X, v[i].Z);
            var b = new Vector2(v[i + 1].X, v[i + 1].Z);
            var c = new Vector2(v[i + 2].X, v[i + 2].Z);
            // This is twice the signed area seen from above. It is near zero for an upright
            // triangle, which covers no ground and would cause a division by zero.
            float area = Cross(b - a, c - a);
            if (MathF.Abs(area) < 1e-6f)
                continue;
            // These are the weights of the three corners. Dividing by the signed area makes them
            // all positive inside the triangle for either winding, and the small negative
            // tolerance below keeps points on a shared edge from falling between two triangles.
            float u = Cross(b - p, c - p) / area, w = Cross(c - p, a - p) / area, t = 1f - u - w;
            if (u < -1e-4f || w < -1e-4f || t < -1e-4f)
                continue;
            top = MathF.Max(top, u * v[i].Y + w * v[i + 1].Y + t * v[i + 2].Y);
        }
        // Fails when no triangle lies over the point, instead of returning a meaningless height.
        Assert.NotEqual(float.MinValue, top);
        return top;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
