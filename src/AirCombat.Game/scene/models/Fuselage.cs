using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Models;

/// <summary>Lofts a body from stations given at unit size, stretched by the look's length and girth.</summary>
internal static class Fuselage
{
    /// <summary>Stations are (z, half width, half height, centre y); z scales by length, the rest by girth.</summary>
    public static void Build(MeshBuilder b, ModelInput m, ReadOnlySpan<Vector4> stations, int sides, Color top, Color bottom, ReadOnlySpan<Color> bands = default)
    {
        Span<Vector4> s = stackalloc Vector4[stations.Length];
        for (int i = 0; i < stations.Length; i++)
            s[i] = Scale(m, stations[i]);
        b.ResetPlacement();
        b.Loft(s, sides, top, bottom, bands);
    }

    public static Vector4 Scale(ModelInput m, Vector4 st) => new(st.X * m.L, st.Y * m.G, st.Z * m.G, st.W * m.G);

    /// <summary>The body's half width and centre at <paramref name="z"/> (in scaled units), by linear steps between stations.</summary>
    public static Vector4 At(ModelInput m, ReadOnlySpan<Vector4> stations, float z)
    {
        var prev = Scale(m, stations[0]);
        if (z <= prev.X)
            return prev;
        for (int i = 1; i < stations.Length; i++)
        {
            var cur = Scale(m, stations[i]);
            if (z <= cur.X)
                return Vector4.Lerp(prev, cur, (z - prev.X) / System.Math.Max(1e-5f, cur.X - prev.X));
            prev = cur;
        }
        return prev;
    }

    /// <summary>A band list with one coloured segment; clear elsewhere.</summary>
    public static Color[] Bands(int segments, params (int seg, Color color)[] painted)
    {
        var bands = new Color[segments];
        foreach (var (seg, color) in painted)
        {
            if (seg >= 0 && seg < segments)
                bands[seg] = color;
        }
        return bands;
    }
}
