using System.Numerics;

namespace AirCombat.Engine.Rendering;

/// <summary>
/// A flat-shaded triangle soup: every three vertices form one triangle with one colour and
/// one face normal. Built once (usually by <see cref="MeshBuilder"/>) and shared by renderers.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Color[] triangleColors)
    {
        if (vertices.Length % 3 != 0)
            throw new ArgumentException("vertex count must be a multiple of 3", nameof(vertices));
        if (triangleColors.Length != vertices.Length / 3)
            throw new ArgumentException("one colour per triangle", nameof(triangleColors));
        Name = name;
        Vertices = vertices;
        TriangleColors = triangleColors;
        Normals = new Vector3[vertices.Length / 3];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < vertices.Length; i += 3)
        {
            var n = Vector3.Cross(vertices[i + 1] - vertices[i], vertices[i + 2] - vertices[i]);
            float len = n.Length();
            Normals[i / 3] = len > 1e-12f ? n / len : Vector3.UnitY;
            for (int k = 0; k < 3; k++)
            {
                min = Vector3.Min(min, vertices[i + k]);
                max = Vector3.Max(max, vertices[i + k]);
            }
        }
        BoundsMin = vertices.Length > 0 ? min : Vector3.Zero;
        BoundsMax = vertices.Length > 0 ? max : Vector3.Zero;
    }

    public string Name { get; }

    /// <summary>Triangle corners, three per triangle, wound clockwise seen from the front (left-handed).</summary>
    public Vector3[] Vertices { get; }

    public Color[] TriangleColors { get; }

    /// <summary>Unit face normals, one per triangle.</summary>
    public Vector3[] Normals { get; }

    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    public int TriangleCount => TriangleColors.Length;

    /// <summary>Set by a backend to keep its uploaded copy; the engine never reads it.</summary>
    public object? BackendHandle { get; set; }
}
