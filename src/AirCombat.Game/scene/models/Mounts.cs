using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Models;

/// <summary>Places muzzles on the mounts an archetype offers, with a visible barrel at each.</summary>
internal static class Mounts
{
    /// <summary>
    /// Fills <paramref name="count"/> main muzzles: the centre mount first when the count is odd,
    /// then right and left of each pair in turn, so staggered guns alternate sides.
    /// </summary>
    public static void Main(ModelDraft d, int count, Vector3? center, ReadOnlySpan<Vector3> rightPairs, float barrel, float radius)
    {
        int placed = 0;
        if (center is { } c && (count % 2 == 1 || rightPairs.Length == 0))
        {
            Muzzle(d, c, barrel, radius);
            placed++;
        }
        for (int i = 0; placed < count && rightPairs.Length > 0; i++)
        {
            var p = rightPairs[i % rightPairs.Length];
            // Past the last pair, stack further muzzles just below the earlier ones.
            p -= new Vector3(0, 0.05f * (i / rightPairs.Length), 0);
            Muzzle(d, p, barrel, radius);
            placed++;
            if (placed < count)
            {
                Muzzle(d, new Vector3(-p.X, p.Y, p.Z), barrel, radius);
                placed++;
            }
        }
        while (placed < count && center is { } again)
        {
            Muzzle(d, again - new Vector3(0, 0.05f * placed, 0), barrel, radius);
            placed++;
        }
    }

    /// <summary>Secondary muzzles in mirrored pairs, turned outward for a spread.</summary>
    public static void Sub(ModelDraft d, int count, ReadOnlySpan<Vector3> rightPairs, float barrel, float radius, float spread = 8f)
    {
        for (int i = 0; i < count && rightPairs.Length > 0; i++)
        {
            var p = rightPairs[(i / 2) % rightPairs.Length];
            int side = i % 2 == 0 ? 1 : -1;
            var at = new Vector3(side * p.X, p.Y, p.Z);
            Barrel(d.body, at, barrel, radius);
            d.AddSubFirePoint(at + new Vector3(0, 0, 0.02f), side * spread);
        }
    }

    private static void Muzzle(ModelDraft d, Vector3 at, float barrel, float radius)
    {
        Barrel(d.body, at, barrel, radius);
        d.AddFirePoint(at + new Vector3(0, 0, 0.02f));
    }

    private static void Barrel(MeshBuilder b, Vector3 at, float length, float radius)
    {
        if (length > 0f)
            ModelKit.Barrel(b, at, length, radius);
    }
}
