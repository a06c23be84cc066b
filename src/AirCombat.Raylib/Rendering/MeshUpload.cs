using EngineMesh = AirCombat.Engine.Rendering.Mesh;

namespace AirCombat.Raylib.Rendering;

/// <summary>
/// Lays an engine mesh out as Raylib's vertex arrays: three unshared corners per triangle with
/// the triangle's colour and face normal, Z mirrored, and the 2nd and 3rd corners swapped so
/// the mirrored triangle still winds outward (counter-clockwise from the front).
/// </summary>
public static class MeshUpload
{
    /// <summary>Fills positions and normals (3 floats a corner) and colours (4 bytes a corner) with every triangle in order.</summary>
    public static void Fill(EngineMesh source, Span<float> positions, Span<float> normals, Span<byte> colors)
    {
        var all = new int[source.TriangleCount];
        for (int t = 0; t < all.Length; t++)
            all[t] = t;
        Fill(source, all, positions, normals, colors);
    }

    /// <summary>Fills the arrays with the given triangles of the mesh, in that order.</summary>
    public static void Fill(EngineMesh source, ReadOnlySpan<int> triangles, Span<float> positions, Span<float> normals, Span<byte> colors)
    {
        int tris = triangles.Length;
        if (positions.Length < tris * 9 || normals.Length < tris * 9 || colors.Length < tris * 12)
            throw new ArgumentException("the arrays are too small for the mesh");
        var src = source.Vertices;
        for (int j = 0; j < tris; j++)
        {
            int t = triangles[j];
            var normal = RaylibSpace.Direction(source.Normals[t]);
            var color = RaylibSpace.Color(source.TriangleColors[t]);
            for (int k = 0; k < 3; k++)
            {
                // Corner order 0, 2, 1: the mirror turns the winding over, the swap turns it back.
                var p = RaylibSpace.Point(src[t * 3 + (k == 0 ? 0 : 3 - k)]);
                int i = j * 3 + k;
                positions[i * 3] = p.X;
                positions[i * 3 + 1] = p.Y;
                positions[i * 3 + 2] = p.Z;
                normals[i * 3] = normal.X;
                normals[i * 3 + 1] = normal.Y;
                normals[i * 3 + 2] = normal.Z;
                colors[i * 4] = color.R;
                colors[i * 4 + 1] = color.G;
                colors[i * 4 + 2] = color.B;
                colors[i * 4 + 3] = color.A;
            }
        }
    }

    /// <summary>Whether a triangle is see-through: drawn blended, after every solid one.</summary>
    public static bool IsTranslucent(EngineMesh source, int triangle) => RaylibSpace.Color(source.TriangleColors[triangle]).A < 255;

    /// <summary>
    /// The solid triangles in the order they are best drawn: upright faces first, then the flat
    /// layers from the highest down. Seen from above, a road then hides the field and the ground
    /// under it by the depth test, before they are shaded. Only where the picture cannot change:
    /// flat layers at one height keep their order among themselves (the later one wins a tie),
    /// so do faces that are not flat.
    /// </summary>
    public static int[] SolidOrder(EngineMesh source)
    {
        int n = 0;
        for (int t = 0; t < source.TriangleCount; t++)
        {
            if (!IsTranslucent(source, t))
                n++;
        }
        var order = new int[n];
        var keys = new float[n];
        var v = source.Vertices;
        int at = 0;
        for (int t = 0; t < source.TriangleCount; t++)
        {
            if (IsTranslucent(source, t))
                continue;
            float y = v[t * 3].Y;
            bool flat = v[t * 3 + 1].Y == y && v[t * 3 + 2].Y == y;
            order[at] = t;
            keys[at++] = flat ? -y : float.NegativeInfinity;
        }
        // Stable: equal keys keep the mesh's order.
        var index = new int[n];
        for (int i = 0; i < n; i++)
            index[i] = i;
        Array.Sort(index, (a, b) => keys[a] != keys[b] ? keys[a].CompareTo(keys[b]) : a.CompareTo(b));
        var sorted = new int[n];
        for (int i = 0; i < n; i++)
            sorted[i] = order[index[i]];
        return sorted;
    }

    /// <summary>Whether every solid triangle lies level (one height for its three corners): a layer of ground.</summary>
    public static bool IsLevel(EngineMesh source)
    {
        var v = source.Vertices;
        bool any = false;
        for (int t = 0; t < source.TriangleCount; t++)
        {
            if (IsTranslucent(source, t))
                continue;
            float y = v[t * 3].Y;
            if (v[t * 3 + 1].Y != y || v[t * 3 + 2].Y != y)
                return false;
            any = true;
        }
        return any;
    }

    /// <summary>
    /// Whether the solid triangles close round a volume, wound outward: every edge is met once
    /// each way, by exactly two triangles, and the enclosed volume is positive. Only then can faces
    /// turned away from the camera be skipped: from outside, a face in front always hides them.
    /// Corners match to a ten-thousandth of a unit (a seam worked out by sine and cosine closes).
    /// </summary>
    public static bool IsClosed(EngineMesh source)
    {
        var v = source.Vertices;
        var edges = new Dictionary<(Corner, Corner), int>();
        double volume = 0;
        int solid = 0;
        for (int t = 0; t < source.TriangleCount; t++)
        {
            if (IsTranslucent(source, t))
                continue;
            solid++;
            var a = v[t * 3];
            var b = v[t * 3 + 1];
            var c = v[t * 3 + 2];
            volume += System.Numerics.Vector3.Dot(a, System.Numerics.Vector3.Cross(b, c));
            if (!AddEdge(edges, a, b) || !AddEdge(edges, b, c) || !AddEdge(edges, c, a))
                return false;
        }
        if (solid == 0 || volume <= 0)
            return false;
        foreach (var (edge, count) in edges)
        {
            if (count != 1 || !edges.TryGetValue((edge.Item2, edge.Item1), out int back) || back != 1)
                return false;
        }
        return true;
    }

    private static bool AddEdge(Dictionary<(Corner, Corner), int> edges, System.Numerics.Vector3 from, System.Numerics.Vector3 to)
    {
        var key = (Corner.Of(from), Corner.Of(to));
        if (key.Item1 == key.Item2)
            return false;
        edges[key] = edges.GetValueOrDefault(key) + 1;
        return true;
    }

    private readonly record struct Corner(long x, long y, long z)
    {
        public static Corner Of(System.Numerics.Vector3 p) =>
            new((long)MathF.Round(p.X * 1e4f), (long)MathF.Round(p.Y * 1e4f), (long)MathF.Round(p.Z * 1e4f));
    }

    /// <summary>The translucent triangles in the mesh's order.</summary>
    public static int[] TranslucentOrder(EngineMesh source)
    {
        int n = 0;
        for (int t = 0; t < source.TriangleCount; t++)
        {
            if (IsTranslucent(source, t))
                n++;
        }
        var order = new int[n];
        int at = 0;
        for (int t = 0; t < source.TriangleCount; t++)
        {
            if (IsTranslucent(source, t))
                order[at++] = t;
        }
        return order;
    }
}
