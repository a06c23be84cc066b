namespace AirCombat.Engine.Rendering;

/// <summary>
/// Cuts a wide mesh (a ground tile's props) into a grid of smaller meshes over its ground plan,
/// so the view test can drop the parts the camera does not see. A triangle goes to the cell
/// of its centre; no triangle is cut or lost.
/// </summary>
public static class MeshChunks
{
    /// <summary>Splits into at most <paramref name="cells"/> x <paramref name="cells"/> meshes (empty cells are left out).</summary>
    public static Mesh[] Split(Mesh mesh, int cells, string name)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        cells = System.Math.Max(1, cells);
        var min = mesh.BoundsMin;
        var size = mesh.BoundsMax - mesh.BoundsMin;
        var builders = new MeshBuilder?[cells * cells];
        var v = mesh.Vertices;
        for (int i = 0; i < v.Length; i += 3)
        {
            var c = (v[i] + v[i + 1] + v[i + 2]) / 3f;
            int cx = Cell(c.X - min.X, size.X, cells);
            int cz = Cell(c.Z - min.Z, size.Z, cells);
            var b = builders[cz * cells + cx] ??= new MeshBuilder();
            b.Triangle(v[i], v[i + 1], v[i + 2], mesh.TriangleColors[i / 3]);
        }
        var parts = new List<Mesh>(builders.Length);
        for (int k = 0; k < builders.Length; k++)
        {
            if (builders[k] is { } b)
                parts.Add(b.Build($"{name}_{k % cells}_{k / cells}"));
        }
        return parts.ToArray();
    }

    private static int Cell(float offset, float size, int cells) =>
        size <= 0f ? 0 : System.Math.Clamp((int)(offset / size * cells), 0, cells - 1);
}
