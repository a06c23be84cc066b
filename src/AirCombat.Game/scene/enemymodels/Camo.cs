using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>
/// Camouflage for flat-shaded skins: faces drawn in a marker colour are repainted in blotches,
/// each face taking one colour of the pattern from where its centre lies on the airframe.
/// </summary>
internal sealed class Camo
{
    /// <summary>Marker for the upper skin's pattern.</summary>
    public static readonly Color Upper = new(1f, 0f, 1f);

    /// <summary>Marker for the lower skin's pattern.</summary>
    public static readonly Color Lower = new(0f, 1f, 1f);

    private readonly Color[] _upper;
    private readonly Color[] _lower;
    private readonly float _size;

    /// <param name="size">Blotch size in model units.</param>
    public Camo(Color[] upper, Color[] lower, float size = 0.45f)
    {
        _upper = upper;
        _lower = lower;
        _size = size;
    }

    public Mesh Apply(Mesh mesh, float unitsPerModel)
    {
        var colors = (Color[])mesh.TriangleColors.Clone();
        var v = mesh.Vertices;
        for (int t = 0; t < colors.Length; t++)
        {
            var pattern = colors[t] == Upper ? _upper : colors[t] == Lower ? _lower : null;
            if (pattern == null)
                continue;
            var c = (v[t * 3] + v[t * 3 + 1] + v[t * 3 + 2]) * (unitsPerModel / 3f);
            colors[t] = pattern[Band(c / _size, pattern.Length)];
        }
        return new Mesh(mesh.Name, v, colors);
    }

    // Three crossing waves make soft-edged blotches that do not repeat visibly on one airframe.
    private static int Band(Vector3 p, int count)
    {
        float n = MathF.Sin(p.X * 1.7f + p.Z * 0.9f) + MathF.Sin(p.Z * 2.3f - p.X * 1.1f + 1.3f)
            + 0.6f * MathF.Sin((p.X + p.Z) * 3.1f + p.Y * 2f + 0.7f);
        float u = (n + 2.6f) / 5.2f;
        int i = (int)(u * count);
        return Math.Clamp(i, 0, count - 1);
    }
}
