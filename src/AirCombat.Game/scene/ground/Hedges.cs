using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// The hedges between a patchwork's fields, laid in the fields' own plane instead of a base under
/// them, so each point of the ground is drawn once. A strip along every cut, a frame round the
/// tile; every corner that touches another strip's side splits that side, so no edge ends in the
/// middle of another's and no crack can open between them.
/// </summary>
public static class Hedges
{
    private const float Eps = 1e-4f;

    /// <summary>Hedges <paramref name="half"/> wide either side of each cut and along the edge of <paramref name="whole"/>; the fields are the plots inset by it.</summary>
    public static void Lay(TileSketch s, Plot whole, IReadOnlyList<PlotCut> cuts, float half, float y, Color c)
    {
        var strips = Strips(whole, cuts, half);
        var corners = new List<Vector2>(strips.Count * 4);
        foreach (var r in strips)
        {
            corners.Add(new Vector2(r.x0, r.z0));
            corners.Add(new Vector2(r.x0, r.z1));
            corners.Add(new Vector2(r.x1, r.z1));
            corners.Add(new Vector2(r.x1, r.z0));
        }
        var rim = new List<Vector2>();
        foreach (var r in strips)
        {
            Rim(r, corners, rim);
            if (rim.Count == 4)
                s.Rect(r.x0, r.z0, r.x1, r.z1, y, c);
            else
                s.Fan(new Vector2(r.cx, r.cz), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(rim), y, c);
        }
    }

    /// <summary>The hedge rectangles: they meet but never overlap, and with the inset plots fill <paramref name="whole"/>.</summary>
    public static List<Plot> Strips(Plot whole, IReadOnlyList<PlotCut> cuts, float half)
    {
        var w = whole;
        var list = new List<Plot>
        {
            new(w.x0, w.z0, w.x1, w.z0 + half),
            new(w.x0, w.z1 - half, w.x1, w.z1),
            new(w.x0, w.z0 + half, w.x0 + half, w.z1 - half),
            new(w.x1 - half, w.z0 + half, w.x1, w.z1 - half),
        };
        // A cut's strip ends at the older hedges round its region.
        foreach (var cut in cuts)
        {
            var r = cut.region;
            list.Add(cut.atX
                ? new Plot(cut.at - half, r.z0 + half, cut.at + half, r.z1 - half)
                : new Plot(r.x0 + half, cut.at - half, r.x1 - half, cut.at + half));
        }
        return list;
    }

    // The rectangle's outline in the winding TileSketch.Rect uses, with every corner lying on a side.
    private static void Rim(Plot r, List<Vector2> corners, List<Vector2> rim)
    {
        rim.Clear();
        rim.Add(new Vector2(r.x0, r.z0));
        Side(corners, rim, true, r.x0, r.z0, r.z1);
        rim.Add(new Vector2(r.x0, r.z1));
        Side(corners, rim, false, r.z1, r.x0, r.x1);
        rim.Add(new Vector2(r.x1, r.z1));
        Side(corners, rim, true, r.x1, r.z1, r.z0);
        rim.Add(new Vector2(r.x1, r.z0));
        Side(corners, rim, false, r.z0, r.x1, r.x0);
    }

    // Corners strictly inside the side x = line (or z = line) from a to b, in that order.
    private static void Side(List<Vector2> corners, List<Vector2> rim, bool atX, float line, float a, float b)
    {
        int start = rim.Count;
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        foreach (var p in corners)
        {
            float across = atX ? p.X : p.Y, along = atX ? p.Y : p.X;
            if (MathF.Abs(across - line) > Eps || along <= lo + Eps || along >= hi - Eps)
                continue;
            bool seen = false;
            for (int i = start; i < rim.Count && !seen; i++)
                seen = MathF.Abs((atX ? rim[i].Y : rim[i].X) - along) <= Eps;
            if (!seen)
                rim.Add(atX ? new Vector2(line, along) : new Vector2(along, line));
        }
        int n = rim.Count - start;
        rim.Sort(start, n, Comparer<Vector2>.Create((p, q) =>
        {
            float u = atX ? p.Y : p.X, v = atX ? q.Y : q.X;
            return b > a ? u.CompareTo(v) : v.CompareTo(u);
        }));
    }
}
